using Engine.Physics;
using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// The framework's scrolling list: a control holding a row or column of elements in a container
/// that the player drags, throws so that it coasts, and pulls past either end, from where it
/// springs back. The list's own frame has its origin at the centre of its collider.
/// </summary>
public abstract class ListView : Control
{
    private const float RestingSpeed = 0.1f;
    private const float SpringRate = 10f;

    private BoxCollider2D? _boxCollider;
    private float _velocity;

    public enum AnchorPosition
    {
        StartListArea = 0,
        Center = 1,
        EndListArea = 2,
    }

    /// <summary>The parent of every element; the list moves it.</summary>
    public Transform Container { get; set; } = null!;

    public List<ListElement> Items { get; } = new();

    /// <summary>The gap between neighbouring elements, in world units.</summary>
    public float Space { get; set; }

    public ScrollBar? ScrollBar { get; set; }

    /// <summary>The one element that never leaves the visible area, if any.</summary>
    public ListElement? FloatingElement { get; protected set; }

    /// <summary>The container's world position minus the floating element's, as laid out.</summary>
    public Vector3 FloatingElementPositionOffset { get; protected set; }

    /// <summary>The lowest z of any element's bounds relative to the container; it only decreases.</summary>
    public float MinZ { get; protected set; } = 2147483648f;

    public Vector2 StartTouchPosition { get; protected set; }

    public Vector2 EndTouchPosition { get; protected set; }

    /// <summary>The movement applied by the latest drag step; after release it keeps the last direction.</summary>
    public Vector3 DeltaTouchPosition { get; protected set; }

    public float VelocityMax { get; set; } = 150f;

    /// <summary>How fast the coasting speed decays.</summary>
    public float TimeLerp { get; set; } = 2f;

    /// <summary>The coasting speed: clamped to the limit, and 0 once it is 0.1 or less.</summary>
    public float Velocity
    {
        get => _velocity;
        set
        {
            var clamped = Mathf.Clamp(value, -VelocityMax, VelocityMax);
            _velocity = MathF.Abs(clamped) <= RestingSpeed ? 0f : clamped;
        }
    }

    public int Count => Items.Count;

    public ListElement? FirstElement => Items.Count == 0 ? null : Items[0];

    public virtual ListElement? LastElement => Items.Count == 0 ? null : Items[^1];

    public virtual float FloatingElementOffsetByZ => MinZ - 0.1f;

    /// <summary>Where the floating element would be if it scrolled with the others.</summary>
    public Vector3 FloatingElementPositionInContainer => Container.Position - FloatingElementPositionOffset;

    public abstract bool LimitReached { get; }

    /// <summary>0 at the start of the list (left or top), 1 at its end; setting moves the container there at once.</summary>
    public abstract float ContainerNormalizedPosition { get; set; }

    /// <summary>The centre of the collider's world bounds, with the collider's local size.</summary>
    public override Bounds Bounds
    {
        get
        {
            var size = ListSize;
            return new Bounds(BoxCollider?.Bounds.Center ?? Position, new Vector3(size / 2f, 0f));
        }
    }

    public override float MaxY => ListSize.Y / 2f;

    public override float MinY => -ListSize.Y / 2f;

    public override float MaxX => ListSize.X / 2f;

    public override float MinX => -ListSize.X / 2f;

    /// <summary>The list's width and height: the local size of its collider.</summary>
    protected Vector2 ListSize => BoxCollider?.Size ?? Vector2.Zero;

    private BoxCollider2D? BoxCollider => _boxCollider ??= GetComponent<BoxCollider2D>();

    /// <summary>The direction the elements run in along the axis: +1 to the right, -1 downward.</summary>
    protected abstract float Sign { get; }

    /// <summary>Where the first element's leading edge goes: the list's start edge inside its indent.</summary>
    protected abstract float StartEdge { get; }

    /// <summary>Appends an element after the last one (or after the slot of a floating last one).</summary>
    public virtual void Add(ListElement? element)
    {
        if (element is null)
        {
            return;
        }

        Adopt(element);
        var extent = Extent(element);
        float at;
        if (FloatingElement is not null && Items.Count > 1 && Items[^1] == FloatingElement)
        {
            at = TrailingEdge(Items[^2]) + (Sign * ((1.5f * extent) + (2f * Space)));
        }
        else
        {
            at = Items.Count == 0 ? StartEdge + (Sign * extent / 2f) : TrailingEdge(Items[^1]) + (Sign * ((extent / 2f) + Space));
        }

        element.LocalPosition = Along(at);
        Items.Add(element);
        TrackDepth(element);
    }

    /// <summary>Inserts an element at <paramref name="index"/> and pushes the later ones along; past the end it hands the element back and throws.</summary>
    public virtual void Insert(int index, ListElement? element)
    {
        if (index > Items.Count)
        {
            Recycler.Release(element);
            throw new ArgumentOutOfRangeException(nameof(index), index, "The index lies past the end of the list.");
        }

        if (element is null)
        {
            return;
        }

        Adopt(element);
        var extent = Extent(element);
        var at = index < 1 ? StartEdge + (Sign * extent / 2f) : TrailingEdge(Items[index - 1]) + (Sign * ((extent / 2f) + Space));
        element.LocalPosition = Along(at);
        Shift(index, Sign * (extent + Space));
        Items.Insert(index, element);
        TrackDepth(element);
    }

    /// <summary>Hands the element back to the recycler and closes the gap; an index outside the list is ignored.</summary>
    public virtual void Remove(int index)
    {
        if (index < 0 || index >= Items.Count)
        {
            return;
        }

        var element = Items[index];
        if (element == FloatingElement)
        {
            FloatingElement = null;
        }

        var extent = Extent(element);
        Recycler.Release(element);
        Items.RemoveAt(index);
        Shift(index, -Sign * (extent + Space));
    }

    public abstract void Show(int index, AnchorPosition anchor);

    public abstract Vector3 DeltaTouchPositionHandle(Vector3 delta);

    public abstract Vector3 PositionHandle(Vector3 position);

    public abstract void UpdateFloatingElementPosition();

    public virtual void AddFloating(ListElement? element)
    {
        Add(element);
        MakeFloating(element);
    }

    public virtual void InsertFloating(int index, ListElement? element)
    {
        Insert(index, element);
        if (FloatingElement is null)
        {
            MakeFloating(element);
        }
    }

    /// <summary>Hands every element back to the recycler and puts the container back at the start; <see cref="MinZ"/> stays.</summary>
    public virtual void Clear()
    {
        foreach (var element in Items)
        {
            Recycler.Release(element);
        }

        Items.Clear();
        FloatingElement = null;
        ResetContainer();
        DeltaTouchPosition = Vector3.Zero;
    }

    public virtual void ScrollBarOnChanged(float value) => ContainerNormalizedPosition = value;

    /// <summary>Takes a <typeparamref name="T"/> from the recycler and adds it, floating only when asked and no element floats yet.</summary>
    public T? Add<T>(bool isFloating) where T : ListElement => Place(Recycler.Get<T>(), isFloating, Items.Count);

    public T? Add<T, TData>(TData data, bool isFloating) where T : ListElement<TData> => PlaceWithData<T, TData>(data, isFloating, Items.Count);

    public T? Insert<T>(int index, bool isFloating) where T : ListElement => Place(Recycler.Get<T>(), isFloating, index);

    public T? Insert<T, TData>(int index, TData data, bool isFloating) where T : ListElement<TData> => PlaceWithData<T, TData>(data, isFloating, index);

    /// <summary>Ends the drag at once: the list no longer counts as pressed and keeps no drag direction.</summary>
    public void StopScrolling()
    {
        Exit();
        DeltaTouchPosition = Vector3.Zero;
    }

    protected override void OnDown(InputTouch touch)
    {
        DeltaTouchPosition = Vector3.Zero;
        StartTouchPosition = EndTouchPosition = TouchPosition;
    }

    protected override void Start()
    {
        ResetContainer();
        if (ScrollBar is not null)
        {
            ScrollBar.Changed += ScrollBarOnChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (ScrollBar is not null)
        {
            ScrollBar.Changed -= ScrollBarOnChanged;
        }
    }

    /// <summary>Drag while pressed; once released, spring back past an end or coast inside the range.</summary>
    protected override void LateUpdate()
    {
        if (Items.Count == 0 || !Interactively)
        {
            return;
        }

        var seconds = Time.DeltaTime;
        if (IsPressed)
        {
            Drag(seconds);
        }
        else if (LimitReached)
        {
            DeltaTouchPosition = Vector3.Zero;
            var position = Container.LocalPosition;
            Container.LocalPosition = Vector3.Lerp(position, PositionHandle(position), MathF.Min(1f, seconds * SpringRate));
        }
        else
        {
            Velocity = Mathf.Lerp(Velocity, 0f, seconds * TimeLerp);
            if (DeltaTouchPosition != Vector3.Zero)
            {
                Container.LocalPosition += Velocity * Vector3.Normalize(DeltaTouchPosition) * seconds;
            }
        }

        if (ScrollBar is not null)
        {
            ScrollBar.Value = ContainerNormalizedPosition;
        }

        UpdateFloatingElementPosition();
    }

    /// <summary>The element's size along the list's axis.</summary>
    protected abstract float Extent(ListElement element);

    /// <summary>The element's edge that the next element follows.</summary>
    protected abstract float TrailingEdge(ListElement element);

    /// <summary>A local position at <paramref name="distance"/> along the list's axis.</summary>
    protected abstract Vector3 Along(float distance);

    /// <summary>Lays an element under the container without changing its scale, and marks it as this list's.</summary>
    protected void Adopt(ListElement element)
    {
        var scale = element.Scale;
        element.Transform.SetParent(Container);
        element.Scale = scale;
        element.ListView = this;
    }

    protected void TrackDepth(ListElement element)
    {
        var bounds = element.RecalculateBounds();
        MinZ = MathF.Min(MinZ, bounds.Min.Z - Container.Position.Z);
    }

    /// <summary>Moves the elements from <paramref name="from"/> on by <paramref name="by"/> along the axis, the floating element's offset with them.</summary>
    private void Shift(int from, float by)
    {
        var step = Along(by);
        for (var i = from; i < Items.Count; i++)
        {
            var element = Items[i];
            element.LocalPosition += step;
            if (element == FloatingElement)
            {
                FloatingElementPositionOffset -= step;
            }
        }
    }

    private void Drag(float seconds)
    {
        var delta = EndTouchPosition - StartTouchPosition;
        StartTouchPosition = EndTouchPosition;
        EndTouchPosition = TouchPosition;
        DeltaTouchPosition = DeltaTouchPositionHandle(new Vector3(delta, 0f));
        Container.LocalPosition += DeltaTouchPosition;

        // A frame that took no time gives no speed rather than an infinite one.
        if (seconds > 0f)
        {
            Velocity = DeltaTouchPosition.Length() / seconds;
        }
    }

    private void MakeFloating(ListElement? element)
    {
        if (element is null)
        {
            return;
        }

        FloatingElement = element;
        FloatingElementPositionOffset = Container.Position - element.Position;
    }

    private void ResetContainer()
    {
        Container.LocalPosition = new Vector3(0f, 0f, Container.LocalPosition.Z);
        Container.LocalScale = Vector3.One;
    }

    private T? Place<T>(T? element, bool isFloating, int index) where T : ListElement
    {
        var floating = isFloating && FloatingElement is null;
        if (index == Items.Count)
        {
            if (floating)
            {
                AddFloating(element);
            }
            else
            {
                Add(element);
            }
        }
        else if (floating)
        {
            InsertFloating(index, element);
        }
        else
        {
            Insert(index, element);
        }

        return element;
    }

    private T? PlaceWithData<T, TData>(TData data, bool isFloating, int index) where T : ListElement<TData>
    {
        var element = Recycler.Get<T>();
        if (element is null)
        {
            return null;
        }

        var floating = isFloating && FloatingElement is null;
        element.ListView = this;
        element.SetData(data, floating);
        return Place(element, isFloating, index);
    }
}

using Engine.Physics;
using Engine.Tweening;
using Orvane;
using Orvane.ObjectPool;
using UI.Core.GUI;
using InputManager = Orvane.UI.InputManager;
using TouchArea = Orvane.UI.TouchArea;

namespace Gui.Lists;

/// <summary>
/// The game's vertical list of items of varying height: it stacks items downward in a container,
/// scrolls them with the kinetic scroll controller, tells each item when it enters or leaves the
/// window, can pin one floating item to an edge, re-lays its items after a removal and can show a
/// no-connection placeholder instead of its items. Items come from the object pool and go back there.
/// </summary>
public class ListView : Behaviour
{
    private const float RelayoutSeconds = 0.4f;
    private const float MoveToItemSeconds = 0.5f;
    private const float DampedDrag = -0.6f;
    private const float WheelStep = 0.6f;
    private const float WheelSeconds = 0.15f;

    private readonly List<ListItem> _items = new();
    private Routine? _delayedMoved;
    private bool _wheelSubscribed;

    public event Action<ListView>? Moved;

    public event Action? OnBottom;

    public event Action? OnTop;

    /// <summary>The list's touch collider; its height follows the borders when they are read.</summary>
    public BoxCollider2D? BoxCollider { get; set; }

    public Transform Container { get; set; } = null!;

    /// <summary>Where the floating item goes while it is pinned to an edge.</summary>
    public Transform? FloatingContainer { get; set; }

    public ListItem? FloatingItem { get; private set; }

    public Vector3 FloatedItemPosition { get; private set; }

    public float OverallHeightItems { get; private set; }

    public IReadOnlyList<ListItem> Items => _items;

    public GameObject? NoInternetConnectionObject { get; set; }

    /// <summary>The base offset of <see cref="MoveToItem(int, float)"/>.</summary>
    public float StartY { get; set; } = 479f;

    public bool IsLockedScroll { get; set; }

    public TouchArea? TouchArea { get; private set; }

    public float SpaceBetweenItems { get; set; }

    /// <summary>True: keep <see cref="StartViewPositionY"/> and <see cref="EndViewPositionY"/>; false: read them from the borders.</summary>
    public bool UseNumberBounds { get; set; } = true;

    /// <summary>World y of the top edge of the visible window.</summary>
    public float StartViewPositionY { get; set; }

    /// <summary>World y of the bottom edge of the visible window.</summary>
    public float EndViewPositionY { get; set; }

    public Transform? TopBorder { get; set; }

    public Transform? BottomBorder { get; set; }

    public ScrollController Scroller { get; private set; } = null!;

    public int Count => _items.Count;

    /// <summary>The content's height: the items' heights and the gaps between them.</summary>
    public float Height => _items.Count == 0 ? 0f : OverallHeightItems + (SpaceBetweenItems * (_items.Count - 1));

    public bool IsScrolling => Scroller is { IsScrolling: true };

    public float LastItemPositionY
    {
        get
        {
            if (_items.Count == 0)
            {
                return StartViewPositionY;
            }

            var last = _items[^1] == FloatingItem && _items.Count > 2 ? _items[^2] : _items[^1];
            return last.WorldPosition.Y - (last.Height / 2f);
        }
    }

    public float LastItemLocalPositionY => _items.Count == 0 ? StartViewPositionY : BottomEdge(_items[^1]);

    public float LastItemLocalPositionYWithoutFloating => _items.Count < 2 ? StartViewPositionY : BottomEdge(_items[^2]);

    public float LastItemHeight => _items.Count == 0 ? 0f : _items[^1].Height;

    /// <summary>The container's local position; setting it is a simpler drag path, damped past the ends while the finger is down.</summary>
    public Vector3 ContainerPosition
    {
        get => Container.LocalPosition;
        set => SetContainerPosition(value);
    }

    public void AddOverallHeight(float height) => OverallHeightItems += height;

    /// <summary>Appends an item below the others; it starts following the list's moves.</summary>
    public virtual void Add(ListItem item)
    {
        Place(item);
        item.AddedToList(this);
    }

    public virtual T? Add<T, TData>(TData data) where T : ListItem<TData>
    {
        var item = Take<T, TData>(data);
        if (item is not null)
        {
            Add(item);
        }

        return item;
    }

    public virtual T? AddFloating<T, TData>(TData data) where T : ListItem<TData>
    {
        var item = Take<T, TData>(data);
        if (item is not null)
        {
            AddFloating(item);
        }

        return item;
    }

    /// <summary>Appends the item that stays pinned to the window's edge while its own place is out of view.</summary>
    public virtual void AddFloating(ListItem item)
    {
        Place(item);
        FloatingItem = item;
        FloatedItemPosition = item.LocalPosition;
        UpdateFloatingItem();
        item.AddedToListFloating(this);
    }

    public virtual void Remove(int index)
    {
        if (_items.Count == 0)
        {
            return;
        }

        if (index < 0 || index >= _items.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No item of the list has this index.");
        }

        var item = _items[index];
        item.RemovedAtList(this);
        if (item == FloatingItem)
        {
            FloatingItem = null;
        }

        Pool.Release(item);
        _items.RemoveAt(index);
        OverallHeightItems -= item.Height;
        Scroller.BottomPosition += item.Height;
        if (_items.Count > 0)
        {
            Scroller.BottomPosition += SpaceBetweenItems;
            Scroller.OnBottomOffset = _items[^1].Height;
        }
        else
        {
            Scroller.OnBottomOffset = 0f;
        }

        UpdateAllPosition(RelayoutSeconds);
    }

    public virtual void Remove(ListItem item)
    {
        var index = _items.IndexOf(item);
        if (index >= 0)
        {
            Remove(index);
        }
    }

    /// <summary>Takes every item out, back to the top, with nothing left moving and no delayed move pending.</summary>
    public virtual void Clear()
    {
        FloatingItem = null;
        foreach (var item in _items)
        {
            item.RemovedAtList(this);
            ReleaseItem(item);
        }

        OverallHeightItems = 0f;
        Scroller.TopPosition = 0f;
        Scroller.OnTopOffset = 0f;
        Scroller.BottomPosition = 0f;
        Scroller.OnBottomOffset = 0f;
        Scroller.AxisPosition = -StartViewPositionY;
        Scroller.KineticStop();
        Scroller.KillTweens();
        StopDelayedMoved();
        _items.Clear();
    }

    public virtual void ReleaseItem(ListItem item) => Pool.Release(item);

    /// <summary>Lays every item out again, tweened over <paramref name="duration"/>; <see cref="Moved"/> follows when it ends.</summary>
    public void UpdateAllPosition(float duration)
    {
        OverallHeightItems = 0f;
        Scroller.BottomPosition = 0f;
        Scroller.OnBottomOffset = 0f;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var target = new Vector3(0f, -((item.Height / 2f) + OverallHeightItems + (SpaceBetweenItems * i)), 0f);
            if (duration > 0f)
            {
                item.Transform.LocalMoveTo(target, duration);
            }
            else
            {
                item.LocalPosition = target;
            }

            OverallHeightItems += item.Height;
            Scroller.BottomPosition -= item.Height;
            Scroller.OnBottomOffset = item.Height;
            if (i < _items.Count - 1)
            {
                Scroller.BottomPosition -= SpaceBetweenItems;
            }
        }

        if (duration > 0f)
        {
            StopDelayedMoved();
            _delayedMoved = DelayedCall.Run(duration, RaiseDelayedMoved);
        }
        else
        {
            Moved?.Invoke(this);
        }
    }

    /// <summary>Scrolls so that the item at <paramref name="index"/> comes to the top.</summary>
    public virtual void MoveToItem(int index, float duration)
    {
        if (index >= _items.Count)
        {
            return;
        }

        var y = StartY;
        for (var i = 0; i < index; i++)
        {
            y += MathF.Abs(_items[i].Height);
        }

        y = MathF.Min(y, Height - StartY);
        Scroller.ScrollTo(-y, duration, null, null, Ease.Linear);
    }

    public virtual void MoveToItem(int index, Transform transform) => MoveToItem(index, MoveToItemSeconds);

    public void MoveToItemWithType(Type type, float duration)
    {
        var index = _items.FindIndex(item => item.GetType() == type);
        if (index >= 0)
        {
            MoveToItem(index, duration);
        }
    }

    public void MoveToItemWithType(Type type, Transform transform) => MoveToItemWithType(type, MoveToItemSeconds);

    /// <summary>With no connection the list is emptied and the placeholder shown.</summary>
    public void ShowNoInternet(bool state)
    {
        if (state)
        {
            Clear();
        }

        if (NoInternetConnectionObject is { } placeholder && placeholder.ActiveSelf != state)
        {
            placeholder.SetActive(state);
        }
    }

    public void ShowLoading(bool state)
    {
        if (state)
        {
            ShowNoInternet(false);
        }
    }

    protected override void Awake()
    {
        TouchArea = GetComponent<TouchArea>();
        Scroller = GameObject.AddComponent<ScrollController>();
        Scroller.Init(Container, ScrollAxis.Vertical);
        Scroller.OnScrollBegan += HandOverPresses;
        Scroller.OnScroll += OnMoved;
        Scroller.OnBottom += RaiseBottom;
        Scroller.OnTop += RaiseTop;
        SetRange();
    }

    protected override void Start()
    {
        if (!UseNumberBounds && TopBorder is not null && BottomBorder is not null)
        {
            StartViewPositionY = TopBorder.Position.Y;
            EndViewPositionY = BottomBorder.Position.Y;
            StartY = StartViewPositionY;
            SetRange();
            if (BoxCollider is not null)
            {
                BoxCollider.Size = BoxCollider.Size with { Y = StartViewPositionY - EndViewPositionY };
            }
        }

        InputManager.ScrollWheelChanged += OnWheel;
        _wheelSubscribed = true;
    }

    protected override void LateUpdate()
    {
        if (IsLockedScroll)
        {
            Scroller.KineticStop();
            return;
        }

        Scroller.Scroll(TouchArea is { IsAreaPressed: true });
    }

    protected override void OnDestroy()
    {
        StopDelayedMoved();
        if (_wheelSubscribed)
        {
            InputManager.ScrollWheelChanged -= OnWheel;
        }
    }

    protected virtual void OnMoved()
    {
        UpdateFloatingItem();
        Moved?.Invoke(this);
    }

    private static float BottomEdge(ListItem item) => item.LocalPosition.Y - (item.Height / 2f);

    private static T? Take<T, TData>(TData data) where T : ListItem<TData>
    {
        var item = Pool.Get<T>();
        if (item is not null)
        {
            item.Data = data;
        }

        return item;
    }

    private void Place(ListItem item)
    {
        if (_items.Count > 0)
        {
            Scroller.BottomPosition -= SpaceBetweenItems;
        }

        var index = _items.Count;
        _items.Add(item);
        item.Transform.SetParent(Container, false);
        item.LocalPosition = new Vector3(0f, -((item.Height / 2f) + OverallHeightItems + (SpaceBetweenItems * index)), 0f);
        OverallHeightItems += item.Height;
        Scroller.BottomPosition -= item.Height;
        Scroller.OnBottomOffset = item.Height;
    }

    private void SetRange()
    {
        Scroller.TopBound = StartViewPositionY;
        Scroller.BottomBound = -EndViewPositionY;
        Scroller.TopElastic = Scroller.BottomElastic = (StartViewPositionY - EndViewPositionY) / 2f;
    }

    private void HandOverPresses()
    {
        if (TouchArea is not null)
        {
            InputManager.Instance.OverrideClearAllChildrenPresses(TouchArea);
        }
    }

    private void RaiseBottom() => OnBottom?.Invoke();

    private void RaiseTop() => OnTop?.Invoke();

    /// <summary>A list that was cleared or destroyed since the re-lay started hears nothing.</summary>
    private void RaiseDelayedMoved()
    {
        _delayedMoved = null;
        if (Exists(this))
        {
            Moved?.Invoke(this);
        }
    }

    private void StopDelayedMoved()
    {
        if (_delayedMoved is not null)
        {
            DelayedCall.Stop(_delayedMoved);
            _delayedMoved = null;
        }
    }

    /// <summary>Pins the floating item to the window's edge while its own place is out of view.</summary>
    private void UpdateFloatingItem()
    {
        if (FloatingItem is not { } item)
        {
            return;
        }

        var containerY = Container.Position.Y;
        var half = item.Height / 2f;
        var outAbove = StartViewPositionY < FloatedItemPosition.Y + containerY + half;
        var outBelow = FloatedItemPosition.Y + containerY - half < EndViewPositionY;
        if (!outAbove && !outBelow)
        {
            item.Transform.SetParent(Container, false);
            item.LocalPosition = FloatedItemPosition;
            return;
        }

        item.Transform.SetParent(FloatingContainer, false);
        if (outAbove)
        {
            item.LocalPosition = new Vector3(0f, StartViewPositionY - half, -1f);
        }

        if (outBelow)
        {
            item.LocalPosition = new Vector3(0f, EndViewPositionY + half, -1f);
        }
    }

    /// <summary>The wheel over the list scrolls it a step, as a drag would.</summary>
    private void OnWheel(float wheel)
    {
        if (IsLockedScroll || BoxCollider is null || Scroller.Camera is not { } camera)
        {
            return;
        }

        var mouse = camera.ScreenToWorldPoint(Input.MousePosition);
        if (!BoxCollider.OverlapPoint(new Vector2(mouse.X, mouse.Y)))
        {
            return;
        }

        Scroller.KillTweens();
        Scroller.ScrollTo(Scroller.AxisPosition + (wheel * WheelStep), WheelSeconds, OnMoved, null, Tween.DefaultEase);
    }

    private void SetContainerPosition(Vector3 value)
    {
        if (_items.Count > 4 && EndViewPositionY < LastItemLocalPositionYWithoutFloating + Container.Position.Y)
        {
            OnBottom?.Invoke();
        }

        var current = Container.LocalPosition;
        if (TouchArea is { IsAreaPressed: true } && (value.Y < StartViewPositionY || LastItemPositionY > EndViewPositionY))
        {
            value.Y += (value.Y - current.Y) * DampedDrag;
        }

        Container.LocalPosition = current with { Y = value.Y };
        if (!Mathf.Approximately(current.Y, value.Y))
        {
            OnMoved();
        }
    }
}

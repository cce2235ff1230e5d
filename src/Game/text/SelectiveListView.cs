using Engine.Tweening;
using Orvane.UI;

/// <summary>
/// A horizontal list that always comes to rest with one element centred, like a pager: once let
/// go it picks an element from where the list stands and the direction of the last drag step, and
/// slides there.
/// </summary>
public class SelectiveListView : HorizontalListView
{
    private const float SlideSeconds = 2f;
    private const float StillFinger = 0.1f;
    private const float NearCentre = 1f;

    private Tweener? _tweener;

    /// <summary>Raised with the index of every element shown, by a slide or a jump.</summary>
    public event Action<int> Showed = _ => { };

    /// <summary>The element shown last.</summary>
    public int CurrentViewIndex { get; set; }

    /// <summary>The element chosen from where the list stands and the direction of the last drag step.</summary>
    public int NextIndex
    {
        get
        {
            var near = FindNearIndex();
            var index = near == -1 ? CurrentViewIndex : near;
            return index + AddIndex(index);
        }
    }

    /// <summary>Slides the element to the anchor over two seconds; an element already centred is left alone.</summary>
    public override void Show(int index, AnchorPosition anchor)
    {
        if (index < 0 || index >= Items.Count || MathF.Abs(OffsetFromCentre(index)) < 0.01f)
        {
            return;
        }

        CurrentViewIndex = index;
        Showed(index);
        var target = TargetPosition(index, anchor);
        DeltaTouchPosition = Vector3.Zero;
        _tweener?.Kill();
        _tweener = Container.LocalMoveXTo(target, SlideSeconds).OnComplete(SlideEnded);
    }

    /// <summary>Puts the element at the anchor at once. A slide it ends leaves no new slide until the list is pressed again.</summary>
    public void Set(int index, AnchorPosition anchor)
    {
        if (index < 0 || index >= Items.Count)
        {
            return;
        }

        CurrentViewIndex = index;
        Showed(index);
        DeltaTouchPosition = Vector3.Zero;
        Container.LocalPosition = Container.LocalPosition with { X = TargetPosition(index, anchor) };
        _tweener?.Kill();
    }

    /// <summary>
    /// The element nearest the centre: walking from the first, the last one before the distance
    /// stops falling (ties go to the earlier one); -1 for an empty list.
    /// </summary>
    public int FindNearIndex()
    {
        if (Items.Count == 0)
        {
            return -1;
        }

        var best = MathF.Abs(OffsetFromCentre(0));
        for (var i = 1; i < Items.Count; i++)
        {
            var distance = MathF.Abs(OffsetFromCentre(i));
            if (distance >= best)
            {
                return i - 1;
            }

            best = distance;
        }

        return Items.Count - 1;
    }

    /// <summary>
    /// 0 to keep the nearest element, -1 or +1 to go to its neighbour when it is off centre and the
    /// last drag step moved it further away.
    /// </summary>
    public int AddIndex(int index)
    {
        var dx = DeltaTouchPosition.X;
        if (index < 0 || index >= Items.Count || MathF.Abs(dx) <= StillFinger)
        {
            return 0;
        }

        var x = OffsetFromCentre(index);
        return MathF.Abs(x) < NearCentre ? 0 : (int)((Mathf.Sign(x) + Mathf.Sign(dx)) * -0.5f);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsPressed)
        {
            _tweener?.Kill();
            _tweener = null;
            return;
        }

        if (_tweener is not null)
        {
            return;
        }

        Velocity = 0f;
        Show(NextIndex, AnchorPosition.Center);
    }

    private float OffsetFromCentre(int index) => Container.LocalPosition.X + Items[index].LocalPosition.X;

    private void SlideEnded() => _tweener = null;
}

namespace Orvane.UI;

/// <summary>A list view laying its elements out from left to right.</summary>
public class HorizontalListView : ListView
{
    private float _leftIndent;
    private float _rightIndent;

    /// <summary>Free space before the first element, kept within half the list's width.</summary>
    public float LeftIndent
    {
        get => _leftIndent = Mathf.Clamp(_leftIndent, 0f, ListSize.X / 2f);
        set => _leftIndent = value;
    }

    public float RightIndent
    {
        get => _rightIndent = Mathf.Clamp(_rightIndent, 0f, ListSize.X / 2f);
        set => _rightIndent = value;
    }

    /// <summary>The masks that hide elements outside the list area; the list itself never reads them.</summary>
    public Mask? LeftMask { get; set; }

    public Mask? RightMask { get; set; }

    /// <summary>The container x that shows the start of the list.</summary>
    public virtual float ContainerMaxPosition => MathF.Min(ListSize.X / 2f, LeftIndent - (LeftItemMinX + (ListSize.X / 2f)));

    /// <summary>The container x that shows the end of the list.</summary>
    public virtual float ContainerMinPosition => MathF.Min(ContainerMaxPosition, (ListSize.X / 2f) - RightItemMax - RightIndent);

    public override bool LimitReached => LeftLimitReached || RightLimitReached;

    public override float ContainerNormalizedPosition
    {
        get => Mathf.InverseLerp(ContainerMaxPosition, ContainerMinPosition, Container.LocalPosition.X);
        set => Container.LocalPosition = Container.LocalPosition with { X = Mathf.LerpUnclamped(ContainerMaxPosition, ContainerMinPosition, value) };
    }

    protected override float Sign => 1f;

    protected override float StartEdge => MinX + LeftIndent;

    private bool LeftLimitReached => LeftItemMinX - Container.LocalPosition.X <= MinX + LeftIndent;

    private bool RightLimitReached => RightItemMax + Container.LocalPosition.X <= MaxX - RightIndent;

    private float LeftItemMinX => Items.Count == 0 ? 0f
        : Items[0] == FloatingElement ? -FloatingElementPositionOffset.X - (Items[0].Width / 2f)
        : Items[0].MinX;

    private float RightItemMax => Items.Count == 0 ? 0f
        : Items[^1] == FloatingElement ? -FloatingElementPositionOffset.X + (Items[^1].Width / 2f)
        : Items[^1].MaxX;

    public override void Show(int index, AnchorPosition anchor)
    {
        if (index < 0 || index >= Items.Count)
        {
            return;
        }

        var target = TargetPosition(index, anchor);
        DeltaTouchPosition = Vector3.Zero;
        Container.LocalPosition = Container.LocalPosition with { X = target };
    }

    /// <summary>Only the list's axis passes; past either end the list moves half as far as the finger.</summary>
    public override Vector3 DeltaTouchPositionHandle(Vector3 delta) => new(LimitReached ? delta.X * 0.5f : delta.X, 0f, delta.Z);

    public override Vector3 PositionHandle(Vector3 position) => position with { X = Mathf.Clamp(position.X, ContainerMinPosition, ContainerMaxPosition) };

    public override void UpdateFloatingElementPosition()
    {
        if (FloatingElement is not { } floating)
        {
            return;
        }

        var at = FloatingElementPositionInContainer;
        var bounds = Bounds;
        var half = floating.Width / 2f;
        var x = Mathf.Clamp(at.X, bounds.Min.X + LeftIndent + half, bounds.Max.X - RightIndent - half);
        floating.Position = new Vector3(x, at.Y, at.Z + FloatingElementOffsetByZ);
    }

    protected override float Extent(ListElement element) => element.Width;

    protected override float TrailingEdge(ListElement element) => element.MaxX;

    protected override Vector3 Along(float distance) => new(distance, 0f, 0f);

    /// <summary>The container x, within its range, that puts the element at <paramref name="index"/> at the anchor.</summary>
    protected float TargetPosition(int index, AnchorPosition anchor)
    {
        var element = Items[index];
        var origin = element == FloatingElement ? FloatingElementPositionOffset.X : -element.LocalPosition.X;
        var width = element.Width;
        var listWidth = ListSize.X;
        var offset = anchor switch
        {
            AnchorPosition.StartListArea => LeftIndent - (listWidth / 2f) + (width / 2f),
            AnchorPosition.Center => (LeftIndent - RightIndent) / 2f,
            AnchorPosition.EndListArea => (listWidth / 2f) - RightIndent - (width / 2f),
            _ => throw new ArgumentOutOfRangeException("anchorPosition", anchor, "Not an anchor of the list area."),
        };
        return PositionHandle(Container.LocalPosition with { X = origin + offset }).X;
    }
}

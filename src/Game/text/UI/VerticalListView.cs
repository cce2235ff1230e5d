/*
 * Scrolls by moving the container's local y: a larger y lifts the elements and brings later ones
 * into view. The outer edges of the first and last items, the list's height and the two indents
 * give the container's end positions. Showing an element, clamping a move and the normalized
 * position work from those ends. The floating element is measured from its stored offset instead
 * of its own position.
 */
namespace Orvane.UI;

/// <summary>A list view laying its elements out from top to bottom.</summary>
public class VerticalListView : ListView
{
    private float _topIndent;
    private float _bottomIndent;

    /// <summary>Free space above the first element, kept within half the list's height.</summary>
    public float TopIndent
    {
        // Reading stores the clamped value, so an indent cut down for a short list stays cut until
        // it is set again.
        get => _topIndent = Mathf.Clamp(_topIndent, 0f, ListSize.Y / 2f);
        set => _topIndent = value;
    }

    public float BottomIndent
    {
        get => _bottomIndent = Mathf.Clamp(_bottomIndent, 0f, ListSize.Y / 2f);
        set => _bottomIndent = value;
    }

    /// <summary>The masks that hide elements outside the list area; the list itself never reads them.</summary>
    public Mask? TopMask { get; set; }

    public Mask? BottomMask { get; set; }

    /// <summary>The container y that shows the start (top) of the list.</summary>
    public virtual float ContainerMinPosition => MathF.Max(-ListSize.Y / 2f, (ListSize.Y / 2f) - TopItemMaxY - TopIndent);

    /// <summary>The container y that shows the end (bottom) of the list.</summary>
    public virtual float ContainerMaxPosition => MathF.Max(ContainerMinPosition, BottomIndent - ((ListSize.Y / 2f) + LastItemMinY));

    public override bool LimitReached => BottomLimitReached || TopLimitReached;

    /// <summary>
    /// Runs from 0 at the top to 1 at the bottom: with ends at 4 and 26, setting 0.5 puts the
    /// container at 15.
    /// </summary>
    public override float ContainerNormalizedPosition
    {
        get => Mathf.InverseLerp(ContainerMinPosition, ContainerMaxPosition, Container.LocalPosition.Y);
        set => Container.LocalPosition = Container.LocalPosition with { Y = Mathf.LerpUnclamped(ContainerMinPosition, ContainerMaxPosition, value) };
    }

    protected override float Sign => -1f;

    protected override float StartEdge => MaxY - TopIndent;

    /// <summary>
    /// An edge exactly on the indented border already counts as reached.
    /// </summary>
    private bool TopLimitReached => TopItemMaxY + Container.LocalPosition.Y <= MaxY - TopIndent;

    private bool BottomLimitReached => LastItemMinY + Container.LocalPosition.Y >= MinY + BottomIndent;

    private float TopItemMaxY => Items.Count == 0 ? 0f
        : Items[0] == FloatingElement ? -FloatingElementPositionOffset.Y + (Items[0].Height / 2f)
        : Items[0].MaxY;

    private float LastItemMinY => Items.Count == 0 ? 0f
        : Items[^1] == FloatingElement ? -FloatingElementPositionOffset.Y - (Items[^1].Height / 2f)
        : Items[^1].MinY;

    public override void Show(int index, AnchorPosition anchor)
    {
        if (index < 0 || index >= Items.Count)
        {
            return;
        }

        var element = Items[index];
        // The container y that would bring the element's centre to zero; the anchor's offset then
        // moves it from there. With height 10, top indent 1 and an element 2 high centred at -12,
        // StartListArea gives 12 + 3 = 15, so its top edge lands at 4.
        var origin = element == FloatingElement ? FloatingElementPositionOffset.Y : -element.LocalPosition.Y;
        var height = element.Height;
        var listHeight = ListSize.Y;
        var offset = anchor switch
        {
            AnchorPosition.StartListArea => (listHeight / 2f) - TopIndent - (height / 2f),
            AnchorPosition.Center => (BottomIndent - TopIndent) / 2f,
            AnchorPosition.EndListArea => BottomIndent - (listHeight / 2f) + (height / 2f),
            _ => throw new ArgumentOutOfRangeException("anchorPosition", anchor, "Not an anchor of the list area."),
        };
        DeltaTouchPosition = Vector3.Zero;
        // Clamping wins over the anchor, so an element near either end may stop short of it.
        Container.LocalPosition = PositionHandle(Container.LocalPosition with { Y = origin + offset });
    }

    /// <summary>Only the list's axis passes; past either end the list moves half as far as the finger.</summary>
    public override Vector3 DeltaTouchPositionHandle(Vector3 delta) => new(0f, LimitReached ? delta.Y * 0.5f : delta.Y, delta.Z);

    /// <summary>
    /// Content too short to scroll has equal ends, which pins it to the top.
    /// </summary>
    public override Vector3 PositionHandle(Vector3 position) => position with { Y = Mathf.Clamp(position.Y, ContainerMinPosition, ContainerMaxPosition) };

    protected override float Extent(ListElement element) => element.Height;

    protected override float TrailingEdge(ListElement element) => element.MinY;

    protected override Vector3 Along(float distance) => new(0f, distance, 0f);

    public override void UpdateFloatingElementPosition()
    {
        if (FloatingElement is not { } floating)
        {
            return;
        }

        var at = FloatingElementPositionInContainer;
        var bounds = Bounds;
        var half = floating.Height / 2f;
        // Half the height keeps the whole element between the indents: bounds of -5 to 5, indents
        // of 1 and a height of 2 allow centres from -3 to 3.
        var y = Mathf.Clamp(at.Y, bounds.Min.Y + BottomIndent + half, bounds.Max.Y - TopIndent - half);
        floating.Position = new Vector3(at.X, y, at.Z + FloatingElementOffsetByZ);
    }
}

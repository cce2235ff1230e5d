namespace Orvane.UI;

/// <summary>An item of a framework list view; its size is that of what it draws unless set by hand.</summary>
public class ListElement : Element
{
    private Vector2 _size;

    /// <summary>The list that holds the element, set when it is added or inserted.</summary>
    public ListView? ListView { get; set; }

    public bool UseAutoSize { get; set; } = true;

    /// <summary>With automatic sizing the size of the cached bounds; otherwise the set size times the local scale. Setting turns automatic sizing off.</summary>
    public override Vector2 Size
    {
        get
        {
            if (UseAutoSize)
            {
                var bounds = Bounds.Size;
                return new Vector2(bounds.X, bounds.Y);
            }

            var scale = Scale;
            return new Vector2(_size.X * scale.X, _size.Y * scale.Y);
        }

        set
        {
            _size = value;
            UseAutoSize = false;
        }
    }
}

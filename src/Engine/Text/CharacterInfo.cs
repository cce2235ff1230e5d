using System.Numerics;

namespace Engine.Text;

/// <summary>
/// Where one glyph sits in its font's atlas and how it stands on the line, in pixels of the size it
/// was requested at. Y grows upwards from the baseline, so a descender has a negative <see cref="MinY"/>.
/// The texture corners follow the atlas texture's convention: v = 0 is its bottom row.
/// </summary>
/// <param name="Character">The character the glyph draws.</param>
/// <param name="Size">The pixel size of one em the glyph was rasterised at.</param>
/// <param name="Style">The style the glyph was requested in.</param>
/// <param name="Advance">How far the pen moves after the glyph, in pixels (not rounded).</param>
/// <param name="MinX">Left edge of the glyph's pixels, relative to the pen.</param>
/// <param name="MaxX">Right edge of the glyph's pixels, relative to the pen.</param>
/// <param name="MinY">Bottom edge of the glyph's pixels, relative to the baseline.</param>
/// <param name="MaxY">Top edge of the glyph's pixels, relative to the baseline.</param>
/// <param name="UvTopLeft">Atlas coordinates of the glyph's top-left corner.</param>
/// <param name="UvTopRight">Atlas coordinates of the glyph's top-right corner.</param>
/// <param name="UvBottomRight">Atlas coordinates of the glyph's bottom-right corner.</param>
/// <param name="UvBottomLeft">Atlas coordinates of the glyph's bottom-left corner.</param>
public readonly record struct CharacterInfo(
    char Character,
    int Size,
    FontStyle Style,
    float Advance,
    int MinX,
    int MaxX,
    int MinY,
    int MaxY,
    Vector2 UvTopLeft,
    Vector2 UvTopRight,
    Vector2 UvBottomRight,
    Vector2 UvBottomLeft)
{
    /// <summary>Width of the glyph's pixels; 0 for a glyph that draws nothing, such as a space.</summary>
    public int GlyphWidth => MaxX - MinX;

    /// <summary>Height of the glyph's pixels; 0 for a glyph that draws nothing.</summary>
    public int GlyphHeight => MaxY - MinY;

    /// <summary>Distance from the pen to the glyph's left edge (the left side bearing).</summary>
    public int Bearing => MinX;
}

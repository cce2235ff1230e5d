using Engine.Text;

namespace Orvane.UI;

/// <summary>
/// The record of one character of a label's processed text: its font entry, glyph, colour or
/// gradient, inline picture, size and pen position. While the text is parsed, one record holds
/// the running style that the characters copy.
/// </summary>
public sealed class TextInfo
{
    public FontData? FontData;

    /// <summary>The glyph; before the glyph lookup only its style is set and its pixel size is 0.</summary>
    public CharacterInfo CharacterInfo;

    public ColorData? ColorData;

    public GradientData? GradientData;

    public QuadData? QuadData;

    public MaterialData? MaterialData;

    public Vector3 Position;

    public int Quality;

    /// <summary>Character size in world units.</summary>
    public float Size;

    // The picture's own vertical offset on this record's line, once it was centred there. The entry
    // itself is shared by every label, so centring must not write into it.
    private float? centredOffsetY;

    public TextInfo()
    {
    }

    public TextInfo(Text label) => Reset(label);

    public TextInfo(TextInfo other) => CopyFrom(other);

    public TextInfo(TextInfo other, CharacterInfo glyph)
    {
        CopyFrom(other);
        CharacterInfo = glyph;
        QuadData = null;
        centredOffsetY = null;
    }

    public FontStyle Style
    {
        get => CharacterInfo.Style;
        set => CharacterInfo = CharacterInfo with { Style = value };
    }

    /// <summary>The picture's offset for this record: the entry's, with its height as centred on this line.</summary>
    public Vector3 QuadOffset
    {
        get
        {
            var offset = QuadData?.Offset ?? Vector3.Zero;
            return centredOffsetY is { } y ? offset with { Y = y } : offset;
        }
    }

    public Vector3 TopLeftVert => RelativePosition(new Vector3(CharacterInfo.MinX, CharacterInfo.MaxY, 0f));

    public Vector3 TopRightVert => QuadData is { } quad
        ? RelativePositionQuad(new Vector3(quad.Size.X, quad.Size.Y, 0f) + QuadOffset + quad.AdditionalOffset)
        : RelativePosition(new Vector3(CharacterInfo.MaxX, CharacterInfo.MaxY, 0f));

    public Vector3 BottomRightVert => RelativePosition(new Vector3(CharacterInfo.MaxX, CharacterInfo.MinY, 0f));

    public Vector3 BottomLeftVert => RelativePosition(new Vector3(CharacterInfo.MinX, CharacterInfo.MinY, 0f));

    public Vector3 RelativePosition(Vector3 pixels) => CharacterInfo.Size == 0 ? Vector3.Zero : Position + (pixels * (Size / CharacterInfo.Size));

    public Vector3 RelativePositionQuad(Vector3 characterSizes) => Position + (characterSizes * Size);

    /// <summary>The horizontal step after this character, in world units.</summary>
    /// <param name="characterSpacing">Extra advance in glyph pixels.</param>
    /// <param name="quality">The pixel size the glyph measures are divided by.</param>
    /// <param name="isLast">The last character counts its glyph and half of what its advance leaves.</param>
    public float Advance(float characterSpacing, float quality, bool isLast)
    {
        if (QuadData is { } quad)
        {
            return quad.Width * Size;
        }

        var advance = (int)MathF.Round(CharacterInfo.Advance, MidpointRounding.AwayFromZero);
        var width = CharacterInfo.GlyphWidth;
        return isLast
            ? Size * (width + ((advance - width) / 2) + characterSpacing) / quality
            : (advance + characterSpacing) * (Size / quality);
    }

    internal void CentreQuad(float offsetY) => centredOffsetY = offsetY;

    /// <summary>Makes this the running style at the start of a label's parse.</summary>
    internal TextInfo Reset(Text label)
    {
        FontData = label.FontData;
        CharacterInfo = new CharacterInfo { Style = label.FontStyle };
        ColorData = null;
        GradientData = null;
        QuadData = null;
        MaterialData = null;
        Position = Vector3.Zero;
        Quality = label.Quality;
        Size = label.Scale;
        centredOffsetY = null;
        return this;
    }

    internal TextInfo CopyFrom(TextInfo other)
    {
        FontData = other.FontData;
        CharacterInfo = other.CharacterInfo;
        ColorData = other.ColorData;
        GradientData = other.GradientData;
        QuadData = other.QuadData;
        MaterialData = other.MaterialData;
        Position = other.Position;
        Quality = other.Quality;
        Size = other.Size;
        centredOffsetY = other.centredOffsetY;
        return this;
    }
}

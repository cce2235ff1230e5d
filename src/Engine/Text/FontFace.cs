using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>One face of a font file, read by the rasteriser: glyph lookup, metrics and coverage.</summary>
internal sealed unsafe class FontFace
{
    // The rasteriser keeps a raw pointer into the file's memory, which goes with the file: each
    // method keeps the file alive until its last call into the rasteriser has returned.
    private readonly FontFile file;
    private readonly StbTrueType.stbtt_fontinfo info = new();
    private readonly Dictionary<char, int> glyphIndices = new();

    public FontFace(FontFile file, int faceIndex)
    {
        var offset = FontFileLayout.FaceOffset(file.Bytes, faceIndex, file.Source);
        this.file = file;
        if (StbTrueType.stbtt_InitFont(info, file.Start, offset) == 0)
        {
            throw new InvalidDataException($"The font \"{file.Source}\" cannot be read: its tables are not understood.");
        }
    }

    /// <summary>The face's glyph for a character, or 0 when the face has none.</summary>
    public int GlyphIndex(char character)
    {
        if (!glyphIndices.TryGetValue(character, out var glyph))
        {
            glyph = StbTrueType.stbtt_FindGlyphIndex(info, character);
            GC.KeepAlive(file);
            glyphIndices.Add(character, glyph);
        }

        return glyph;
    }

    public GlyphImage Render(int glyph, int size)
    {
        var scale = Scale(size);
        int advance, leftBearing, x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &leftBearing);
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        int width = x1 - x0, height = y1 - y0;
        if (width <= 0 || height <= 0 || StbTrueType.stbtt_IsGlyphEmpty(info, glyph) != 0)
        {
            GC.KeepAlive(file);
            return GlyphImage.Blank(advance * scale);
        }

        var coverage = new byte[width * height];
        fixed (byte* pixels = coverage)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(info, pixels, width, height, width, scale, scale, glyph);
        }

        GC.KeepAlive(file);
        // The rasteriser counts rows downwards from the baseline; glyph records count upwards.
        return new GlyphImage(x0, -y0, width, height, coverage, advance * scale);
    }

    public LineMetrics LineMetrics(int size)
    {
        var scale = Scale(size);
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        GC.KeepAlive(file);
        return new LineMetrics(ascent * scale, descent * scale, (ascent - descent + lineGap) * scale);
    }

    // A size is the height of one em in pixels.
    private float Scale(int size)
    {
        var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, size);
        GC.KeepAlive(file);
        return scale;
    }
}

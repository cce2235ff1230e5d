namespace Engine.Text;

/// <summary>
/// The coverage of one rasterised glyph, one byte per pixel, rows from the top. Kept beside the atlas
/// so the atlas can be laid out again without rasterising every glyph anew.
/// </summary>
internal sealed class GlyphImage
{
    public GlyphImage(int minX, int maxY, int width, int height, byte[] coverage, float advance)
    {
        MinX = minX;
        MaxY = maxY;
        Width = width;
        Height = height;
        Coverage = coverage;
        Advance = advance;
    }

    public int MinX { get; }

    /// <summary>The top edge above the baseline.</summary>
    public int MaxY { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Coverage { get; }

    public float Advance { get; }

    public bool IsEmpty => Width == 0 || Height == 0;

    public static GlyphImage Blank(float advance) => new(0, 0, 0, 0, [], advance);

    /// <summary>
    /// Thickens the strokes sideways by <paramref name="strength"/> pixels, for a face that has no
    /// bold of its own; the glyph and its advance grow by as much.
    /// </summary>
    public GlyphImage Emboldened(int strength)
    {
        if (IsEmpty)
        {
            return Blank(Advance + strength);
        }

        var width = Width + strength;
        var coverage = new byte[width * Height];
        for (var row = 0; row < Height; row++)
        {
            var source = Coverage.AsSpan(row * Width, Width);
            var target = coverage.AsSpan(row * width, width);
            for (var x = 0; x < width; x++)
            {
                var from = Math.Max(0, x - strength);
                var to = Math.Min(Width - 1, x);
                byte strongest = 0;
                for (var s = from; s <= to; s++)
                {
                    strongest = Math.Max(strongest, source[s]);
                }

                target[x] = strongest;
            }
        }

        return new GlyphImage(MinX, MaxY, width, Height, coverage, Advance + strength);
    }

    /// <summary>
    /// Leans the glyph to the right by <paramref name="slant"/> pixels per pixel of height above the
    /// baseline, for an italic the face does not have. Rows move by fractions of a pixel, so each
    /// row is resampled between its two nearest source pixels.
    /// </summary>
    public GlyphImage Slanted(float slant)
    {
        if (IsEmpty)
        {
            return this;
        }

        var minY = MaxY - Height;
        var left = (int)MathF.Floor(minY * slant);
        var right = (int)MathF.Ceiling(MaxY * slant);
        var width = Width + right - left;
        var coverage = new byte[width * Height];
        for (var row = 0; row < Height; row++)
        {
            var shift = ((MaxY - row - 0.5f) * slant) - left;
            var whole = (int)MathF.Floor(shift);
            var fraction = shift - whole;
            var source = Coverage.AsSpan(row * Width, Width);
            var target = coverage.AsSpan(row * width, width);
            for (var x = 0; x < width; x++)
            {
                var at = x - whole;
                var value = (Sample(source, at) * (1f - fraction)) + (Sample(source, at - 1) * fraction);
                target[x] = (byte)MathF.Round(value);
            }
        }

        return new GlyphImage(MinX + left, MaxY, width, Height, coverage, Advance);
    }

    private static float Sample(ReadOnlySpan<byte> row, int x) => (uint)x < (uint)row.Length ? row[x] : 0f;
}

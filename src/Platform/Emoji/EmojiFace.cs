using Engine;
using StbTrueTypeSharp;

namespace Platform.Emoji;

/// <summary>An emoji font face read by the rasteriser, painting runs of pictures fitted into a square.</summary>
internal sealed unsafe class EmojiFace
{
    // The rasteriser keeps a raw pointer into the file, so its bytes stay put for the face's life.
    private readonly byte[] data;
    private readonly StbTrueType.stbtt_fontinfo info = new();

    private EmojiFace(byte[] bytes)
    {
        data = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(data, 0);
    }

    /// <summary>The face, or none with a logged error when the bytes are not a font the rasteriser reads.</summary>
    public static EmojiFace? TryRead(byte[] bytes, string source)
    {
        var face = new EmojiFace(bytes);
        fixed (byte* start = face.data)
        {
            if (bytes.Length >= 12 && StbTrueType.stbtt_InitFont(face.info, start, 0) != 0)
            {
                return face;
            }
        }

        Debug.LogError($"The emoji face \"{source}\" cannot be read; emoji show as rings.");
        return null;
    }

    /// <summary>
    /// Lays the pictures side by side (a combining mark over the picture before it), fits the run
    /// into the square and paints its coverage; 0 when the face lacks any of them.
    /// </summary>
    public int Paint(List<int> codePoints, byte[] coverage, int width, int height, float margin)
    {
        var glyphs = new List<(int Glyph, float Pen)>();
        float pen = 0f, lastPen = 0f, left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var codePoint in codePoints)
        {
            var glyph = StbTrueType.stbtt_FindGlyphIndex(info, codePoint);
            if (glyph == 0)
            {
                return 0;
            }

            int advance, bearing, x0, y0, x1, y1;
            StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &advance, &bearing);
            StbTrueType.stbtt_GetGlyphBox(info, glyph, &x0, &y0, &x1, &y1);
            var isMark = EmojiPainter.IsMark(codePoint) && glyphs.Count > 0;
            var at = isMark ? lastPen : pen;
            glyphs.Add((glyph, at));
            (left, right) = (MathF.Min(left, at + x0), MathF.Max(right, at + x1));
            (bottom, top) = (MathF.Min(bottom, y0), MathF.Max(top, y1));
            if (!isMark)
            {
                lastPen = pen;
                pen += advance;
            }
        }

        if (glyphs.Count == 0 || right <= left || top <= bottom)
        {
            return 0;
        }

        var scale = MathF.Min(width * (1f - (2f * margin)) / (right - left), height * (1f - (2f * margin)) / (top - bottom));
        var originX = ((width - ((right - left) * scale)) / 2f) - (left * scale);
        var baseline = ((height - ((top - bottom) * scale)) / 2f) + (top * scale);
        foreach (var (glyph, at) in glyphs)
        {
            PaintGlyph(glyph, originX + (at * scale), baseline, scale, coverage, width, height);
        }

        return glyphs.Count;
    }

    private void PaintGlyph(int glyph, float x, float baseline, float scale, byte[] coverage, int width, int height)
    {
        var (wholeX, wholeY) = ((int)MathF.Floor(x), (int)MathF.Floor(baseline));
        var (shiftX, shiftY) = (x - wholeX, baseline - wholeY);
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBoxSubpixel(info, glyph, scale, scale, shiftX, shiftY, &x0, &y0, &x1, &y1);
        int glyphWidth = x1 - x0, glyphHeight = y1 - y0;
        if (glyphWidth <= 0 || glyphHeight <= 0)
        {
            return;
        }

        var pixels = new byte[glyphWidth * glyphHeight];
        fixed (byte* target = pixels)
        {
            StbTrueType.stbtt_MakeGlyphBitmapSubpixel(info, target, glyphWidth, glyphHeight, glyphWidth, scale, scale, shiftX, shiftY, glyph);
        }

        for (var row = 0; row < glyphHeight; row++)
        {
            var y = wholeY + y0 + row;
            for (var column = 0; column < glyphWidth; column++)
            {
                var px = wholeX + x0 + column;
                if ((uint)px < (uint)width && (uint)y < (uint)height)
                {
                    ref var cell = ref coverage[(y * width) + px];
                    cell = Math.Max(cell, pixels[(row * glyphWidth) + column]);
                }
            }
        }
    }
}

using System.Numerics;
using Engine.Sprites;

namespace Content.Art;

/// <summary>
/// Paints art pieces into one atlas at normal resolution and one at double resolution, laid out
/// the same way, so a sprite collection over them can switch between the two.
/// </summary>
public static class AtlasPainter
{
    public const float DefaultPixelsPerUnit = 100f;

    private const int Padding = 2;

    /// <summary>Both atlases of the pieces; <paramref name="pixelsPerUnit"/> is how many normal-atlas pixels make a world unit.</summary>
    public static SpriteCollection Paint(string name, IReadOnlyList<ArtPiece> pieces, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var (places, width, height) = Layout(pieces);
        var normal = new PaintedAtlas(name, pieces, places, width, height, 1);
        var doubled = new PaintedAtlas(name, pieces, places, width, height, 2);
        Parallel.Invoke(normal.Paint, doubled.Paint);
        return new SpriteCollection(name, normal.ToAtlas(pixelsPerUnit), doubled.ToAtlas(pixelsPerUnit));
    }

    /// <summary>
    /// The atlas of the pieces at one resolution, <paramref name="factor"/> times the normal one,
    /// laid out as <see cref="Paint"/> lays out both.
    /// </summary>
    public static SpriteAtlas PaintAt(string name, IReadOnlyList<ArtPiece> pieces, int factor, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var (places, width, height) = Layout(pieces);
        var atlas = new PaintedAtlas(name, pieces, places, width, height, factor);
        atlas.Paint();
        return atlas.ToAtlas(pixelsPerUnit);
    }

    /// <summary>Rows of pieces, tallest first, in a power-of-two texture; places are bottom-left corners in normal pixels.</summary>
    private static (Vector2[] Places, int Width, int Height) Layout(IReadOnlyList<ArtPiece> pieces)
    {
        var area = pieces.Sum(piece => (piece.Width + (2 * Padding)) * (piece.Height + (2 * Padding)));
        var side = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, (int)MathF.Ceiling(MathF.Sqrt(area))));
        while (true)
        {
            var places = new Vector2[pieces.Count];
            int x = 0, y = 0, rowHeight = 0;
            var fits = true;
            foreach (var index in Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].Height))
            {
                var piece = pieces[index];
                var w = piece.Width + (2 * Padding);
                var h = piece.Height + (2 * Padding);
                if (x + w > side)
                {
                    (x, y, rowHeight) = (0, y + rowHeight, 0);
                }

                if (w > side || y + h > side)
                {
                    fits = false;
                    break;
                }

                places[index] = new Vector2(x + Padding, y + Padding);
                x += w;
                rowHeight = Math.Max(rowHeight, h);
            }

            if (fits)
            {
                // Rows fill from the bottom; a shorter texture holds them as well.
                var used = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(y + rowHeight));
                return (places, side, Math.Min(side, used));
            }

            side *= 2;
        }
    }

    internal static void PaintPiece(Texture2D texture, ArtPiece piece, int left, int bottom, int factor)
    {
        var pixelsWide = piece.Width * factor;
        var pixelsHigh = piece.Height * factor;
        var half = (new Vector2(pixelsWide, pixelsHigh) / 2f) - new Vector2(piece.Inset * factor);
        var fill = piece.Fill ?? new Color32(255, 255, 255, 255);
        var rounding = piece.Rounding * factor;
        var edge = MathF.Max(1f, piece.Softness * factor);
        for (var y = 0; y < pixelsHigh; y++)
        {
            for (var x = 0; x < pixelsWide; x++)
            {
                // Sample at the pixel's centre; coverage falls from 1 to 0 across the edge band.
                var p = new Vector2(x + 0.5f, y + 0.5f) - (new Vector2(pixelsWide, pixelsHigh) / 2f) - (piece.ShapeOffset * factor);
                var distance = ShapeDistance.Of(piece.Kind, p, half, rounding);
                var coverage = Math.Clamp(0.5f - (distance / edge), 0f, 1f);
                texture.SetPixel(left + x, bottom + y, new Color32(fill.R, fill.G, fill.B, (byte)MathF.Round(coverage * fill.A)));
            }
        }
    }
}

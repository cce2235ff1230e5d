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
        return new SpriteCollection(name, PaintAtlas(name, pieces, places, width, height, 1, pixelsPerUnit), PaintAtlas(name, pieces, places, width, height, 2, pixelsPerUnit));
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

    private static SpriteAtlas PaintAtlas(string name, IReadOnlyList<ArtPiece> pieces, Vector2[] places, int width, int height, int factor, float pixelsPerUnit)
    {
        var texture = new Texture2D(width * factor, height * factor, factor == 1 ? name : $"{name}@2x");

        // Clear texels are white, so filtering at a shape's rim or a piece's border fades its tint
        // out instead of darkening it.
        Array.Fill(texture.Pixels, new Color32(255, 255, 255, 0));
        var regions = new SpriteRegion[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var origin = places[i] * factor;
            PaintPiece(texture, piece, (int)origin.X, (int)origin.Y, factor);
            regions[i] = new SpriteRegion(piece.Name, new Rect(origin.X, origin.Y, piece.Width * factor, piece.Height * factor), new Vector2(0.5f, 0.5f), piece.Border * factor, Outline(piece));
        }

        texture.Apply();
        return new SpriteAtlas(texture, regions, pixelsPerUnit * factor);
    }

    /// <summary>
    /// The convex outline of a hexagon, diamond or circle piece that is not sliced, clockwise, as
    /// fractions of the piece: a hexagon fills three quarters of its rectangle and a diamond half,
    /// so drawing the outline saves filling the rest. It lies outside the soft edge by a texel, so
    /// what is drawn looks the same. Other pieces nearly fill their rectangle and give none.
    /// </summary>
    public static Vector2[]? Outline(ArtPiece piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.Border != default)
        {
            return null;
        }

        var half = (new Vector2(piece.Width, piece.Height) / 2f) - new Vector2(piece.Inset);
        Vector2[]? corners = piece.Kind switch
        {
            ShapeKind.Hexagon => [new(-half.X, 0f), new(-half.X / 2f, half.Y), new(half.X / 2f, half.Y), new(half.X, 0f), new(half.X / 2f, -half.Y), new(-half.X / 2f, -half.Y)],
            ShapeKind.Rhombus => [new(-half.X, 0f), new(0f, half.Y), new(half.X, 0f), new(0f, -half.Y)],
            ShapeKind.Circle => CircleCorners(MathF.Min(half.X, half.Y)),
            _ => null,
        };
        if (corners is null)
        {
            return null;
        }

        // The coverage reaches half the soft band past the shape; filtering spreads it a texel more.
        var margin = (MathF.Max(1f, piece.Softness) / 2f) + 1f;
        var size = new Vector2(piece.Width, piece.Height);
        var outline = new List<Vector2>(corners.Length);
        for (var k = 0; k < corners.Length; k++)
        {
            var moved = Outward(corners[(k + corners.Length - 1) % corners.Length], corners[k], corners[(k + 1) % corners.Length], margin);
            outline.Add(((moved + piece.ShapeOffset) / size) + new Vector2(0.5f));
        }

        // A shape that reaches its piece's edges is cut back to the piece: nothing lies beyond it.
        foreach (var (axis, keepAbove) in new[] { (0, true), (0, false), (1, true), (1, false) })
        {
            outline = Clip(outline, axis, keepAbove);
        }

        return [.. outline];
    }

    /// <summary>The part of a convex polygon on one side of the line where the axis is 0 (kept above) or 1 (kept below).</summary>
    private static List<Vector2> Clip(List<Vector2> polygon, int axis, bool keepAbove)
    {
        var bound = keepAbove ? 0f : 1f;
        bool Keeps(Vector2 point) => keepAbove ? point[axis] >= bound : point[axis] <= bound;
        var kept = new List<Vector2>(polygon.Count + 2);
        for (var k = 0; k < polygon.Count; k++)
        {
            var a = polygon[k];
            var b = polygon[(k + 1) % polygon.Count];
            if (Keeps(a))
            {
                kept.Add(a);
            }

            if (Keeps(a) != Keeps(b))
            {
                kept.Add(Vector2.Lerp(a, b, (bound - a[axis]) / (b[axis] - a[axis])));
            }
        }

        return kept;
    }

    /// <summary>A sixteen-sided polygon around a circle, clockwise from the left.</summary>
    private static Vector2[] CircleCorners(float radius)
    {
        const int Sides = 16;
        var reach = radius / MathF.Cos(MathF.PI / Sides);
        return [.. Enumerable.Range(0, Sides).Select(k => reach * new Vector2(-MathF.Cos(2f * MathF.PI * k / Sides), MathF.Sin(2f * MathF.PI * k / Sides)))];
    }

    /// <summary>A corner of a clockwise convex polygon moved so that both its edges move out by the margin.</summary>
    private static Vector2 Outward(Vector2 previous, Vector2 corner, Vector2 next, float margin)
    {
        static Vector2 OutwardNormal(Vector2 from, Vector2 to)
        {
            var along = Vector2.Normalize(to - from);
            return new Vector2(-along.Y, along.X);
        }

        var a = OutwardNormal(previous, corner);
        var b = OutwardNormal(corner, next);
        return corner + (margin * (a + b) / (1f + Vector2.Dot(a, b)));
    }

    private static void PaintPiece(Texture2D texture, ArtPiece piece, int left, int bottom, int factor)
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

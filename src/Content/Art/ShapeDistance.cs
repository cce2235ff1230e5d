using System.Numerics;

namespace Content.Art;

/// <summary>
/// Signed distances to the painter's shapes (negative inside), in pixels, for a point measured
/// from the centre of a box of half-size <c>half</c>. Edges are anti-aliased from these.
/// </summary>
public static class ShapeDistance
{
    public static float Of(ShapeKind kind, Vector2 p, Vector2 half, float rounding) => kind switch
    {
        ShapeKind.RoundedRectangle => RoundedBox(p, half, MathF.Min(rounding, MathF.Min(half.X, half.Y))),
        ShapeKind.Circle => p.Length() - MathF.Min(half.X, half.Y),
        ShapeKind.Hexagon => Convex(p, [new(0f, half.Y), new(half.X / 2f, half.Y), new(half.X, 0f), new(half.X / 2f, -half.Y), new(-half.X / 2f, -half.Y), new(-half.X, 0f), new(-half.X / 2f, half.Y)]),
        ShapeKind.Rhombus => Convex(p, [new(0f, half.Y), new(half.X, 0f), new(0f, -half.Y), new(-half.X, 0f)]),
        ShapeKind.Ring => MathF.Abs(p.Length() - (MathF.Min(half.X, half.Y) - (rounding / 2f))) - (rounding / 2f),
        ShapeKind.Check => Strokes(p, half, rounding, [(new(-0.6f, 0f), new(-0.15f, -0.45f)), (new(-0.15f, -0.45f), new(0.65f, 0.5f))]),
        ShapeKind.Cross => Strokes(p, half, rounding, [(new(-0.55f, -0.55f), new(0.55f, 0.55f)), (new(-0.55f, 0.55f), new(0.55f, -0.55f))]),
        ShapeKind.Plus => Strokes(p, half, rounding, [(new(-0.7f, 0f), new(0.7f, 0f)), (new(0f, -0.7f), new(0f, 0.7f))]),
        ShapeKind.Play => Convex(p, [new(-half.X * 0.6f, half.Y * 0.7f), new(half.X * 0.7f, 0f), new(-half.X * 0.6f, -half.Y * 0.7f)]),
        ShapeKind.Star => Star(p, MathF.Min(half.X, half.Y)),
        ShapeKind.Bars => Strokes(p, half, rounding, [(new(-0.55f, -0.6f), new(-0.55f, 0f)), (new(0f, -0.6f), new(0f, 0.6f)), (new(0.55f, -0.6f), new(0.55f, 0.3f))]),
        ShapeKind.Fillet => Fillet(p, MathF.Min(half.X, half.Y)),
        ShapeKind.DiamondFillet => Fillet(new Vector2(p.X + p.Y, p.Y - p.X) * (MathF.Sqrt(2f) / 2f), MathF.Min(half.X, half.Y) * (MathF.Sqrt(2f) / 2f)),
        ShapeKind.TwoDots => DotRow(p, half, 2),
        ShapeKind.ThreeDots => DotRow(p, half, 3),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such shape."),
    };

    /// <summary>The nearest of <paramref name="count"/> dots of radius half the box's height, spread across its width.</summary>
    private static float DotRow(Vector2 p, Vector2 half, int count)
    {
        var radius = half.Y;
        var step = ((2f * half.X) - (2f * radius)) / (count - 1);
        var distance = float.PositiveInfinity;
        for (var dot = 0; dot < count; dot++)
        {
            var centre = new Vector2(-half.X + radius + (dot * step), 0f);
            distance = MathF.Min(distance, Vector2.Distance(p, centre) - radius);
        }

        return distance;
    }

    /// <summary>The union of five convex kites, each from the centre out to one point.</summary>
    private static float Star(Vector2 p, float radius)
    {
        const float InnerShare = 0.45f;
        var distance = float.PositiveInfinity;
        Span<Vector2> kite = stackalloc Vector2[4];
        for (var point = 0; point < 5; point++)
        {
            var tip = (MathF.PI / 2f) + (point * 2f * MathF.PI / 5f);
            kite[0] = Polar(tip, radius * 0.92f);
            kite[1] = Polar(tip - (MathF.PI / 5f), radius * InnerShare);
            kite[2] = Vector2.Zero;
            kite[3] = Polar(tip + (MathF.PI / 5f), radius * InnerShare);
            distance = MathF.Min(distance, Convex(p, kite));
        }

        return distance;
    }

    private static Vector2 Polar(float angle, float length) => new(MathF.Cos(angle) * length, MathF.Sin(angle) * length);

    /// <summary>Inside the box and outside the four circles of radius <paramref name="h"/> centred on its corners.</summary>
    private static float Fillet(Vector2 p, float h)
    {
        var box = RoundedBox(p, new Vector2(h), 0f);
        var corner = Vector2.Abs(p) - new Vector2(h);
        return MathF.Max(box, h - corner.Length());
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A convex polygon given clockwise; the largest distance past any edge is close enough near the edges.</summary>
    private static float Convex(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        var distance = float.NegativeInfinity;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = b - a;
            if (edge == Vector2.Zero)
            {
                continue;
            }

            var outward = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
            distance = MathF.Max(distance, Vector2.Dot(p - a, outward));
        }

        return distance;
    }

    /// <summary>Round-capped strokes between points given in fractions of the half-size.</summary>
    private static float Strokes(Vector2 p, Vector2 half, float width, ReadOnlySpan<(Vector2 From, Vector2 To)> strokes)
    {
        var distance = float.PositiveInfinity;
        foreach (var (from, to) in strokes)
        {
            distance = MathF.Min(distance, Segment(p, from * half, to * half) - (width / 2f));
        }

        return distance;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / Vector2.Dot(ab, ab), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}

using System.Numerics;
using Engine;
using Texture2D = Engine.Rendering.Texture2D;

namespace Desktop;

/// <summary>
/// Recognises a quad that paints the whole of a camera's viewport in one opaque colour, such as a
/// page's plain backdrop. Nothing drawn before it in the pass can show, and a clear to its colour
/// gives the same pixels for a fraction of the fill: a software rasteriser shades every pixel of
/// the quad, while a clear is a plain memory fill.
/// </summary>
internal static class ViewportCover
{
    /// <summary>Larger sampled regions are not worth reading every frame; such quads are drawn as they are.</summary>
    private const int MaxTexelsRead = 4096;

    private static readonly Color32 OpaqueWhite = new(255, 255, 255, 255);

    /// <summary>
    /// The colour of two triangles that together form an axis-aligned rectangle over the whole
    /// clip square, in one opaque vertex colour, sampling only opaque white texels there.
    /// </summary>
    public static bool TryColour(ReadOnlySpan<BatchVertex> triangles, Texture2D texture, out Color32 colour)
    {
        colour = default;
        if (triangles.Length != 6 || !OneOpaqueColour(triangles) || !TryRectangle(triangles, out var min, out var max))
        {
            return false;
        }

        if (!TryAxisTexels(triangles, min, max, out var texelsAtMin, out var texelsAtMax))
        {
            return false;
        }

        // The texture coordinates the viewport's edges see, along each axis of the rectangle.
        var low = Vector2.Lerp(texelsAtMin, texelsAtMax, (-Vector2.One - min) / (max - min));
        var high = Vector2.Lerp(texelsAtMin, texelsAtMax, (Vector2.One - min) / (max - min));
        if (!SamplesOnlyWhite(texture, Vector2.Min(low, high), Vector2.Max(low, high)))
        {
            return false;
        }

        colour = triangles[0].Colour;
        return true;
    }

    private static bool OneOpaqueColour(ReadOnlySpan<BatchVertex> triangles)
    {
        var first = triangles[0].Colour;
        if (first.A != 255)
        {
            return false;
        }

        foreach (var vertex in triangles)
        {
            if (vertex.Colour != first)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// True when every vertex lies on a corner of one rectangle that holds the clip square, each
    /// triangle spans three corners and the two leave out opposite corners, so they fill it.
    /// </summary>
    private static bool TryRectangle(ReadOnlySpan<BatchVertex> triangles, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var vertex in triangles)
        {
            var position = vertex.Position;
            if (position.Z is < -1f or > 1f)
            {
                return false;
            }

            min = Vector2.Min(min, new Vector2(position.X, position.Y));
            max = Vector2.Max(max, new Vector2(position.X, position.Y));
        }

        if (min.X > -1f || min.Y > -1f || max.X < 1f || max.Y < 1f)
        {
            return false;
        }

        var leftOut = 0;
        for (var triangle = 0; triangle < 2; triangle++)
        {
            var corners = 0;
            for (var i = 0; i < 3; i++)
            {
                var corner = Corner(triangles[(triangle * 3) + i].Position, min, max);
                if (corner < 0)
                {
                    return false;
                }

                corners |= 1 << corner;
            }

            if (int.PopCount(corners) != 3)
            {
                return false;
            }

            leftOut |= ~corners & 0b1111;
        }

        // Corners are numbered by bits (x at max, y at max): opposite corners are 0 and 3, or 1 and 2.
        return leftOut is 0b1001 or 0b0110;
    }

    private static int Corner(Vector3 position, Vector2 min, Vector2 max)
    {
        var x = position.X == min.X ? 0 : position.X == max.X ? 1 : -1;
        var y = position.Y == min.Y ? 0 : position.Y == max.Y ? 2 : -1;
        return x < 0 || y < 0 ? -1 : x | y;
    }

    /// <summary>The texture coordinates at the rectangle's low and high edges, when u follows x alone and v follows y alone.</summary>
    private static bool TryAxisTexels(ReadOnlySpan<BatchVertex> triangles, Vector2 min, Vector2 max, out Vector2 atMin, out Vector2 atMax)
    {
        atMin = new Vector2(float.NaN);
        atMax = new Vector2(float.NaN);
        foreach (var vertex in triangles)
        {
            if (!Agree(ref (vertex.Position.X == min.X ? ref atMin.X : ref atMax.X), vertex.Texel.X)
                || !Agree(ref (vertex.Position.Y == min.Y ? ref atMin.Y : ref atMax.Y), vertex.Texel.Y))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Agree(ref float known, float value)
    {
        if (float.IsNaN(known))
        {
            known = value;
            return true;
        }

        return known == value;
    }

    /// <summary>Every texel a bilinear or nearest sample between the two coordinates can touch is opaque white.</summary>
    private static bool SamplesOnlyWhite(Texture2D texture, Vector2 low, Vector2 high)
    {
        var (left, right) = Footprint(low.X, high.X, texture.Width);
        var (bottom, top) = Footprint(low.Y, high.Y, texture.Height);
        if ((right - left + 1) * (top - bottom + 1) > MaxTexelsRead)
        {
            return false;
        }

        var pixels = texture.Pixels;
        for (var y = bottom; y <= top; y++)
        {
            var row = y * texture.Width;
            for (var x = left; x <= right; x++)
            {
                if (pixels[row + x] != OpaqueWhite)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static (int First, int Last) Footprint(float low, float high, int size)
    {
        var first = (int)MathF.Floor((low * size) - 0.5f);
        var last = (int)MathF.Floor((high * size) - 0.5f) + 1;
        return (Math.Clamp(first, 0, size - 1), Math.Clamp(last, 0, size - 1));
    }
}

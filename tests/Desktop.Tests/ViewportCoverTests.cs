using System.Numerics;
using Engine;
using Texture2D = Engine.Rendering.Texture2D;

namespace Desktop.Tests;

/// <summary>
/// A quad taken for a clear must paint every pixel of the viewport in its one colour; any quad that
/// might show something else (a texel, a gap, a see-through colour) must still be drawn.
/// </summary>
public sealed class ViewportCoverTests
{
    private static readonly Color32 Page = new(236, 240, 246, 255);

    /// <summary>
    /// An 8 by 8 texture, opaque white but for a red 2 by 2 patch in its lower-left corner; texels
    /// 2 to 7 of both axes are white.
    /// </summary>
    private static Texture2D Texture()
    {
        var texture = new Texture2D(8, 8);
        Array.Fill(texture.Pixels, new Color32(255, 255, 255, 255));
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            texture.SetPixel(x, y, new Color32(255, 0, 0, 255));
        }

        return texture;
    }

    private static readonly Dictionary<string, (BatchVertex[] Quad, bool Covers)> Cases = new()
    {
        ["a backdrop larger than the viewport"] = (Quad(-1.2f, -1.4f, 1.2f, 1.4f, 0.5f, 1f), true),
        ["exactly the viewport"] = (Quad(-1f, -1f, 1f, 1f, 0.5f, 1f), true),
        ["the viewport sees only the white texels of a larger quad"] = (Quad(-3f, -3f, 1f, 1f, 0f, 1f), true),
        ["the viewport sees the red patch"] = (Quad(-1f, -1f, 1f, 1f, 0f, 1f), false),
        ["a hair short of the right edge"] = (Quad(-1f, -1f, 0.999f, 1f, 0.5f, 1f), false),
        ["beyond the far plane"] = (Quad(-1f, -1f, 1f, 1f, 0.5f, 1f, z: 1.5f), false),
        ["see-through"] = (Quad(-1f, -1f, 1f, 1f, 0.5f, 1f, colour: Page with { A = 254 }), false),
        ["two triangles on one half"] = (Half(), false),
        ["one corner of another colour"] = (Quad(-1f, -1f, 1f, 1f, 0.5f, 1f, cornerColour: new Color32(0, 0, 0, 255)), false),
        ["texture coordinates that do not follow the axes"] = (Swirled(), false),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void OnlyAnOpaqueFlatQuadOverTheWholeViewportIsTakenForAClear(string what)
    {
        var (quad, covers) = Cases[what];
        var found = ViewportCover.TryColour(quad, Texture(), out var colour);

        Assert.True(found == covers, $"{what}: expected {(covers ? "a clear" : "drawing")}.");
        if (covers)
        {
            Assert.Equal(Page, colour);
        }
    }

    /// <summary>
    /// A rectangle from (left, bottom) to (right, top) in clip space, textured from (low, low) to
    /// (high, high) in texture space, as two triangles that leave out opposite corners.
    /// </summary>
    private static BatchVertex[] Quad(float left, float bottom, float right, float top, float low, float high, float z = 0f, Color32? colour = null, Color32? cornerColour = null)
    {
        var tint = colour ?? Page;
        BatchVertex At(float x, float y, float u, float v, Color32 c) => new(new Vector3(x, y, z), new Vector2(u, v), c);
        var a = At(left, bottom, low, low, cornerColour ?? tint);
        var b = At(right, bottom, high, low, tint);
        var c = At(right, top, high, high, tint);
        var d = At(left, top, low, high, tint);
        return [a, b, c, a, c, d];
    }

    private static BatchVertex[] Half()
    {
        var quad = Quad(-1f, -1f, 1f, 1f, 0.5f, 1f);
        return [quad[0], quad[1], quad[2], quad[0], quad[1], quad[2]];
    }

    private static BatchVertex[] Swirled()
    {
        var quad = Quad(-1f, -1f, 1f, 1f, 0.5f, 1f);
        quad[1] = quad[1] with { Texel = new Vector2(0.5f, 1f) };
        return quad;
    }
}

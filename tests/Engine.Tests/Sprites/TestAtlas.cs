/*
 * Builds the small sprite collection that the sprite and skeleton tests draw from, pairing an
 * atlas of factor 1 with one of factor 2.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Sprites;

namespace Engine.Tests.Sprites;

/// <summary>A two-resolution collection: "frame" 40 × 40 pixels with 10-pixel borders, "dot" 20 × 10, at 100 and 200 pixels per unit.</summary>
internal static class TestAtlas
{
    public static SpriteCollection Make() => new("test", Atlas(1), Atlas(2));

    /// <summary>
    /// Pixels and pixels per unit grow together, so world sizes match: "frame" is 40 / 100 or 80 /
    /// 200, both 0.4 units.
    /// </summary>
    public static SpriteAtlas Atlas(int factor) => new(
            new Texture2D(64 * factor, 64 * factor, $"test@{factor}x"),
            [
                new SpriteRegion("frame", new Rect(0, 0, 40 * factor, 40 * factor), new Vector2(0.5f, 0.5f), new Vector4(10 * factor)),
                new SpriteRegion("dot", new Rect(40 * factor, 0, 20 * factor, 10 * factor), new Vector2(0f, 0f)),
            ],
            100f * factor);
}

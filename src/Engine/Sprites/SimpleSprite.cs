using System.Numerics;

namespace Engine.Sprites;

/// <summary>A sprite drawn whole, at its own size times the sprite scale: its rectangle, or the outline the picture gives.</summary>
public sealed class SimpleSprite : BaseSprite
{
    private protected override int QuadCount(SpriteDefinition sprite) => sprite.Outline is { Count: >= 3 } outline ? (outline.Count - 1) / 2 : 1;

    private protected override void Build(SpriteDefinition sprite, QuadMeshWriter quads, Color32 tint)
    {
        var size = sprite.Size;
        var min = -sprite.Pivot * size;
        var uv = sprite.UvRect;
        if (sprite.Outline is not { Count: >= 3 } outline)
        {
            quads.Add(min * Scale2, (min + size) * Scale2, uv.Min, uv.Max, tint);
            return;
        }

        // A fan from the first corner, two triangles to a quad; an odd one out repeats its last corner.
        var scale = Scale2;
        for (var k = 1; k + 1 < outline.Count; k += 2)
        {
            var last = Math.Min(k + 2, outline.Count - 1);
            quads.Add(
                Corner(outline[0], min, size, scale, uv),
                Corner(outline[k], min, size, scale, uv),
                Corner(outline[k + 1], min, size, scale, uv),
                Corner(outline[last], min, size, scale, uv),
                tint);
        }
    }

    private static (Vector2 Position, Vector2 Uv) Corner(Vector2 fraction, Vector2 min, Vector2 size, Vector2 scale, Rect uv)
        => ((min + (fraction * size)) * scale, uv.Min + (fraction * uv.Size));
}

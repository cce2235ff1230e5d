using System.Numerics;

namespace Engine.Sprites;

/// <summary>A sprite drawn whole, at its own size times the sprite scale.</summary>
public sealed class SimpleSprite : BaseSprite
{
    private protected override int QuadCount(SpriteDefinition sprite) => 1;

    private protected override void Build(SpriteDefinition sprite, QuadMeshWriter quads, Color32 tint)
    {
        var size = sprite.Size;
        var min = -sprite.Pivot * size;
        var uv = sprite.UvRect;
        quads.Add(min * Scale2, (min + size) * Scale2, uv.Min, uv.Max, tint);
    }
}

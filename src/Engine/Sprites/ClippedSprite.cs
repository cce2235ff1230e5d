using System.Numerics;

namespace Engine.Sprites;

/// <summary>A sprite of which only the part inside a clip rectangle is drawn, the rest left out.</summary>
public sealed class ClippedSprite : BaseSprite
{
    private Rect clipRect = new(0f, 0f, 1f, 1f);

    /// <summary>The drawn part in fractions of the sprite, from its bottom left; (0, 0, 1, 1) is all of it.</summary>
    public Rect ClipRect
    {
        get => clipRect;
        set => Change(ref clipRect, value);
    }

    private protected override int QuadCount(SpriteDefinition sprite) => 1;

    private protected override void Build(SpriteDefinition sprite, QuadMeshWriter quads, Color32 tint)
    {
        var clip = Rect.MinMax(Math.Clamp(clipRect.XMin, 0f, 1f), Math.Clamp(clipRect.YMin, 0f, 1f), Math.Clamp(clipRect.XMax, 0f, 1f), Math.Clamp(clipRect.YMax, 0f, 1f));
        var size = sprite.Size;
        var origin = -sprite.Pivot * size;
        var uv = sprite.UvRect;
        var scale = Scale2;
        quads.Add(
            (origin + (clip.Min * size)) * scale,
            (origin + (clip.Max * size)) * scale,
            uv.Min + (clip.Min * uv.Size),
            uv.Min + (clip.Max * uv.Size),
            tint);
    }
}

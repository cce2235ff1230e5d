using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Colour and alpha tweens of a sprite renderer's tint; the renderer is each tween's target.</summary>
public static class SpriteRendererTweens
{
    public static ValueTween<Color> ColorTo(this SpriteRenderer renderer, Color color, float duration)
        => Tween.To(() => renderer.Color, value => renderer.Color = value, color, duration).SetTarget(renderer);

    public static ValueTween<float> FadeTo(this SpriteRenderer renderer, float alpha, float duration)
        => Tween.FadeTo(() => renderer.Color, value => renderer.Color = value, alpha, duration).SetTarget(renderer);
}

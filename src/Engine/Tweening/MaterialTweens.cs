using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Colour and alpha tweens of a material's tint; the material is each tween's target.</summary>
public static class MaterialTweens
{
    public static ValueTween<Color> ColorTo(this Material material, Color color, float duration)
        => Tween.To(() => material.Color, value => material.Color = value, color, duration).SetTarget(material);

    public static ValueTween<float> FadeTo(this Material material, float alpha, float duration)
        => Tween.FadeTo(() => material.Color, value => material.Color = value, alpha, duration).SetTarget(material);
}

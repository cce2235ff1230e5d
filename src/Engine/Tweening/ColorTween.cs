/*
 * Gives ValueTween its blending and addition for colours; the blend is unclamped, so t outside 0
 * to 1 passes either end.
 */
namespace Engine.Tweening;

internal sealed class ColorTween(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
    : ValueTween<Color>(getter, setter, endValue, duration)
{
    private protected override Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    private protected override Color Add(Color value, Color change) => value + change;
}

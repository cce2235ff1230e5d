/*
 * Supplies the float arithmetic of a value tween; t is not clamped, so 0 to 10 at 1.1 gives 11.
 */
namespace Engine.Tweening;

internal sealed class FloatTween(Func<float> getter, Action<float> setter, float endValue, float duration)
    : ValueTween<float>(getter, setter, endValue, duration)
{
    private protected override float Lerp(float from, float to, float t) => from + ((to - from) * t);

    private protected override float Add(float value, float change) => value + change;
}

/*
 * Supplies the component-wise vector arithmetic with which ValueTween computes end values and
 * passes.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    : ValueTween<Vector3>(getter, setter, endValue, duration)
{
    /// <summary>
    /// Unclamped: from 0 to 10, t = 1.5 gives 15.
    /// </summary>
    private protected override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    private protected override Vector3 Add(Vector3 value, Vector3 change) => value + change;
}

using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// One axis of a transform's position or rotation, in world space or local to its parent; the
/// other two axes are read afresh on every frame. It holds the transform itself rather than
/// handlers, so it costs one object, and a recyclable one is used again by the engine.
/// </summary>
internal sealed class TransformAxisTween : ValueTween<float>
{
    private Transform transform = null!;
    private int axis;
    private AxisProperty property;

    private TransformAxisTween(float endValue, float duration)
        : base(endValue, duration)
    {
    }

    public enum AxisProperty
    {
        Position,
        LocalPosition,
        EulerAngles,
        LocalEulerAngles,
    }

    /// <summary>A tween of the axis, taken from those the engine keeps for reuse when it has one.</summary>
    public static TransformAxisTween Make(TransformAxisTween? reused, Transform transform, int axis, AxisProperty property, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = reused ?? new TransformAxisTween(endValue, duration);
        tween.Reuse(endValue, duration);
        tween.transform = transform;
        tween.axis = axis;
        tween.property = property;
        tween.Target = transform;
        return tween;
    }

    private protected override float Read() => Vector()[axis];

    private protected override void Write(float value)
    {
        var vector = Vector();
        vector[axis] = value;
        switch (property)
        {
            case AxisProperty.Position:
                transform.Position = vector;
                break;
            case AxisProperty.LocalPosition:
                transform.LocalPosition = vector;
                break;
            case AxisProperty.EulerAngles:
                transform.EulerAngles = vector;
                break;
            default:
                transform.LocalEulerAngles = vector;
                break;
        }
    }

    private protected override float Lerp(float from, float to, float t) => from + ((to - from) * t);

    private protected override float Add(float value, float change) => value + change;

    private Vector3 Vector() => property switch
    {
        AxisProperty.Position => transform.Position,
        AxisProperty.LocalPosition => transform.LocalPosition,
        AxisProperty.EulerAngles => transform.EulerAngles,
        _ => transform.LocalEulerAngles,
    };
}

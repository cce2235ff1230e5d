/*
 * Builds transform tweens by two routes. Whole vectors go through Tween.To with a getter and
 * setter that capture the transform, and On then sets the target. Single axes go through
 * Tween.Axis, which may take a spare tween object from the engine and sets the target itself. Both
 * routes register the tween with the engine at once, so it plays without a further call unless it
 * is put into a sequence before it begins.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Moves, scales and rotations of a transform, in world space or local to its parent. Each tween
/// has the transform as its target, so <see cref="Tween.Kill"/> of the transform stops them all.
/// Rotations tween Euler angles in degrees: a turn to 360 from 0 is a full turn, not none.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// The setter writes all three axes, so if MoveXTo runs on the same transform, whichever tween
    /// advances later in the frame decides X.
    /// </summary>
    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 position, float duration)
        => On(transform, Tween.To(() => transform.Position, value => transform.Position = value, position, duration));

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 position, float duration)
        => On(transform, Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, position, duration));

    /// <summary>
    /// Axis 0 is the vector's X. Y and Z are read back at each write, so MoveYTo can run alongside.
    /// </summary>
    public static ValueTween<float> MoveXTo(this Transform transform, float x, float duration) => MoveAxis(transform, 0, x, duration, local: false);

    public static ValueTween<float> MoveYTo(this Transform transform, float y, float duration) => MoveAxis(transform, 1, y, duration, local: false);

    public static ValueTween<float> MoveZTo(this Transform transform, float z, float duration) => MoveAxis(transform, 2, z, duration, local: false);

    public static ValueTween<float> LocalMoveXTo(this Transform transform, float x, float duration) => MoveAxis(transform, 0, x, duration, local: true);

    public static ValueTween<float> LocalMoveYTo(this Transform transform, float y, float duration) => MoveAxis(transform, 1, y, duration, local: true);

    public static ValueTween<float> LocalMoveZTo(this Transform transform, float z, float duration) => MoveAxis(transform, 2, z, duration, local: true);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 scale, float duration)
        => On(transform, Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, scale, duration));

    /// <summary>Scales all three axes to the same value.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform transform, float scale, float duration)
        => transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>
    /// Degrees blend as plain numbers: a start read as 350 with an end of 10 turns back through 340
    /// degrees, not on through 20.
    /// </summary>
    public static ValueTween<float> RotateZTo(this Transform transform, float degrees, float duration)
        => RotateAxis(transform, 2, degrees, duration, local: false);

    public static ValueTween<float> LocalRotateZTo(this Transform transform, float degrees, float duration)
        => RotateAxis(transform, 2, degrees, duration, local: true);

    public static ValueTween<Vector3> RotateTo(this Transform transform, Vector3 eulerDegrees, float duration)
        => On(transform, Tween.To(() => transform.EulerAngles, value => transform.EulerAngles = value, eulerDegrees, duration));

    public static ValueTween<Vector3> LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration)
        => On(transform, Tween.To(() => transform.LocalEulerAngles, value => transform.LocalEulerAngles = value, eulerDegrees, duration));

    /// <summary>
    /// Needs no call to On, because TransformAxisTween.Make has already set the target.
    /// </summary>
    private static ValueTween<float> MoveAxis(Transform transform, int axis, float end, float duration, bool local)
        => Tween.Axis(transform, axis, local ? TransformAxisTween.AxisProperty.LocalPosition : TransformAxisTween.AxisProperty.Position, end, duration);

    private static ValueTween<float> RotateAxis(Transform transform, int axis, float end, float duration, bool local)
        => Tween.Axis(transform, axis, local ? TransformAxisTween.AxisProperty.LocalEulerAngles : TransformAxisTween.AxisProperty.EulerAngles, end, duration);

    /// <summary>
    /// Tween.Kill and Tween.IsTweening compare this target by reference. Returning T keeps the
    /// caller's concrete tween type for chaining.
    /// </summary>
    private static T On<T>(Transform transform, T tween) where T : Tweener => tween.SetTarget(transform);
}

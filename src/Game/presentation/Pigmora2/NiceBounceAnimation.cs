/*
 * Animates a Transform's scale through a fixed series of timed steps, then runs an optional
 * callback. Some methods append the steps to one Sequence and return it, so the caller holds the
 * whole animation; the others hand a step list to Chain, which sets the starting scale and lets
 * Next run one tween after another, returning nothing. No state is kept between calls, and a
 * bounce already running on the same target is not stopped here.
 */
using Engine.Tweening;

namespace Pigmora2;

/// <summary>The cell's bounce on the board: a quick swell past the target scale, a dip below it and a settle.</summary>
public static class NiceBounceAnimation
{
    /// <summary>
    /// Lasts 0.8 seconds (0.3 + 0.3 + 0.2) and overwrites the target's scale with one at once, so
    /// whatever scale it had before is lost.
    /// </summary>
    public static Sequence Change(Transform target, Action? callback, float scale)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.LocalScale = Vector3.One;
        var sequence = Tween.Sequence()
            .Append(target.ScaleTo(Flat(scale), 0.3f).SetEase(Ease.OutCubic))
            .Append(target.ScaleTo(Flat(0.95f), 0.3f).SetEase(Ease.InOutCubic))
            .Append(target.ScaleTo(Vector3.One, 0.2f).SetEase(Ease.InOutCubic));
        sequence.OnComplete(() => callback?.Invoke());
        return sequence;
    }

    /// <summary>The same three steps as separate tweens, each started when the one before ends, over 1.25 times <paramref name="duration"/>.</summary>
    public static void Change(Transform target, float duration, Action? callback, float scale)
        => Chain(target, Vector3.One, callback, (Flat(scale), 0.3f * duration * 1.25f, Ease.OutCubic), (Flat(0.95f), 0.3f * duration * 1.25f, Ease.InOutCubic), (Vector3.One, 0.2f * duration * 1.25f, Ease.InOutCubic));

    /// <summary>
    /// Works from the scale the target has at the call and ends on it, leaving Z alone: from (2, 2,
    /// 1) with scale 1.2, X and Y go to 2.4, 1.9 and back to 2. Called in mid-bounce, it takes that
    /// passing scale as the one to return to.
    /// </summary>
    public static Sequence RelativeChange(Transform target, Action? callback, float scale)
    {
        ArgumentNullException.ThrowIfNull(target);
        var start = target.LocalScale;
        var sequence = Tween.Sequence()
            .Append(target.ScaleTo(new Vector3(start.X * scale, start.Y * scale, start.Z), 0.3f).SetEase(Ease.OutCubic))
            .Append(target.ScaleTo(new Vector3(start.X * 0.95f, start.Y * 0.95f, start.Z), 0.3f).SetEase(Ease.InOutCubic))
            .Append(target.ScaleTo(start, 0.2f).SetEase(Ease.InOutCubic));
        sequence.OnComplete(() => callback?.Invoke());
        return sequence;
    }

    public static void Smaller(Transform target, Action? callback, float scale)
        => Chain(target, Flat(scale), callback, (Vector3.One, 0.3f, Ease.OutCubic));

    public static void FastChange(Transform target, Action? callback, float scale)
        => Chain(target, Vector3.One, callback, (Flat(scale), 0.08f, Ease.OutCubic), (Flat(0.95f), 0.08f, Ease.InOutCubic), (Vector3.One, 0.4f, Ease.InOutCubic));

    /// <summary>
    /// The dip is taken from the peak, not from the start: startScale 1 and scale 1.2 give 1.2,
    /// 1.14, then 1.
    /// </summary>
    public static void FastChangeWithStart(Transform target, Action? callback, float startScale, float scale)
        => Chain(target, Flat(startScale), callback, (Flat(scale), 0.08f, Ease.OutCubic), (Flat(0.95f * scale), 0.08f, Ease.InOutCubic), (Flat(startScale), 0.4f, Ease.InOutCubic));

    internal static Vector3 Flat(float scale) => new(scale, scale, 1f);

    private static void Chain(Transform target, Vector3 start, Action? callback, params (Vector3 Scale, float Seconds, Ease Ease)[] steps)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.LocalScale = start;
        Next(target, steps, 0, callback);
    }

    private static void Next(Transform target, (Vector3 Scale, float Seconds, Ease Ease)[] steps, int index, Action? callback)
    {
        // Reached only after the last step has completed, or at once for an empty step list.
        if (index == steps.Length)
        {
            callback?.Invoke();
            return;
        }

        var (scale, seconds, ease) = steps[index];
        target.ScaleTo(scale, seconds).SetEase(ease).OnComplete(() => Next(target, steps, index + 1, callback));
    }
}

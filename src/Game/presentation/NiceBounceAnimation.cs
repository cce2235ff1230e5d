/*
 * Chains scale tweens and starts them at once, so callers receive a sequence already playing.
 * Appear works with absolute scales, while Hide and RelativeChange multiply the scale read when
 * called, so a call made mid-bounce builds on that passing scale.
 */
using Engine.Tweening;

/// <summary>Appear, hide and relative bounces of interface pieces, around a target scale.</summary>
public static class NiceBounceAnimation
{
    public static Sequence Appear(Transform target, Action? callback, float scale, float targetScale)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Starts flat at zero whatever the scale was; scale 1.2 and targetScale 1 then give 0,
        // 1.2, 0.95, 1 over 0.8 seconds.
        target.LocalScale = new Vector3(0f, 0f, 1f);
        return Play(Tween.Sequence()
            .Append(target.ScaleTo(Flat(scale * targetScale), 0.3f).SetEase(Ease.OutCubic))
            .Append(target.ScaleTo(Flat(0.95f * targetScale), 0.3f).SetEase(Ease.InOutCubic))
            .Append(target.ScaleTo(Flat(targetScale), 0.2f).SetEase(Ease.InOutCubic)), callback);
    }

    public static Sequence Hide(Transform target, Action? callback, float scale, float targetScale)
    {
        ArgumentNullException.ThrowIfNull(target);
        var s = target.LocalScale;
        // Both factors apply to the starting scale, not to each other: from 2, factors 1.1 and 0
        // give 2.2, then 0.
        return Play(Tween.Sequence()
            .Append(target.ScaleTo(new Vector3(s.X * scale, s.Y * scale, s.Z), 0.3f).SetEase(Ease.OutCubic))
            .Append(target.ScaleTo(new Vector3(s.X * targetScale, s.Y * targetScale, s.Z), 0.2f).SetEase(Ease.InOutCubic)), callback);
    }

    public static Sequence RelativeChange(Transform target, Action? callback, float scale, float targetScale)
    {
        ArgumentNullException.ThrowIfNull(target);
        var s = target.LocalScale;
        // The overshoot multiplies this end scale: from 2, targetScale 1.5 and scale 1.2 give 3.6,
        // 2.85, 3.
        var end = new Vector3(s.X * targetScale, s.Y * targetScale, s.Z);
        return Play(Tween.Sequence()
            .Append(target.ScaleTo(new Vector3(end.X * scale, end.Y * scale, end.Z), 0.3f).SetEase(Ease.OutCubic))
            .Append(target.ScaleTo(new Vector3(end.X * 0.95f, end.Y * 0.95f, end.Z), 0.3f).SetEase(Ease.InOutCubic))
            .Append(target.ScaleTo(end, 0.2f).SetEase(Ease.InOutCubic)), callback);
    }

    private static Vector3 Flat(float scale) => new(scale, scale, 1f);

    private static Sequence Play(Sequence sequence, Action? callback)
    {
        // Attached before playing starts; a null callback is simply skipped.
        sequence.OnComplete(() => callback?.Invoke());
        sequence.Play();
        return sequence;
    }
}

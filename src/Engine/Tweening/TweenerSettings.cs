namespace Engine.Tweening;

/// <summary>
/// The chained settings of a tween. Each returns the tween it was given, with its own type, so a
/// sequence stays a sequence along the chain. Callbacks add to those already set.
/// </summary>
public static class TweenerSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tweener
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before the first pass; the start values are read when it ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tweener
    {
        tween.ApplyDelay(seconds);
        return tween;
    }

    /// <summary>Number of passes (-1 for endless) and how each pass follows the last.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tweener
    {
        tween.ApplyLoops(loops, loopType);
        return tween;
    }

    /// <summary>
    /// Lets go of the tween: once it has been killed (a completed tween is, unless kept) the engine
    /// may hand the same object out for a later tween of its kind, so tweens made every step cost
    /// nothing. Keep no reference to it and put it into no sequence. Only the one-axis moves and
    /// turns of a transform are used again; for other kinds this changes nothing.
    /// </summary>
    public static T SetRecyclable<T>(this T tween) where T : Tweener
    {
        tween.Recyclable = true;
        return tween;
    }

    public static T SetUpdate<T>(this T tween, TweenTime timeMode) where T : Tweener
    {
        tween.TimeMode = timeMode;
        return tween;
    }

    public static T SetId<T>(this T tween, object id) where T : Tweener
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object target) where T : Tweener
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Makes the end value a change added to the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tweener
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>With false, a completed tween stays (at its end) until it is killed, so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tweener
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Fires once, when the delay is over and the first pass begins.</summary>
    public static T OnStart<T>(this T tween, Action handler) where T : Tweener
    {
        tween.StartCallback += handler;
        return tween;
    }

    /// <summary>Fires on every frame the tween changes its values.</summary>
    public static T OnUpdate<T>(this T tween, Action handler) where T : Tweener
    {
        tween.UpdateCallback += handler;
        return tween;
    }

    /// <summary>Fires at the end of every pass, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action handler) where T : Tweener
    {
        tween.StepCompleteCallback += handler;
        return tween;
    }

    /// <summary>Fires once the last pass has ended (never for an endless tween, unless it is completed).</summary>
    public static T OnComplete<T>(this T tween, Action handler) where T : Tweener
    {
        tween.CompleteCallback += handler;
        return tween;
    }

    /// <summary>Fires when the tween is killed, by hand or after completing; not when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action handler) where T : Tweener
    {
        tween.KillCallback += handler;
        return tween;
    }
}

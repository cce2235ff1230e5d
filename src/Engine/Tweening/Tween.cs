using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// The entry to the tweens of the running game: tweens of any value through a getter and a setter,
/// waits, sequences, and kills by target or id. Moves, scales, rotations, fades and colours of scene
/// objects are extension methods of their kinds (<see cref="TransformTweens"/>,
/// <see cref="SpriteRendererTweens"/>, <see cref="MaterialTweens"/>).
/// </summary>
public static class Tween
{
    /// <summary>The easing of every tween that is not given one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private static TweenEngine Engine => Runtime.Current.Service<TweenEngine>();

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Engine.Add(new FloatTween(getter, setter, endValue, duration));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Engine.Add(new Vector3Tween(getter, setter, endValue, duration));

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Engine.Add(new ColorTween(getter, setter, endValue, duration));

    public static ValueTween<Rect> To(Func<Rect> getter, Action<Rect> setter, Rect endValue, float duration)
        => Engine.Add(new RectTween(getter, setter, endValue, duration));

    /// <summary>Tweens only the alpha of a colour, leaving red, green and blue as they are on each frame.</summary>
    public static ValueTween<float> FadeTo(Func<Color> getter, Action<Color> setter, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().A, value => setter(getter() with { A = value }), alpha, duration);
    }

    internal static ValueTween<float> Axis(Transform transform, int axis, TransformAxisTween.AxisProperty property, float endValue, float duration)
    {
        var engine = Engine;
        return engine.Add(TransformAxisTween.Make(engine.TakeSpareAxisTween(), transform, axis, property, endValue, duration));
    }

    /// <summary>A tween that changes nothing and completes after <paramref name="seconds"/>.</summary>
    public static Tweener Delay(float seconds) => Engine.Add(new DelayTween(seconds));

    public static Sequence Sequence() => Engine.Add(new Sequence());

    /// <summary>Kills the tweens of a target, those inside sequences included; the number killed.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Engine.Kill(target, byId: false, complete);
    }

    public static int KillById(object id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        return Engine.Kill(id, byId: true, complete);
    }

    /// <summary>Whether a tween that has not completed (playing or paused) animates the target.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Engine.IsTweening(target);
    }

    /// <summary>Makes room for this many running tweens up front, so starting them later grows nothing.</summary>
    public static void Reserve(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        Engine.Reserve(capacity);
    }
}

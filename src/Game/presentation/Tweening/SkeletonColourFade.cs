using Engine.Skeletons;
using Engine.Tweening;

namespace Pigmora2.Tweening;

/// <summary>
/// Fades every slot of a skeleton from the colour it shows to one colour, eased as the game's
/// tweens are, and can be started again and again without making anything new: markers that cycle
/// their colours for as long as a board waits use it instead of a tween per slot per change.
/// </summary>
public sealed class SkeletonColourFade
{
    private readonly List<Color> from = new();
    private Skeleton? skeleton;
    private Color to;
    private float duration;
    private float elapsed;

    public bool IsPlaying => skeleton is not null;

    public void Begin(Skeleton? pose, Color target, float seconds)
    {
        from.Clear();
        skeleton = pose;
        if (pose is null)
        {
            return;
        }

        var slots = pose.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            from.Add(slots[i].Color);
        }

        to = target;
        duration = seconds;
        elapsed = 0f;
        if (seconds <= 0f)
        {
            Advance(0f);
        }
    }

    /// <summary>Moves the fade on by the frame's time; at its end the slots hold the target colour.</summary>
    public void Advance(float deltaTime)
    {
        if (skeleton is null)
        {
            return;
        }

        elapsed += deltaTime;
        var done = elapsed >= duration;
        var progress = done ? 1f : Easing.Evaluate(Tween.DefaultEase, elapsed / duration);
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count && i < from.Count; i++)
        {
            slots[i].Color = Color.LerpUnclamped(from[i], to, progress);
        }

        if (done)
        {
            Stop();
        }
    }

    public void Stop() => skeleton = null;
}

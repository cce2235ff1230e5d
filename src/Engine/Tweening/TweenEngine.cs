namespace Engine.Tweening;

/// <summary>
/// The running tweens of one runtime, advanced once per frame by the frame loop. Tweens inside a
/// sequence are not listed here: their sequence drives them.
/// </summary>
public sealed class TweenEngine
{
    private readonly List<Tweener> running = new();
    private readonly Stack<TransformAxisTween> spareAxisTweens = new();

    /// <summary>Moves every playing tween on by the frame's game or real seconds, as each asks.</summary>
    public void Advance(float deltaTime, float unscaledDeltaTime)
    {
        // A tween made during this frame waits for the next, as a routine's wait does.
        var frame = Time.FrameCount;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            // Paused and kept tweens are let go too once their target has gone.
            if (tween.Parent is not null || tween.DropIfTargetLost() || !tween.IsPlaying || tween.CreatedFrame == frame)
            {
                continue;
            }

            try
            {
                tween.AdvanceBy(tween.TimeMode == TweenTime.Real ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
                tween.Kill();
            }
        }

        RemoveFinished();
    }

    internal T Add<T>(T tween) where T : Tweener
    {
        tween.CreatedFrame = Time.FrameCount;
        running.Add(tween);
        return tween;
    }

    internal TransformAxisTween? TakeSpareAxisTween() => spareAxisTweens.TryPop(out var tween) ? tween : null;

    internal void Reserve(int capacity) => running.EnsureCapacity(capacity);

    /// <summary>Kills every tween, nested ones included, whose target (or id) is <paramref name="key"/>.</summary>
    internal int Kill(object key, bool byId, bool complete)
    {
        // Tweens that the completions start are new and are left alone.
        var count = running.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            if (tween.Parent is null)
            {
                killed += KillMatching(tween, key, byId, complete);
            }
        }

        return killed;
    }

    internal bool IsTweening(object target)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Parent is null && AnimatesTarget(tween, target))
            {
                return true;
            }
        }

        return false;
    }

    private static int KillMatching(Tweener tween, object key, bool byId, bool complete)
    {
        if (tween.IsKilled)
        {
            return 0;
        }

        if (byId ? Equals(tween.Id, key) : ReferenceEquals(tween.Target, key))
        {
            tween.Kill(complete);
            return 1;
        }

        var killed = 0;
        if (tween is Sequence sequence)
        {
            var items = sequence.Items;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Tween is { } child)
                {
                    killed += KillMatching(child, key, byId, complete);
                }
            }
        }

        return killed;
    }

    private static bool AnimatesTarget(Tweener tween, object target)
    {
        if (tween.IsKilled || tween.IsComplete)
        {
            return false;
        }

        if (ReferenceEquals(tween.Target, target))
        {
            return true;
        }

        if (tween is Sequence sequence)
        {
            var items = sequence.Items;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Tween is { } child && AnimatesTarget(child, target))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (!tween.IsKilled && tween.Parent is null)
            {
                running[kept++] = tween;
            }
            else if (tween is TransformAxisTween { Recyclable: true, IsKilled: true, Parent: null } spare)
            {
                spareAxisTweens.Push(spare);
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}

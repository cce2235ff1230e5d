namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks that plays as one tween. It is built in the frame it is made
/// (it starts on the next one) and cannot change once it has begun. Its own timeline is linear
/// unless eased on purpose; its tweens keep their own easing.
/// </summary>
public sealed class Sequence : Tweener
{
    private const double NotRendered = -1;

    private readonly List<SequenceItem> items = new();
    private double lastStart;
    private double rendered = NotRendered;

    internal Sequence()
        : base(0f, Ease.Linear)
    {
    }

    internal IReadOnlyList<SequenceItem> Items => items;

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tweener tween) => Place(CycleDuration, tween);

    /// <summary>Adds the tween at the start of the tween or callback added last, so they play together.</summary>
    public Sequence Join(Tweener tween) => Place(lastStart, tween);

    public Sequence Insert(float time, Tweener tween)
    {
        CheckSeconds(time, nameof(time));
        return Place(time, tween);
    }

    /// <summary>Adds a gap at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckSeconds(seconds, nameof(seconds));
        EnsureOpen();
        CycleDuration += seconds;
        return this;
    }

    /// <summary>Adds a gap at the start of the timeline: everything already in it moves later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        CheckSeconds(seconds, nameof(seconds));
        EnsureOpen();
        for (var i = 0; i < items.Count; i++)
        {
            items[i] = items[i] with { Start = items[i].Start + seconds };
        }

        lastStart += seconds;
        CycleDuration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(CycleDuration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        CheckSeconds(time, nameof(time));
        return PlaceCallback(time, callback);
    }

    private protected override void Begin() => rendered = NotRendered;

    private protected override void Render(int pass, double progress) => RenderTimeline(progress * CycleDuration);

    /// <summary>Puts every tween that has begun back at its start, latest first, so the earliest start values show.</summary>
    private protected override void RenderStart()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Tween is { HasStarted: true } tween)
            {
                tween.Seek(0);
            }
        }

        rendered = NotRendered;
    }

    private protected override void EnterPass(int pass)
    {
        if (LoopType == LoopType.Restart)
        {
            RenderStart();
        }
    }

    private protected override void OnStopped(bool notify)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Tween?.Stop(notify);
        }
    }

    private protected override void CheckLoopType(LoopType loopType)
    {
        if (loopType == LoopType.Incremental)
        {
            throw new ArgumentException("A sequence can loop by restarting or by yoyo only.", nameof(loopType));
        }
    }

    /// <summary>
    /// Shows the timeline at <paramref name="at"/> seconds. Forward, items go in the order they were
    /// added, so a tween that follows another starts from the other's end value, and the callbacks
    /// passed fire; backward, items go in reverse and no callback fires.
    /// </summary>
    private void RenderTimeline(double at)
    {
        var from = rendered;
        rendered = at;
        if (at >= from)
        {
            for (var i = 0; i < items.Count && !IsKilled; i++)
            {
                var item = items[i];
                if (item.Tween is { } tween)
                {
                    RenderChild(tween, at - item.Start);
                }
                else if (from + EndTolerance < item.Start && item.Start <= at + EndTolerance)
                {
                    Invoke(item.Callback);
                }
            }

            return;
        }

        for (var i = items.Count - 1; i >= 0 && !IsKilled; i--)
        {
            if (items[i].Tween is { } tween)
            {
                RenderChild(tween, at - items[i].Start);
            }
        }
    }

    private static void RenderChild(Tweener tween, double at)
    {
        if (tween.IsKilled || (at < 0 && !tween.HasStarted))
        {
            return;
        }

        var target = Math.Clamp(at, 0, tween.Span);
        if (!tween.HasStarted || target != tween.Position)
        {
            tween.Seek(target);
        }
    }

    private Sequence Place(double start, Tweener tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureOpen();
        if (tween == this || tween.IsKilled || tween.HasStarted || tween.Parent is not null)
        {
            throw new ArgumentException("Only a tween that has not begun and is in no sequence yet can join a sequence.", nameof(tween));
        }

        if (tween.IsEndless)
        {
            throw new ArgumentException("An endless tween has no end, so it cannot be part of a sequence.", nameof(tween));
        }

        tween.Parent = this;
        items.Add(new SequenceItem(start, tween, null));
        lastStart = start;
        CycleDuration = Math.Max(CycleDuration, start + tween.Span);
        return this;
    }

    private Sequence PlaceCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureOpen();
        items.Add(new SequenceItem(time, null, callback));
        lastStart = time;
        CycleDuration = Math.Max(CycleDuration, time);
        return this;
    }

    private void EnsureOpen()
    {
        if (HasStarted || IsKilled)
        {
            throw new InvalidOperationException("A sequence cannot change once it has begun or been killed.");
        }

        EnsureNotInSequence();
    }
}

namespace Engine.Tweening;

/// <summary>
/// One animation over time: a change of values (<see cref="ValueTween{T}"/>), a plain wait, or a
/// <see cref="Sequence"/> of them. Made through <see cref="Tween"/> or the extension methods of the
/// target kinds, it plays by itself from the next frame on, unless it is put into a sequence first;
/// a sequence then drives it. Settings are chained through <see cref="TweenerSettings"/>.
/// </summary>
public abstract class Tweener
{
    // Frame times are summed in floats: without this slack a 1 s tween could end a frame late.
    internal const double EndTolerance = 1e-5;

    private double time;
    private bool playing = true;

    private protected Tweener(float duration, Ease ease)
    {
        CheckSeconds(duration, nameof(duration));
        CycleDuration = duration;
        Ease = ease;
    }

    /// <summary>Seconds of one pass, without the delay and the other loops.</summary>
    public float Duration => (float)CycleDuration;

    public float Delay { get; private set; }

    /// <summary>Number of passes; -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; internal set; }

    public TweenTime TimeMode { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>The object the tween animates; it is killed quietly once that object is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>Whether the tween is killed as soon as it completes (the default).</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>Whether the end value is a change added to the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>False once the tween is killed; a killed tween never plays again.</summary>
    public bool IsActive => !IsKilled;

    public bool IsPlaying => !IsKilled && !IsComplete && (Parent?.IsPlaying ?? playing);

    public bool IsComplete { get; private set; }

    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played since the delay ended, over all passes.</summary>
    public float Elapsed => (float)Math.Max(0, time - Delay);

    internal double CycleDuration { get; private protected set; }

    internal bool IsKilled { get; private set; }

    internal bool HasStarted { get; private set; }

    internal Sequence? Parent { get; set; }

    internal int CreatedFrame { get; set; }

    internal double Position => time;

    internal bool IsEndless => EffectiveLoops < 0;

    /// <summary>Seconds from the start of the delay to the end of the last pass.</summary>
    internal double Span => IsEndless ? double.PositiveInfinity : Delay + (CycleDuration * EffectiveLoops);

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Set by <see cref="TweenerSettings.SetRecyclable{T}"/>: once killed, the engine may hand this object out again.</summary>
    internal bool Recyclable { get; set; }

    // A tween of no length has nothing to repeat.
    private int EffectiveLoops => CycleDuration > 0 ? Loops : 1;

    public void Play()
    {
        EnsureNotInSequence();
        playing = true;
    }

    public void Pause()
    {
        EnsureNotInSequence();
        playing = false;
    }

    /// <summary>Back to the start values, delay included, and plays.</summary>
    public void Restart()
    {
        EnsureNotInSequence();
        RewindToStart();
        playing = true;
    }

    /// <summary>Back to the start values, delay included, and pauses.</summary>
    public void Rewind()
    {
        EnsureNotInSequence();
        RewindToStart();
        playing = false;
    }

    /// <summary>
    /// Jumps to the end values and fires the completion. An endless tween ends at the end values of
    /// the pass it is in (a yoyo on its way back ends at the end of the next pass).
    /// </summary>
    public void Complete()
    {
        EnsureNotInSequence();
        CompleteNow();
        if (IsComplete && AutoKill)
        {
            Kill();
        }
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end values.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete)
        {
            CompleteNow();
        }

        Stop(notify: true);
    }

    internal void AdvanceBy(float seconds)
    {
        Seek(time + seconds);
        if (IsComplete && AutoKill)
        {
            Kill();
        }
    }

    /// <summary>Puts the tween at a moment of its own timeline, delay included, firing what it passes.</summary>
    internal void Seek(double target)
    {
        if (IsKilled || DropIfTargetLost())
        {
            return;
        }

        var span = Span;
        target = target > span - EndTolerance ? span : Math.Max(0, target);
        if (target < Delay)
        {
            if (HasStarted && time >= Delay)
            {
                RenderStart();
            }

            time = target;
            IsComplete = false;
            return;
        }

        var justStarted = false;
        if (!HasStarted)
        {
            HasStarted = true;
            justStarted = true;
            time = Delay;
            Begin();
            Invoke(StartCallback);
        }

        if (IsKilled || (target == time && !justStarted))
        {
            return;
        }

        var landedOnPassEnd = target >= time ? Forward(target) : Backward(target);
        if (IsKilled)
        {
            return;
        }

        Invoke(UpdateCallback);
        if (landedOnPassEnd && !IsKilled)
        {
            FinishPass();
        }

        if (!IsKilled && time >= span && !IsComplete)
        {
            IsComplete = true;
            Invoke(CompleteCallback);
        }
    }

    /// <summary>Ends the tween; <paramref name="notify"/> false when its target has gone and nothing should hear of it.</summary>
    internal void Stop(bool notify)
    {
        if (IsKilled)
        {
            return;
        }

        IsKilled = true;
        playing = false;
        OnStopped(notify);
        if (notify)
        {
            Invoke(KillCallback);
        }
    }

    /// <summary>Kills the tween quietly when the object it animates has been destroyed.</summary>
    internal bool DropIfTargetLost()
    {
        if (Target is EngineObject { IsDestroyed: true })
        {
            Stop(notify: false);
            return true;
        }

        return false;
    }

    internal void ApplyDelay(float seconds)
    {
        CheckSeconds(seconds, nameof(seconds));
        EnsureNotInSequence();
        Delay = seconds;
    }

    internal void ApplyLoops(int loops, LoopType loopType)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        EnsureNotInSequence();
        CheckLoopType(loopType);
        Loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
    }

    internal static void CheckSeconds(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be a finite number of zero or more.");
        }
    }

    /// <summary>Runs a handler of the game; a fault in it is logged and does not stop the other tweens.</summary>
    private protected static void Invoke(Action? handler)
    {
        if (handler is null)
        {
            return;
        }

        try
        {
            handler();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    /// <summary>Every setting and every trace of a past run gone, as a new tween of the duration would start.</summary>
    private protected void ResetForReuse(float duration)
    {
        CheckSeconds(duration, nameof(duration));
        time = 0;
        playing = true;
        CycleDuration = duration;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Tween.DefaultEase;
        TimeMode = default;
        Id = null;
        Target = null;
        AutoKill = true;
        IsRelative = false;
        IsComplete = false;
        CompletedLoops = 0;
        IsKilled = false;
        HasStarted = false;
        Parent = null;
        CreatedFrame = 0;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
        Recyclable = false;
    }

    /// <summary>Called once, when the delay is over and the first pass begins: the moment start values are read.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the state at <paramref name="progress"/> (eased, 0 to 1, may overshoot) of pass <paramref name="pass"/>.</summary>
    private protected abstract void Render(int pass, double progress);

    private protected virtual void RenderStart() => RenderAt(0, 0);

    private protected virtual void EnterPass(int pass)
    {
    }

    private protected virtual void OnStopped(bool notify)
    {
    }

    private protected virtual void CheckLoopType(LoopType loopType)
    {
    }

    private protected void EnsureNotInSequence()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("This tween is driven by its sequence: control or set up the sequence instead.");
        }
    }

    private void RewindToStart()
    {
        if (IsKilled || DropIfTargetLost())
        {
            return;
        }

        if (HasStarted && time >= Delay)
        {
            RenderStart();
        }

        time = 0;
        IsComplete = false;
        CompletedLoops = 0;
    }

    private void CompleteNow()
    {
        if (IsKilled || DropIfTargetLost())
        {
            return;
        }

        if (!IsEndless)
        {
            Seek(Span);
            return;
        }

        var pass = PassAt(Math.Max(0, time - Delay));
        if (LoopType == LoopType.Yoyo && pass % 2 == 1)
        {
            pass++;
        }

        Seek(Delay + ((pass + 1) * CycleDuration));
        if (!IsKilled && !IsComplete)
        {
            IsComplete = true;
            Invoke(CompleteCallback);
        }
    }

    /// <summary>Moves on to <paramref name="target"/>, ending every pass it crosses; true when it stops exactly at a pass end.</summary>
    private bool Forward(double target)
    {
        var from = time - Delay;
        var to = target - Delay;
        time = target;
        if (CycleDuration <= 0)
        {
            RenderAt(0, 1);
            return true;
        }

        var atEnd = target >= Span;
        var last = atEnd ? EffectiveLoops - 1 : PassAt(to);
        for (var pass = PassAt(from); pass < last; pass++)
        {
            if (from < (pass + 1) * CycleDuration)
            {
                RenderAt(pass, 1);
                FinishPass();
                if (IsKilled)
                {
                    return false;
                }
            }

            EnterPass(pass + 1);
        }

        var local = (to / CycleDuration) - last;
        RenderAt(last, atEnd ? 1 : Math.Clamp(local, 0, 1));
        return atEnd || local >= 1;
    }

    private bool Backward(double target)
    {
        time = target;
        IsComplete = false;
        var pass = PassAt(target - Delay);
        CompletedLoops = pass;
        RenderAt(pass, Math.Clamp(((target - Delay) / CycleDuration) - pass, 0, 1));
        return false;
    }

    private void FinishPass()
    {
        CompletedLoops++;
        Invoke(StepCompleteCallback);
    }

    /// <summary>The pass that <paramref name="played"/> seconds fall in; a pass owns its own end.</summary>
    private int PassAt(double played)
    {
        if (played <= 0 || CycleDuration <= 0)
        {
            return 0;
        }

        var pass = Math.Ceiling(played / CycleDuration) - 1;
        return (int)(IsEndless ? Math.Min(pass, int.MaxValue - 1) : Math.Min(pass, EffectiveLoops - 1));
    }

    private void RenderAt(int pass, double share)
    {
        if (LoopType == LoopType.Yoyo && pass % 2 == 1)
        {
            share = 1 - share;
        }

        Render(pass, Easing.Evaluate(Ease, share));
    }
}

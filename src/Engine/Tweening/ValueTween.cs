namespace Engine.Tweening;

/// <summary>A tween that takes a value from where it stands (read when the tween begins) to an end value.</summary>
public abstract class ValueTween<T> : Tweener where T : struct
{
    private readonly Func<T>? getter;
    private readonly Action<T>? setter;
    private T givenValue;
    private bool endsFixed;

    private protected ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(duration, Tween.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.getter = getter;
        this.setter = setter;
        givenValue = endValue;
    }

    /// <summary>For kinds that read and write their value themselves (<see cref="Read"/>, <see cref="Write"/>).</summary>
    private protected ValueTween(T endValue, float duration)
        : base(duration, Tween.DefaultEase) => givenValue = endValue;

    /// <summary>The value of the first pass's start, known once the tween has begun (or after <see cref="From"/>).</summary>
    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>
    /// Turns the tween around: the value jumps to the given end value now (added to the current value
    /// when the tween is relative, so set that first) and is tweened back to where it stands.
    /// </summary>
    public ValueTween<T> From()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A tween that has begun cannot be turned around.");
        }

        var current = Read();
        StartValue = IsRelative ? Add(current, givenValue) : givenValue;
        EndValue = current;
        endsFixed = true;
        Write(StartValue);
        return this;
    }

    private protected override void Begin()
    {
        if (endsFixed)
        {
            return;
        }

        StartValue = Read();
        EndValue = IsRelative ? Add(StartValue, givenValue) : givenValue;
    }

    private protected override void Render(int pass, double progress)
    {
        if (LoopType == LoopType.Incremental && pass > 0)
        {
            // Pass n runs from where pass n - 1 ended, by the same change.
            var passStart = Lerp(StartValue, EndValue, pass);
            var passEnd = Lerp(StartValue, EndValue, pass + 1);
            Write(Lerp(passStart, passEnd, (float)progress));
            return;
        }

        Write(Lerp(StartValue, EndValue, (float)progress));
    }

    private protected virtual T Read() => getter!();

    private protected virtual void Write(T value) => setter!(value);

    /// <summary>As if made anew with this end value and duration, for a kind that is used again.</summary>
    private protected void Reuse(T endValue, float duration)
    {
        ResetForReuse(duration);
        givenValue = endValue;
        endsFixed = false;
        StartValue = default;
        EndValue = default;
    }

    /// <summary>Unclamped: eases that overshoot go past the ends.</summary>
    private protected abstract T Lerp(T from, T to, float t);

    private protected abstract T Add(T value, T change);
}

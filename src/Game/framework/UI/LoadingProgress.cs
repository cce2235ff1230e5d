namespace Orvane.UI;

/// <summary>One part of a loading, in percent from 0 to 100.</summary>
public sealed class LoadingProgress
{
    private float _value;

    /// <summary>A part that joins <paramref name="view"/> when one is given.</summary>
    public LoadingProgress(LoadingProgressView? view)
    {
        view?.Add(this);
    }

    /// <summary>What one <see cref="Report"/> adds.</summary>
    public float Step { get; set; }

    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(value, 0f, 100f);
    }

    public void Report() => Value += Step;
}

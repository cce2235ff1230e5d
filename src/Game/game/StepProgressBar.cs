using Engine.Sprites;
using Engine.Tweening;

/// <summary>
/// A bar of separate steps that fill, and empty, one after another. A step counts as full once the
/// value has passed its middle; the bar remembers the value its last change reached.
/// </summary>
public class StepProgressBar : Behaviour
{
    public const float Min = 0f;

    public const float Max = 100f;

    private static readonly Rect Full = new(0f, 0f, 1f, 1f);

    private static readonly Rect Empty = new(0f, 0f, 0f, 1f);

    public List<ClippedSprite> steps = new();

    private float _cursor;

    private Sequence? _sequence;

    public event Action<float>? StepChanged;

    /// <summary>The value the last completed change reached.</summary>
    public float Cursor => _cursor;

    /// <summary>The last step counted as full for a value; -1 when none is.</summary>
    public int StepIndex(float value)
    {
        var stepWidth = Max / steps.Count;
        return (int)MathF.Floor((value - (stepWidth / 2f)) / stepWidth);
    }

    /// <summary>Animates the bar to <paramref name="value"/>, taking <paramref name="duration"/> seconds per step that changes.</summary>
    public void Set(float value, float duration)
    {
        if (value is > Max or < Min)
        {
            Debug.LogWarning(DebugExtensions.OutOfRange(nameof(Set), value));
            value = Math.Clamp(value, Min, Max);
        }

        if (steps.Count == 0)
        {
            _cursor = value;
            return;
        }

        var from = StepIndex(_cursor);
        var to = StepIndex(value);
        var target = from < to ? Full : Empty;
        _sequence?.Kill();
        var sequence = Tween.Sequence();
        _sequence = sequence;
        if (from < to)
        {
            for (var step = from + 1; step <= to; step++)
            {
                AppendStep(sequence, step, target, duration, value);
            }
        }
        else
        {
            for (var step = from; step > to; step--)
            {
                AppendStep(sequence, step, target, duration, value);
            }
        }

        sequence.OnComplete(() => _cursor = value);
    }

    protected override void OnDestroy() => _sequence?.Kill();

    private void AppendStep(Sequence sequence, int step, Rect target, float duration, float value)
    {
        if (step < 0 || step >= steps.Count)
        {
            return;
        }

        var sprite = steps[step];
        sequence.Append(Tween.To(() => sprite.ClipRect, rect => sprite.ClipRect = rect, target, duration).SetTarget(sprite));
        sequence.AppendCallback(() => StepChanged?.Invoke(value));
    }
}

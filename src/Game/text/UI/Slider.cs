using Engine.Sprites;
using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// A bar that follows the finger and holds a value from 0 to 1, optionally snapped to a number of
/// anchors; it stretches a tiled progress sprite and moves a caret to match.
/// </summary>
public class Slider : Control
{
    private const float SameValueTolerance = 0.001f;

    private float _value;
    private Vector2 _nativeDimentions;
    private TiledSprite? _progressSprite;

    public event Action<float>? Changed;

    /// <summary>Number of snapping steps; 0 means no snapping.</summary>
    public int AnchorsCount { get; set; }

    public Direction Type { get; set; }

    /// <summary>The filled part of the bar; its dimensions when it is assigned are the full ones.</summary>
    public TiledSprite? ProgressSprite
    {
        get => _progressSprite;
        set
        {
            _progressSprite = value;
            _nativeDimentions = value?.Dimensions ?? Vector2.Zero;
        }
    }

    public Transform? Caret { get; set; }

    public float Step => 1f / AnchorsCount;

    /// <summary>
    /// Snaps, clamps, redraws and raises <see cref="Changed"/>. The value is stored before the
    /// event, so a handler that reads <see cref="Value"/> sees the value it is told about.
    /// </summary>
    public float Value
    {
        get => _value;
        set => Apply(Snap(value));
    }

    /// <summary>The collider's local length along the slider's axis.</summary>
    private float Length => Collider is { } collider ? (Type == Direction.Horizontal ? collider.Size.X : collider.Size.Y) : 0f;

    /// <summary>While pressed the value follows the finger, measured in the slider's own frame.</summary>
    protected override void Update()
    {
        if (IsPressed && Length > 0f)
        {
            var local = Transform.InverseTransformPoint(new Vector3(TouchPosition, Position.Z));
            var along = Type == Direction.Horizontal ? local.X : local.Y;
            Value = ((Length / 2f) + along) / Length;
        }

        base.Update();
    }

    private float Snap(float value)
    {
        if (AnchorsCount == 0)
        {
            return value;
        }

        var step = Step;
        var whole = MathF.Truncate(value / step);
        var remainder = value % step;
        return remainder > step / 2f ? (step * whole) + step : step * whole;
    }

    private void Apply(float value)
    {
        if (Type == Direction.Horizontal && MathF.Abs(_value - value) < SameValueTolerance)
        {
            return;
        }

        var clamped = Mathf.Clamp01(value);
        var half = Length / 2f;
        var caret = Mathf.Clamp((value * Length) - half, -half, half);
        if (ProgressSprite is { CurrentSprite: not null } progress)
        {
            progress.Dimensions = Type == Direction.Horizontal
                ? new Vector2(clamped * _nativeDimentions.X, _nativeDimentions.Y)
                : new Vector2(_nativeDimentions.X, clamped * _nativeDimentions.Y);
        }

        if (Caret is not null)
        {
            var position = Caret.LocalPosition;
            Caret.LocalPosition = Type == Direction.Horizontal ? position with { X = caret } : position with { Y = caret };
        }

        _value = clamped;
        Changed?.Invoke(clamped);
    }
}

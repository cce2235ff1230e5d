using Engine.Physics;
using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// A bar whose handle shows and sets a position from 0 to 1: the handle can be dragged, or the
/// bar pressed beside it to jump there. A list view keeps it in step with its container.
/// </summary>
public class ScrollBar : Control
{
    public const string MissingHandleMessage = "Рукоятка не найдена.";

    private float _value;
    private bool _listening;
    private Handle? _handle;

    public enum Orientation
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public event Action<float>? Changed;

    public Orientation OrientationType { get; set; }

    /// <summary>The handle; a bar that is already listening moves its subscription to the new one.</summary>
    public Handle? Handle
    {
        get => _handle;
        set
        {
            var wasListening = _listening;
            Listen(false);
            _handle = value;
            if (wasListening || IsActiveAndEnabled)
            {
                Listen(true);
            }
        }
    }

    /// <summary>The size of the collider's world bounds.</summary>
    public override Vector2 Size => Collider is { } collider ? new Vector2(collider.Bounds.Size.X, collider.Bounds.Size.Y) : Vector2.Zero;

    /// <summary>How far the handle's centre can travel on each axis.</summary>
    public Vector2 ActiveSize => Size - (Handle?.Size ?? Vector2.Zero);

    /// <summary>Clamped to [0, 1]; moves the handle and raises nothing.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Mathf.Clamp01(value);
            if (Handle is null)
            {
                Debug.LogWarning(MissingHandleMessage);
            }
            else if (OrientationType == Orientation.Horizontal)
            {
                var half = ActiveSize.X / 2f;
                Handle.SetLocalPositionX(Mathf.LerpUnclamped(-half, half, clamped));
            }
            else
            {
                var half = ActiveSize.Y / 2f;
                Handle.SetLocalPositionY(Mathf.LerpUnclamped(half, -half, clamped));
            }

            _value = clamped;
        }
    }

    protected override bool CanParentRegisterPress => false;

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    /// <summary>A press on the bar beside the handle moves the value under the finger, measured from the bar's own centre.</summary>
    protected override void Update()
    {
        if (IsPressed && Handle is not null)
        {
            var active = ActiveSize;
            var touch = TouchPosition - CentreOf(Collider);
            Value = OrientationType == Orientation.Horizontal
                ? Divide((active.X / 2f) + touch.X, active.X)
                : Divide((active.Y / 2f) - touch.Y, active.Y);
            Changed?.Invoke(_value);
        }

        base.Update();
    }

    private static Vector2 CentreOf(BoxCollider2D? collider) => collider is null ? Vector2.Zero : new Vector2(collider.Bounds.Center.X, collider.Bounds.Center.Y);

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    /// <summary>A bar without a handle has nothing to listen to: it says so and stays inert.</summary>
    private void Listen(bool on)
    {
        if (on == _listening)
        {
            return;
        }

        if (Handle is null)
        {
            if (on)
            {
                Debug.LogWarning(MissingHandleMessage);
            }

            return;
        }

        if (on)
        {
            Handle.Dragged += OnHandleDragged;
        }
        else
        {
            Handle.Dragged -= OnHandleDragged;
        }

        _listening = on;
    }

    private void OnHandleDragged(Vector2 delta)
    {
        var active = ActiveSize;
        Value = OrientationType == Orientation.Horizontal ? _value + Divide(delta.X, active.X) : _value - Divide(delta.Y, active.Y);
        Changed?.Invoke(_value);
    }
}

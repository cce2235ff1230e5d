using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// An on/off switch whose knob follows the finger. A tap flips it; a drag decides by the side of
/// the centre on which the knob is let go.
/// </summary>
public class Toggle : Control
{
    private bool _value;
    private Vector2 _indicatorPositionOnTouch;

    /// <summary>Raised with the value on every set, also when it did not change.</summary>
    public event Action<bool>? Changed;

    public ToggleIndicator? Indicator { get; set; }

    public bool Value
    {
        get => _value;
        set
        {
            _value = value;
            Knob.MoveTo(value ? RightBorder : LeftBorder);
            Changed?.Invoke(value);
        }
    }

    /// <summary>The knob's local x when off.</summary>
    public float LeftBorder => (Knob.SizeX * 0.5f) - (ColliderWidth * 0.5f);

    /// <summary>The knob's local x when on.</summary>
    public float RightBorder => (ColliderWidth * 0.5f) - (Knob.SizeX * 0.5f);

    private ToggleIndicator Knob => Indicator ?? throw new InvalidOperationException($"The toggle '{Name}' has no indicator.");

    private float ColliderWidth => Collider?.Bounds.Size.X ?? 0f;

    /// <summary>Decides on every unpress that reaches it, held or not, interactive or not.</summary>
    public override void Unpress(InputTouch touch)
    {
        var onRightHalf = Knob.LocalPosition.X >= 0f;
        if (!IsTouchDragged)
        {
            Value = !Value;
        }
        else if (onRightHalf == Value)
        {
            Knob.MoveTo(Value ? RightBorder : LeftBorder);
        }
        else
        {
            Value = onRightHalf;
        }

        base.Unpress(touch);
    }

    protected override void Update()
    {
        base.Update();
        if (IsPressed)
        {
            Knob.SetPosition(this, _indicatorPositionOnTouch.X + (TouchPosition.X - TouchDownPosition.X));
        }
    }

    protected override void OnDown(InputTouch touch)
    {
        base.OnDown(touch);
        _indicatorPositionOnTouch = Knob.LocalPosition2D;
    }
}

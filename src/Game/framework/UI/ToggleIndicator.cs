using Engine.Sprites;

namespace Orvane.UI;

/// <summary>The knob of a toggle: its local x is the toggle's state, right of the centre on, left of it off.</summary>
public class ToggleIndicator : Element
{
    private BaseSprite? _sprite;

    public string OnStateSpriteName { get; set; } = string.Empty;

    public string OffStateSpriteName { get; set; } = string.Empty;

    /// <summary>The knob's width in local units.</summary>
    public float SizeX { get; set; }

    public bool ActiveState
    {
        set => Sprite.SetSprite(value ? OnStateSpriteName : OffStateSpriteName);
    }

    private BaseSprite Sprite
        => _sprite ??= GetComponent<BaseSprite>() ?? throw new InvalidOperationException($"The toggle indicator '{Name}' has no sprite.");

    /// <summary>Puts the knob at local x and shows the sprite of the side it is on.</summary>
    public void MoveTo(float x)
    {
        LocalPosition = LocalPosition with { X = x };
        ActiveState = x >= 0f;
    }

    /// <summary>Follows the finger between the toggle's borders; the sprite stays as it is.</summary>
    public void SetPosition(Toggle toggle, float x)
        => LocalPosition = LocalPosition with { X = MathF.Min(MathF.Max(x, toggle.LeftBorder), toggle.RightBorder) };
}

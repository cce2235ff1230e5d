using Engine.Sprites;
using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>A bar that shows a value from 0 to 1 by clipping its sprite along its axis.</summary>
public class ProgressBar : Control
{
    public event Action<float>? Changed;

    public Axes Axes { get; set; } = Axes.Horizontal;

    public ClippedSprite? ProgressSprite { get; set; }

    /// <summary>Kept in the sprite's clip rectangle: its width when the bar is exactly horizontal, else its height.</summary>
    public float Value
    {
        get
        {
            var clip = ProgressSprite?.ClipRect ?? default;
            return Axes == Axes.Horizontal ? clip.Width : clip.Height;
        }

        set
        {
            var clamped = Mathf.Clamp01(value);
            if (ProgressSprite is { } sprite)
            {
                var clip = sprite.ClipRect;
                sprite.ClipRect = Axes == Axes.Horizontal ? clip with { Width = clamped } : clip with { Height = clamped };
            }

            Changed?.Invoke(clamped);
        }
    }
}

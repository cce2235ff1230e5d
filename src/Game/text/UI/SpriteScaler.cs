/*
 * Derives a sprite's scale from the ratio of screen size to picture size and reports the result
 * through Changed. RestOnBottom must follow the new scale, because it measures the sprite as
 * drawn; it is reached only when WidthOnly is off.
 */
using Engine.Sprites;

namespace Orvane.UI;

/// <summary>Scales a plain toolkit sprite to cover the screen (or only its width), optionally resting on the screen's bottom.</summary>
public class SpriteScaler : SpriteKitScalerBase<SimpleSprite>
{
    private Vector3 _scale;

    public event Action<Vector3>? Changed;

    public bool WidthOnly { get; set; }

    public bool AttachToBottom { get; set; }

    protected override void ProcessScale()
    {
        var extents = RefreshedExtents;
        var picture = PictureSize;
        var sprite = Sprite!;
        var current = sprite.Scale;
        _scale.X = extents.X / picture.X;
        if (WidthOnly)
        {
            sprite.Scale = new Vector3(_scale.X + Offset.X, current.Y, current.Z);
        }
        else
        {
            _scale.Y = extents.Y / picture.Y;
            // The larger ratio leaves no gap: a 16 by 9 screen and a 4 by 3 picture give 4 and 3,
            // so 4 draws 16 by 12.
            var cover = MathF.Max(_scale.X, _scale.Y);
            sprite.Scale = new Vector3(cover + Offset.X, cover + Offset.Y, cover);
            if (AttachToBottom)
            {
                RestOnBottom(sprite, extents.Y);
            }
        }

        Changed?.Invoke(sprite.Scale);
    }

    private void RestOnBottom(SimpleSprite sprite, float screenHeight)
    {
        Transform.LocalPosition = Transform.LocalPosition with { Y = 0f };
        var drawn = sprite.GetBounds().Size.Y;
        if (drawn > screenHeight)
        {
            // Raises a centred sprite by half its overhang: 12 drawn on a height of 9 moves up
            // 1.5.
            Transform.LocalPosition = Transform.LocalPosition with { Y = (drawn - screenHeight) * 0.5f };
        }
    }
}

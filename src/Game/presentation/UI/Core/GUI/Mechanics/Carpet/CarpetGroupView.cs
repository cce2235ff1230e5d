/*
 * Places, turns and scales one sprite over a carpet group, choosing its picture from the carpet's
 * parameters. Init leaves the sprite fully transparent, and nothing in the class raises its alpha,
 * so whoever shows it must do that.
 */
using Engine.Sprites;
using Pigmora2.Core.Mechanics.Carpet.Data;

namespace Pigmora2.UI.Core.GUI.Mechanics.Carpet;

/// <summary>The pooled picture over a whole carpet group; nothing starts the carpet mechanic.</summary>
public class CarpetGroupView : Behaviour, IPoolable
{
    public static readonly Vector3 DefaultPosition = new(0f, 0f, -0.4f);

    public SimpleSprite? _sprite;

    /// <summary>The group's controller listens to it; nothing raises it.</summary>
    public event Action? Released;

    public string SpriteName { get; private set; } = string.Empty;

    public void Init(Vector3 targetCarpetPosition, Vector3 pixelScale, CarpetSpriteParams carpetParams)
    {
        ArgumentNullException.ThrowIfNull(carpetParams);
        // The offset only shifts z by -0.4; x and y stay those of the target.
        Transform.Position = targetCarpetPosition + DefaultPosition;
        // Every type other than Whale falls to the duck.
        SpriteName = carpetParams.Type == CarpetItemType.Whale ? "whale" : "duck";
        _sprite?.SetSprite(SpriteName);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, carpetParams.Rotation);
        InitScale(pixelScale, carpetParams.Scale);
        if (_sprite is not null)
        {
            _sprite.Color = _sprite.Color with { A = 0f };
        }
    }

    /// <summary>
    /// The cell's scale goes on the transform and the carpet's size on the sprite, so the two stay
    /// independent. A size of 2 gives a sprite scale of 0.5.
    /// </summary>
    public void InitScale(Vector3 pixelScale, float size)
    {
        Transform.LocalScale = new Vector3(pixelScale.X, pixelScale.Y, 1f);
        if (_sprite is not null)
        {
            _sprite.Scale = new Vector3(size * 0.25f, size * 0.25f, 1f);
        }
    }

    public void RaiseReleased() => Released?.Invoke();

    public void OnReturnToPool()
    {
    }

    public void OnReturnFromPool()
    {
    }
}

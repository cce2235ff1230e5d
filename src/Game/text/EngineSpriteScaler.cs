/*
 * Divides the camera's screen extents by the sprite's world size, each axis separately, so
 * proportions may change.
 */
using Engine.Sprites;
using Orvane.UI;

/// <summary>Stretches the engine's sprite on its object over the screen once, when created.</summary>
public class EngineSpriteScaler : Behaviour
{
    private SpriteKitCamera? _camera;
    private SpriteRenderer? _sprite;

    public void UpdateScale()
    {
        _camera ??= CameraManager.GetSpriteKitCamera(GameObject, false);
        _sprite ??= GetComponent<SpriteRenderer>();
        // A missing camera or picture leaves the scale untouched; a later call looks again.
        if (_camera is null || _sprite?.Sprite is not { } picture)
        {
            return;
        }

        _camera.UpdateCameraMatrices();
        var extents = _camera.ScreenExtents.Size;
        var size = picture.WorldSize;
        Transform.LocalScale = Vector3.One;
        // Extents of 20 by 10 over a 4 by 5 picture give 5 and 2.
        Transform.LocalScale = new Vector3(extents.X / size.X, extents.Y / size.Y, 1f);
    }

    protected override void Awake() => UpdateScale();
}

/*
 * Divides the camera's visible size by the picture's unscaled size and writes the ratios to the
 * sprite's scale; Start does this once, so a later screen change needs another UpdateScale call.
 */
using Engine.Sprites;
using Orvane.UI;

/// <summary>Scales any toolkit sprite once, before its first frame, to the screen: stretched, by width, by height or to cover.</summary>
public class SpriteKitScaler : Behaviour
{
    private BaseSprite? _sprite;
    private Vector3 _scale;
    private SpriteKitCamera? _camera;

    public bool WidthOnly { get; set; }

    public bool HeightOnly { get; set; }

    /// <summary>Stretch both axes independently to the screen.</summary>
    public bool Border { get; set; }

    /// <summary>
    /// Added to the screen-to-picture ratio, so 0.1 adds a tenth of the picture's unscaled size.
    /// </summary>
    public Vector2 Additional { get; set; }

    public void UpdateScale()
    {
        _sprite ??= GetComponent<BaseSprite>();
        _camera ??= CameraManager.GetSpriteKitCamera(GameObject, false);
        if (_camera is null)
        {
            Debug.Log($"[ImageScaler] Camera is missing on object {Name}");
            return;
        }

        if (_sprite?.CurrentSprite is not { } picture)
        {
            return;
        }

        _camera.UpdateCameraMatrices();
        var extents = _camera.ScreenExtents.Size;
        var size = picture.Bounds.Size;
        _scale = new Vector3(Additional.X + (extents.X / size.X), Additional.Y + (extents.Y / size.Y), 0f);
        var current = _sprite.Scale;
        // The larger ratio covers both axes: with Additional at zero, a 20 by 10 view and a 5 by 5
        // picture give 4 and 2, so 4 is used.
        var cover = MathF.Max(_scale.X, _scale.Y);
        // Border wins over WidthOnly, which wins over HeightOnly.
        _sprite.Scale = Border ? new Vector3(_scale.X, _scale.Y, current.Z)
            : WidthOnly ? new Vector3(_scale.X, current.Y, current.Z)
            : HeightOnly ? new Vector3(current.X, _scale.Y, current.Z)
            : new Vector3(cover, cover, 0f);
    }

    protected override void Start() => UpdateScale();
}

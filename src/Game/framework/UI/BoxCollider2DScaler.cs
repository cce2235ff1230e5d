using Engine.Physics;
using Engine.Sprites;

namespace Orvane.UI;

/// <summary>
/// Stretches the 2D box collider of its object to the visible screen of its layer's sprite
/// camera, so a full-screen blocker catches every touch on any screen; it follows screen resizes.
/// </summary>
public sealed class BoxCollider2DScaler : Behaviour
{
    private BoxCollider2D? _collider;
    private SpriteKitCamera? _camera;
    private int _screenWidth;
    private int _screenHeight;

    public Axes Axes { get; set; } = Axes.Horizontal | Axes.Vertical;

    public BoxCollider2D? Collider => _collider ??= GetComponent<BoxCollider2D>();

    public SpriteKitCamera? Camera => _camera ??= CameraManager.GetSpriteKitCamera(GameObject, false);

    public void UpdateSize()
    {
        if (Collider is not { } collider)
        {
            Debug.LogError("Collider is missing");
            return;
        }

        if (Camera is not { } camera)
        {
            Debug.LogError("UI Camera is missing");
            return;
        }

        // The sprite camera refreshes late in the frame; the screen may have changed since.
        camera.UpdateCameraMatrices();
        var visible = camera.ScreenExtents.Size;
        collider.Size = new Vector2(
            Axes.HasFlag(Axes.Horizontal) ? visible.X : collider.Size.X,
            Axes.HasFlag(Axes.Vertical) ? visible.Y : collider.Size.Y);
    }

    protected override void Awake() => UpdateSize();

    protected override void OnEnable() => UpdateSize();

    protected override void Update()
    {
        if (Screen.Width == _screenWidth && Screen.Height == _screenHeight)
        {
            return;
        }

        _screenWidth = Screen.Width;
        _screenHeight = Screen.Height;
        UpdateSize();
    }
}

using Engine.Sprites;

namespace Orvane.UI;

/// <summary>
/// Stretches the engine's sprite on its object over the screen along the chosen axes, keeping its
/// aspect if asked, and again whenever the screen's pixel size changes.
/// </summary>
public class SpriteRendererResizer : Behaviour
{
    private int _screenWidth;
    private int _screenHeight;
    private SpriteRenderer? _sprite;
    private SpriteKitCamera? _camera;

    public Axes Axes { get; set; } = Axes.Horizontal | Axes.Vertical;

    public bool KeepAspect { get; set; }

    /// <summary>With the aspect kept: fit inside the screen instead of covering it.</summary>
    public bool MinAspect { get; set; }

    public Vector2 Offset { get; set; }

    public void Resize()
    {
        _camera ??= CameraManager.GetSpriteKitCamera(GameObject, false);
        if (_camera is null || _sprite?.GetMesh() is not { } mesh)
        {
            return;
        }

        var remembered = Transform.LocalScale;
        Transform.LocalScale = Vector3.One;
        var drawn = mesh.Bounds.Size * Transform.LossyScale;
        if (MathF.Abs(drawn.X) < 1e-6f || MathF.Abs(drawn.Y) < 1e-6f)
        {
            return;
        }

        var extents = _camera.ScreenExtents.Size;
        var x = extents.X / drawn.X;
        var y = extents.Y / drawn.Y;

        // The engine's sprites are always drawn whole, never sliced or tiled, so the aspect rule always applies.
        if (KeepAspect)
        {
            x = y = MinAspect ? MathF.Min(x, y) : MathF.Max(x, y);
        }

        Transform.LocalScale = new Vector3(
            Axes.HasFlag(Axes.Horizontal) ? x + Offset.X : remembered.X,
            Axes.HasFlag(Axes.Vertical) ? y + Offset.Y : remembered.Y,
            1f);
    }

    /// <summary>Whether the screen is relatively narrower than the sprite, turned round when the aspect is not the smaller one.</summary>
    public bool GetAspectVariant(float screenWidth, float screenHeight, float spriteWidth, float spriteHeight)
        => (screenWidth / spriteWidth < screenHeight / spriteHeight) ^ !MinAspect;

    protected override void OnEnable()
    {
        _sprite = GetComponent<SpriteRenderer>();
        Resize();
    }

    protected override void Update()
    {
        if (Screen.Width != _screenWidth || Screen.Height != _screenHeight)
        {
            _screenWidth = Screen.Width;
            _screenHeight = Screen.Height;
            Resize();
        }
    }
}

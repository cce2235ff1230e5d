using Engine.Sprites;
using Orvane.UI;

/// <summary>
/// The base of the scalers that stretch a toolkit sprite over the visible screen of the camera
/// drawing its layer: they scale when created and again whenever the screen's pixel size changes.
/// </summary>
public abstract class SpriteKitScalerBase<T> : Behaviour where T : BaseSprite
{
    private SpriteKitCamera? _camera;
    private T? _sprite;
    private int _screenWidth;
    private int _screenHeight;

    public Vector2 Offset { get; set; }

    public SpriteKitCamera? Camera => _camera ??= CameraManager.GetSpriteKitCamera(GameObject, false);

    public T? Sprite => _sprite ??= GetComponent<T>();

    /// <summary>The camera's visible rectangle in world units, after it has updated its matrices.</summary>
    protected Vector2 RefreshedExtents
    {
        get
        {
            Camera!.UpdateCameraMatrices();
            return Camera.ScreenExtents.Size;
        }
    }

    /// <summary>The unscaled size of the sprite's current picture.</summary>
    protected Vector2 PictureSize
    {
        get
        {
            var size = Sprite?.CurrentSprite?.Bounds.Size ?? Vector3.Zero;
            return new Vector2(size.X, size.Y);
        }
    }

    public void Scale()
    {
        if (Camera is null || Sprite is null)
        {
            return;
        }

        _screenWidth = Screen.Width;
        _screenHeight = Screen.Height;
        ProcessScale();
    }

    /// <summary>The editor's check after a value changed.</summary>
    public virtual void Validate() => Scale();

    protected virtual void ProcessScale()
    {
    }

    protected override void Awake() => Scale();

    protected override void Update()
    {
        if (Screen.Width != _screenWidth || Screen.Height != _screenHeight)
        {
            Scale();
        }
    }
}

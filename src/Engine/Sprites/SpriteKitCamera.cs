using System.Numerics;
using Engine.Rendering;

namespace Engine.Sprites;

/// <summary>
/// Sets the orthographic size of the camera on its object from a native resolution, a number of
/// native pixels per world unit and its first resolution override, and tells the sprites' world
/// what the screen covers.
/// </summary>
public sealed class SpriteKitCamera : Behaviour
{
    private Camera? camera;

    /// <summary>The resolution the art was laid out for, in pixels.</summary>
    public Vector2 NativeResolution { get; set; } = new(540f, 960f);

    /// <summary>Native pixels per world unit.</summary>
    public float PixelsPerMeter { get; set; } = 100f;

    /// <summary>The first entry applies; without one the native resolution is drawn unscaled.</summary>
    public List<SpriteCameraOverride> ResolutionOverrides { get; } = [new SpriteCameraOverride()];

    public Camera? Camera => camera ??= GetComponent<Camera>();

    /// <summary>The pixel size of what the camera draws into.</summary>
    public Vector2 TargetResolution
    {
        get
        {
            var target = Camera;
            return target is null ? new Vector2(Screen.Width, Screen.Height) : new Vector2(target.PixelWidth, target.PixelHeight);
        }
    }

    /// <summary>World units per screen pixel, as of the last <see cref="UpdateCameraMatrices"/>.</summary>
    public float OrthographicPixelSize { get; private set; } = 0.01f;

    /// <summary>The visible rectangle in world units around the camera's position, as of the last update.</summary>
    public Rect ScreenExtents { get; private set; }

    /// <summary>Recomputes the pixel size, the extents and the camera's orthographic size for the current screen.</summary>
    public void UpdateCameraMatrices()
    {
        var target = TargetResolution;
        var zoom = Zoom(target);
        OrthographicPixelSize = zoom > 0f && PixelsPerMeter > 0f ? 1f / (PixelsPerMeter * zoom) : 0.01f;
        var size = target * OrthographicPixelSize;
        ScreenExtents = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        if (Camera is { } drawn)
        {
            drawn.OrthographicSize = size.Y / 2f;
        }
    }

    protected internal override void OnEnable() => UpdateCameraMatrices();

    protected internal override void LateUpdate() => UpdateCameraMatrices();

    private float Zoom(Vector2 target)
    {
        if (ResolutionOverrides.Count == 0 || NativeResolution.X <= 0f || NativeResolution.Y <= 0f)
        {
            return 1f;
        }

        var first = ResolutionOverrides[0];
        return first.AutoScale switch
        {
            SpriteCameraAutoScale.None => first.Scale,
            SpriteCameraAutoScale.FitWidth => target.X / NativeResolution.X,
            SpriteCameraAutoScale.FitHeight => target.Y / NativeResolution.Y,
            _ => MathF.Min(target.X / NativeResolution.X, target.Y / NativeResolution.Y),
        };
    }
}

using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking along its object's +z. It draws the renderers on the layers of
/// its culling mask into its viewport; cameras draw in order of depth, lowest first.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private bool registered;

    public float Depth { get; set; }

    /// <summary>One bit per layer; everything by default.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public bool Orthographic => true;

    public float NearClipPlane { get; set; } = -1000f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The part of the screen drawn into, in fractions of the screen.</summary>
    public Rect ViewportRect { get; set; } = new(0f, 0f, 1f, 1f);

    public Rect PixelRect => new(ViewportRect.X * Screen.Width, ViewportRect.Y * Screen.Height, ViewportRect.Width * Screen.Width, ViewportRect.Height * Screen.Height);

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    public float Aspect => PixelRect.Height <= 0f ? 1f : PixelRect.Width / PixelRect.Height;

    /// <summary>Enabled cameras in drawing order: lowest depth first, then the order they were made in.</summary>
    public static IReadOnlyList<Camera> AllCameras => Runtime.Current.Service<RenderRegistry>().Cameras;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => AllCameras.FirstOrDefault(camera => camera.CompareTag(MainCameraTag));

    /// <summary>World to the camera's space: position and rotation only, the scale of its object is ignored.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var view = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(view, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCamera);
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * Aspect;
        return new Vector3((local.X / (2f * halfWidth)) + 0.5f, (local.Y / (2f * halfHeight)) + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * Aspect;
        var local = new Vector3((viewport.X - 0.5f) * 2f * halfWidth, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
        var view = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        return Vector3.Transform(local, view);
    }

    /// <summary>A screen point in pixels (z is the distance along the view) to world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        return new Vector3((screen.X - pixels.X) / pixels.Width, (screen.Y - pixels.Y) / pixels.Height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + (viewport.X * pixels.Width), pixels.Y + (viewport.Y * pixels.Height), viewport.Z);
    }

    /// <summary>The ray through a screen point: it starts on the near plane and runs along the view.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var origin = ScreenToWorldPoint(screen with { Z = NearClipPlane });
        return new Ray(origin, Transform.Forward);
    }

    /// <summary>True when the screen point falls inside this camera's viewport.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => PixelRect.Contains(screen);

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => SetRegistered(true);

    protected internal override void OnDisable() => SetRegistered(false);

    protected internal override void OnDestroy() => SetRegistered(false);

    private void SetRegistered(bool value)
    {
        if (registered == value)
        {
            return;
        }

        registered = value;
        var registry = Runtime.Current.Service<RenderRegistry>();
        if (value)
        {
            registry.Add(this);
        }
        else
        {
            registry.Remove(this);
        }
    }
}

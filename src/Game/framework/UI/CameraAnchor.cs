using Engine.Sprites;

namespace Orvane.UI;

/// <summary>
/// Pins its object to a point of the screen as the sprite camera of its layer sees it, inside the
/// safe area, plus an offset in screen pixels. A nested anchor is placed vertically relative to
/// the anchor above it. It places the object when enabled and on <see cref="ForceUpdateTransform"/>.
/// </summary>
public sealed class CameraAnchor : Behaviour
{
    private SpriteKitCamera? _camera;
    private CameraAnchor? _parentAnchor;
    private Vector3 _anchoredPosition;

    public Anchor AnchorPoint { get; set; } = Anchor.MiddleCenter;

    /// <summary>Place against the full screen, ignoring the safe area.</summary>
    public bool IgnoreSafeZone { get; set; }

    /// <summary>World units applied to the anchored edges on a device with a safe area.</summary>
    public Vector2 SafeZoneOffsetSetting { get; set; }

    /// <summary>Screen pixels added after anchoring.</summary>
    public Vector2 Offset { get; set; }

    public float OffsetX
    {
        get => Offset.X;
        set => Offset = Offset with { X = value };
    }

    public float OffsetY
    {
        get => Offset.Y;
        set => Offset = Offset with { Y = value };
    }

    public static Rect SafeArea => Screen.SafeArea;

    /// <summary>A third of the unsafe strip at the bottom, in pixels.</summary>
    public static float BottomBorder => SafeArea.Y / 3f;

    public static float TopBorder => (Screen.Height - SafeArea.Height - SafeArea.Y) / 3f;

    public static float LeftBorder => SafeArea.X;

    public static float RightBorder => Screen.Width - SafeArea.Width - SafeArea.X;

    public static bool UseSafeZones => SafeArea.X > 0f || SafeArea.Y > 0f;

    public Vector2 SafeZoneOffset => UseSafeZones ? SafeZoneOffsetSetting : Vector2.Zero;

    public SpriteKitCamera? Camera => _camera ??= CameraManager.GetSpriteKitCamera(GameObject, true);

    /// <summary>The anchor on the nearest ancestor of <paramref name="transform"/>'s object, the object itself excluded.</summary>
    public static CameraAnchor? GetParentAnchor(Transform transform) => transform.Parent?.GameObject.GetComponentInParent<CameraAnchor>();

    public void ForceUpdateTransform() => UpdateTransform();

    protected override void OnEnable()
    {
        _parentAnchor = GetParentAnchor(Transform);
        UpdateTransform();
    }

    private Vector2 AppliedSafeZoneOffset => UseSafeZones && !IgnoreSafeZone ? SafeZoneOffsetSetting : Vector2.Zero;

    private void UpdateTransform()
    {
        if (Camera is not { } camera)
        {
            return;
        }

        camera.UpdateCameraMatrices();
        var z = Transform.LocalPosition.Z;
        var extents = camera.ScreenExtents;
        var pixel = camera.OrthographicPixelSize;
        var margin = IgnoreSafeZone ? 0f : pixel;
        var shift = AppliedSafeZoneOffset;
        var leftX = extents.XMin + (LeftBorder * margin) - shift.X;
        var rightX = extents.XMax - (RightBorder * margin) + shift.X;
        var bottomY = extents.YMin + (BottomBorder * margin) - shift.Y;
        var topY = extents.YMax - (TopBorder * margin) - shift.Y;
        var (x, y) = AnchoredPoint(leftX, rightX, bottomY, topY);
        _anchoredPosition = new Vector3(x, y, z);

        var localY = y + (pixel * Offset.Y);
        if (_parentAnchor is { } parent)
        {
            localY -= parent._anchoredPosition.Y + parent.AppliedSafeZoneOffset.Y;
        }

        Transform.LocalPosition = new Vector3(x + (pixel * Offset.X), localY, z);
    }

    private (float X, float Y) AnchoredPoint(float leftX, float rightX, float bottomY, float topY)
    {
        var midX = (leftX + rightX) / 2f;
        var midY = (bottomY + topY) / 2f;
        var column = (int)AnchorPoint % 3;
        var row = (int)AnchorPoint / 3;
        var x = column switch { 0 => leftX, 1 => midX, _ => rightX };
        var y = row switch { 0 => bottomY, 1 => midY, _ => topY };
        return (x, y);
    }
}

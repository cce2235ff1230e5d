using Engine.Sprites;

namespace Orvane.UI;

/// <summary>
/// Marks a camera as one of the interface's cameras: while enabled it is in the registry that the
/// hit test and the layer queries of <see cref="CameraManager"/> go through.
/// </summary>
public sealed class UICamera : Behaviour
{
    private int raycastLayerMask = -1;
    private SpriteKitCamera? _camera;
    private Camera? _hostCamera;

    public RaycastType RaycastType { get; set; } = RaycastType.Physics2D;

    /// <summary>The layers the hit test may find: those allowed here that the camera also draws.</summary>
    public int FilteredMask => raycastLayerMask & (HostCamera?.CullingMask ?? 0);

    public Camera? HostCamera => _hostCamera ??= GetComponent<Camera>();

    public SpriteKitCamera? SpriteKitCamera => _camera ??= GetComponent<SpriteKitCamera>();

    public void AssignRaycastLayerMask(int mask) => raycastLayerMask = mask;

    protected override void OnEnable()
    {
        if (HostCamera is not { } host)
        {
            Debug.LogError("[UICamera] UICamera should only be attached to a camera.");
            Enabled = false;
            return;
        }

        if (RaycastType == RaycastType.Physics2D && !host.Orthographic)
        {
            Debug.LogError("[UICamera] Physics2D raycast only works with orthographic cameras.");
            Enabled = false;
            return;
        }

        CameraManager.RegisterCamera(this);
    }

    protected override void OnDisable() => CameraManager.UnRegisterCamera(this);
}

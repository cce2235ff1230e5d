using Engine.Physics;
using Engine.Sprites;
using Orvane.UI.Core;

namespace Orvane.UI;

/// <summary>
/// The registry of enabled interface cameras, front first (highest depth first). It tells which
/// camera draws a layer and which control lies under a screen point.
/// </summary>
public static class CameraManager
{
    public static IReadOnlyList<UICamera> AllCameras => State.Cameras;

    /// <summary>The kind of the last hit test that found a collider.</summary>
    public static RaycastType LastRaycastType
    {
        get => State.LastRaycastType;
        private set => State.LastRaycastType = value;
    }

    public static event Action<Camera>? CameraAdded
    {
        add => State.Added += value;
        remove => State.Added -= value;
    }

    public static event Action<Camera>? CameraRemoved
    {
        add => State.Removed += value;
        remove => State.Removed -= value;
    }

    private static Registry State => Runtime.Current.Service<Registry>();

    public static void RegisterCamera(UICamera camera)
    {
        var state = State;
        if (state.Cameras.Contains(camera))
        {
            return;
        }

        state.Cameras.Add(camera);
        state.Cameras.Sort(static (a, b) => Depth(b).CompareTo(Depth(a)));
        state.Added?.Invoke(camera.HostCamera!);
    }

    public static void UnRegisterCamera(UICamera camera)
    {
        var state = State;
        if (state.Cameras.Remove(camera))
        {
            state.Removed?.Invoke(camera.HostCamera!);
        }
    }

    /// <summary>
    /// The front camera whose own object is on <paramref name="layer"/> (<paramref name="useSceneObjectLayer"/>
    /// true), or whose culling mask contains it (false).
    /// </summary>
    public static UICamera? GetUiCamera(int layer, bool useSceneObjectLayer)
    {
        foreach (var camera in State.Cameras)
        {
            var matches = useSceneObjectLayer ? camera.GameObject.Layer == layer : camera.HostCamera!.SeesLayer(layer);
            if (matches)
            {
                return camera;
            }
        }

        return null;
    }

    public static Camera? GetCamera(int layer, bool useSceneObjectLayer) => GetUiCamera(layer, useSceneObjectLayer)?.HostCamera;

    public static Camera? GetCamera(GameObject sceneObject, bool useSceneObjectLayer) => GetCamera(sceneObject.Layer, useSceneObjectLayer);

    public static SpriteKitCamera? GetSpriteKitCamera(int layer, bool useSceneObjectLayer) => GetUiCamera(layer, useSceneObjectLayer)?.SpriteKitCamera;

    public static SpriteKitCamera? GetSpriteKitCamera(GameObject sceneObject, bool useSceneObjectLayer) => GetSpriteKitCamera(sceneObject.Layer, useSceneObjectLayer);

    /// <summary>
    /// The control under a screen point. The first camera whose query finds any collider decides,
    /// so a bare collider in front (a blocker) swallows the touch.
    /// </summary>
    public static Control? Raycast(Vector2 screenPosition)
    {
        foreach (var camera in State.Cameras)
        {
            var host = camera.HostCamera!;
            switch (camera.RaycastType)
            {
                case RaycastType.Physics3D:
                    var ray = host.ScreenPointToRay(new Vector3(screenPosition, 0f));
                    if (Physics.Raycast(ray, out var hit, host.FarClipPlane - host.NearClipPlane, camera.FilteredMask))
                    {
                        LastRaycastType = RaycastType.Physics3D;
                        return hit.Collider.GetComponent<Control>();
                    }

                    break;
                case RaycastType.Physics2D:
                    if (OverlapAt(camera, screenPosition) is { } collider)
                    {
                        LastRaycastType = RaycastType.Physics2D;
                        return collider.GetComponent<Control>();
                    }

                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(camera), camera.RaycastType, "Unknown raycast type.");
            }
        }

        return null;
    }

    /// <summary>The <typeparamref name="T"/> on the first collider that a 2D point query finds through any camera.</summary>
    public static T? Raycast2D<T>(Vector2 screenPosition) where T : class
    {
        foreach (var camera in State.Cameras)
        {
            if (OverlapAt(camera, screenPosition) is { } collider)
            {
                return collider.GetComponent<T>();
            }
        }

        return null;
    }

    /// <summary>The screen point (depth 0) in the world of the camera that draws <paramref name="layer"/>; zero when none does.</summary>
    public static Vector3 GetWorldPosition(int layer, Vector2 screenPosition)
        => GetCamera(layer, false)?.ScreenToWorldPoint(new Vector3(screenPosition, 0f)) ?? Vector3.Zero;

    public static Vector2 GetTopRight(int layer)
    {
        var world = GetWorldPosition(layer, new Vector2(Screen.Width, Screen.Height));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The visible size of a camera centred on the origin.</summary>
    public static Vector2 GetScreenSizeInWorldPoints(int layer) => GetTopRight(layer) * 2f;

    private static Collider2D? OverlapAt(UICamera camera, Vector2 screenPosition)
    {
        var world = camera.HostCamera!.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y), camera.FilteredMask);
    }

    private static float Depth(UICamera camera) => camera.HostCamera?.Depth ?? 0f;

    private sealed class Registry
    {
        public readonly List<UICamera> Cameras = new();
        public RaycastType LastRaycastType;
        public Action<Camera>? Added;
        public Action<Camera>? Removed;
    }
}

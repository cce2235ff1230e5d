using Engine.Sprites;
using Orvane.UI;

namespace Content.Framework;

/// <summary>
/// The layer settings and the "Cameras" scene: one orthographic interface camera per layer group,
/// the board behind, then pages, popups and message boxes in front, each drawing only its layer.
/// </summary>
public static class InterfaceCameras
{
    public const string SceneName = "Cameras";

    public const int DefaultLayer = 0;
    public const int ArLayer = 8;
    public const int PageLayer = 9;
    public const int PopupLayer = 10;
    public const int MessageBoxLayer = 11;

    // A 9:16 frame whose width and height add up to 2048: fitting it to a 9:16 window gives every
    // camera the same scale that the camera settings give the game and interface cameras.
    public static readonly Vector2 NativeResolution = new(2048f * 9f / 25f, 2048f * 16f / 25f);

    public static void Register()
    {
        Resources.Registry.Register(LayerManager.ResourcePath, () => new LayerManager(DefaultLayer, ArLayer, PageLayer, PopupLayer, MessageBoxLayer));
        SceneManager.RegisterScene(SceneName, Build);
    }

    private static void Build()
    {
        var game = AddCamera("GameCamera", DefaultLayer, depth: 0f, CameraClearFlags.SolidColor);
        AddCamera("ARCamera", ArLayer, depth: 1f, CameraClearFlags.Depth);
        var page = AddCamera("PageCamera", PageLayer, depth: 2f, CameraClearFlags.Depth);
        AddCamera("PopupCamera", PopupLayer, depth: 3f, CameraClearFlags.Depth);
        AddCamera("MessageBoxCamera", MessageBoxLayer, depth: 4f, CameraClearFlags.Depth);

        var settings = new GameObject("CameraSettings").AddComponent<CameraSettings>();
        settings.CameraGame = game;
        settings.CameraGUI = page;
    }

    private static SpriteKitCamera AddCamera(string name, int layer, float depth, CameraClearFlags clearFlags)
    {
        var cameraObject = new GameObject(name) { Layer = layer };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = 1 << layer;
        camera.ClearFlags = clearFlags;
        camera.BackgroundColor = Style.InterfaceStyle.Background;
        if (layer == DefaultLayer)
        {
            cameraObject.Tag = Camera.MainCameraTag;
        }

        var spriteCamera = cameraObject.AddComponent<SpriteKitCamera>();
        spriteCamera.NativeResolution = NativeResolution;
        cameraObject.AddComponent<UICamera>();
        return spriteCamera;
    }
}

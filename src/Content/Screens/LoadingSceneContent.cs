using Content.Framework;
using Content.Screens.Kit;
using Content.Style;
using Engine.Sprites;
using Orvane.UI;
using Label = Orvane.UI.Text;

namespace Content.Screens;

/// <summary>
/// The scenes of the start: "Loading" with its camera, the game's name as the logo and the loading
/// component, and "Main" with the controllers that must outlive every page.
/// </summary>
public static class LoadingSceneContent
{
    public static void Register()
    {
        SceneManager.RegisterScene(LoadingScene.SceneName, BuildLoading);
        SceneManager.RegisterScene(LoadingScene.MainSceneName, BuildMain);
    }

    private static void BuildLoading()
    {
        var cameraObject = new GameObject("LoadingCamera") { Layer = InterfaceCameras.DefaultLayer };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = -1f;
        camera.CullingMask = 1 << InterfaceCameras.DefaultLayer;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = InterfaceStyle.Background;
        cameraObject.AddComponent<SpriteKitCamera>().NativeResolution = InterfaceCameras.NativeResolution;

        BuildLogo();
        var loading = new GameObject(nameof(LoadingScene));
        loading.SetActive(false);
        var component = loading.AddComponent<LoadingScene>();
        component.DefaultCamera = cameraObject;
        loading.SetActive(true);
    }

    private static void BuildLogo()
    {
        var logo = new GameObject("Logo") { Tag = LoadingScene.LogoTag, Layer = InterfaceCameras.DefaultLayer };
        var owner = ScreenKit.Child("name", logo.Transform, new Vector3(0f, MainPageContent.TitleY, 0f));
        owner.SetActive(false);
        var label = owner.AddComponent<Label>();
        if (Label.AvailableFontData.FirstOrDefault(entry => entry.Name == Labels.LabelContent.GlobalFont)?.Font is { } font)
        {
            label.SetFont(font, false);
        }

        label.SetValue(MainPageContent.GameName, false);
        label.Scale = InterfaceStyle.TitleSize * 1.5f;
        label.FontStyle = Engine.Text.FontStyle.Bold;
        label.Color = InterfaceStyle.TextDark;
        label.Boundary = new Vector2(7f, InterfaceStyle.TitleSize * 2f);
        owner.SetActive(true);
    }

    private static void BuildMain()
    {
        var main = new GameObject("Main");
        main.AddComponent<GameController>();
        main.AddComponent<LoadGame>();
        main.AddComponent<Achievements>();
    }
}

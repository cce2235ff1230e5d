/*
 * Registers builders for the two start scenes, which run when SceneManager loads them by name.
 * BuildLoading lists the page and popup paths first, then makes the camera and the logo, and
 * activates the LoadingScene component last. BuildMain gathers the long-lived controllers, the
 * theme background and the reward banner under one object.
 */
using Content.Framework;
using Content.Screens.Kit;
using Content.Style;
using Engine.Sprites;
using Orvane.UI;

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
        // Listing happens here rather than in Register, so a scene started on its own doesn't
        // bring in the game's pages. A new page needs its own call in this run, ahead of the
        // activation of LoadingScene below.
        MainPageContent.ListPage();
        SelectLevelContent.ListPage();
        BonusPageContent.ListPage();
        GamePageContent.ListPage();
        VictoryAdventureContent.ListPage();
        FailureAdventureContent.ListPage();
        SettingPageContent.ListPage();
        ServiceSubscriptionContent.ListPopup();
        Services.ServiceScreensContent.ListViews();
        GameTutorialPageContent.ListPage();
        ResultPagesContent.ListPages();
        DailyPageContent.ListPage();
        VictoryDailyContent.ListPage();
        RateUsPopupContent.ListPopup();
        var cameraObject = new GameObject("LoadingCamera") { Layer = InterfaceCameras.DefaultLayer };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = -1f;
        // The mask has the bit of one layer only, so anything this scene should show, such as the
        // logo, must be on DefaultLayer.
        camera.CullingMask = 1 << InterfaceCameras.DefaultLayer;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = InterfaceStyle.Background;
        cameraObject.AddComponent<SpriteKitCamera>().NativeResolution = InterfaceCameras.NativeResolution;

        BuildLogo();
        var loading = new GameObject(nameof(LoadingScene));
        // Held inactive until DefaultCamera is set, so that the component doesn't wake up without
        // its camera.
        loading.SetActive(false);
        var component = loading.AddComponent<LoadingScene>();
        component.DefaultCamera = cameraObject;
        loading.SetActive(true);
    }

    private static void BuildLogo()
    {
        // The layer is set on the parent because ScreenKit.Child lets the title inherit it.
        var logo = new GameObject("Logo") { Tag = LoadingScene.LogoTag, Layer = InterfaceCameras.DefaultLayer };
        ScreenKit.Title(logo.Transform, MainPageContent.GameName, new Vector3(0f, MainPageContent.TitleY, 0f), InterfaceStyle.TextDark, rimmed: false);
    }

    private static void BuildMain()
    {
        var main = new GameObject("Main");
        main.AddComponent<GameController>();
        main.AddComponent<LoadGame>();
        main.AddComponent<Achievements>();
        main.AddComponent<Saver>();
        // As children of Main, the background and the banner share its lifetime.
        ThemeBackground.Build().Transform.SetParent(main.Transform, true);
        RewardBannerContent.Build().Transform.SetParent(main.Transform, true);
    }
}

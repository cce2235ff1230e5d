using Content.Board;
using Content.Screens.Kit;
using Content.Style;
using Orvane.UI;
using Pigmora2;

namespace Content.Screens;

/// <summary>
/// The tutorial page's template: the shape introductions, the tutorial level's palette, its prompt
/// window that slides in from above, the finger and the holder of the board. Like the game page it
/// has no backdrop, so the board drawn by the game camera shows through.
/// </summary>
public static class GameTutorialPageContent
{
    public const string Path = "UI/Page/" + nameof(GameTutorialPage);

    public static readonly Vector2 WindowSize = new(6.6f, 1.1f);

    /// <summary>The prompt window waits above the screen until the first prompt brings it down.</summary>
    public const float WindowStartY = 8f;

    public static void Register()
    {
        Resources.Registry.Register(Path, () => new Template(nameof(GameTutorialPage), Build));
        IntroShowcase.Register();
    }

    public static void ListPage() => BasePage.TypePath[typeof(GameTutorialPage)] = Path;

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Page;
        var page = root.AddComponent<GameTutorialPage>();
        root.AddComponent<UIGame>();
        page._buttonManager = BoardShowcase.MakePalette(root.Transform);
        root.AddComponent<Tutorial>()._buttonManager = page._buttonManager;
        BuildGui(root.Transform);
        IntroContent.Build(root.Transform);
    }

    private static void BuildGui(Transform root)
    {
        var owner = ScreenKit.Child("tutorial", root, Vector3.Zero);
        var gui = owner.AddComponent<GUIController>();
        gui._pixel = ScreenKit.Child("board holder", owner.Transform, Vector3.Zero);

        var window = ScreenKit.Child("prompt", owner.Transform, new Vector3(0f, WindowStartY, -0.1f));
        ScreenKit.Panel(window.Transform, "shade", new Vector3(0f, -InterfaceStyle.ButtonDrop, 0.01f), WindowSize, InterfaceStyle.PanelShade);
        ScreenKit.Panel(window.Transform, "card", new Vector3(0f, 0f, 0.005f), WindowSize, InterfaceStyle.Panel);
        gui._tutorialLabel = ScreenKit.Text(window.Transform, "text", string.Empty, new Vector3(0f, 0f, -0.01f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, WindowSize - new Vector2(2f * InterfaceStyle.Space, 0f));
        gui.tutWindow = window;

        var finger = ScreenKit.Child("finger", owner.Transform, FingerTutorial.ParkingSpot with { Z = -0.3f });
        var finderTutorial = finger.AddComponent<FingerTutorial>();
        (finderTutorial.Sprites, finderTutorial.Tinted) = HandContent.Picture(finger.Transform);
        foreach (var sprite in finderTutorial.Sprites)
        {
            sprite.Color = sprite.Color with { A = 0f };
        }

        gui.finger = finderTutorial;
    }
}

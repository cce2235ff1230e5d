using Content.Screens.Kit;
using Content.Style;
using Engine.Sprites;
using Orvane.UI;
using Pigmora2;

namespace Content.Screens;

/// <summary>
/// The main menu's template: the game's name over a little run of board cells, then the story,
/// daily, multiplayer and settings buttons in a column, and the exit button in the top-left corner.
/// </summary>
public static class MainPageContent
{
    public const string Path = "UI/Page/" + nameof(MainPage);
    public const string GameName = "Pigmora";

    public const float TitleY = 3.85f;
    public const float CellsY = 2.65f;
    public const float FirstButtonY = 0.85f;
    public const float StoryButtonHeight = 1.4f;

    public static readonly Vector2 ScreenCover = new(9f, 16f);
    public static readonly Vector2 ExitPosition = new(-2.9f, 5.75f);

    private const float CellSize = 0.62f;
    private const float CellStep = 0.7f;

    private static readonly ColorType[] TitleCells =
        [ColorType.Red, ColorType.Orange, ColorType.Yellow, ColorType.Green, ColorType.Blue, ColorType.Violet];

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(MainPage), Build));

    /// <summary>Names the menu among the pages that loading brings in; only the game's own start does, so showcases keep their pages alone.</summary>
    public static void ListPage() => BasePage.TypePath[typeof(MainPage)] = Path;

    /// <summary>The y of each menu button's centre, top to bottom.</summary>
    public static float ButtonY(int index)
        => index == 0 ? FirstButtonY : FirstButtonY - (StoryButtonHeight / 2f) - InterfaceStyle.MenuButtonGap - (InterfaceStyle.ButtonHeight / 2f) - ((index - 1) * (InterfaceStyle.ButtonHeight + InterfaceStyle.MenuButtonGap));

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Page;
        // The menu stands on the theme's background, which fades in once the menu has opened after loading.
        var page = root.AddComponent<MainPage>();
        var center = ScreenKit.Child("center", root.Transform, Vector3.Zero).Transform;
        Title(center);
        var width = InterfaceStyle.MenuButtonWidth;
        page.StoryButton = ScreenKit.Button(center, "story", new Vector3(0f, ButtonY(0), 0f), new Vector2(width, StoryButtonHeight), InterfaceStyle.Story, "play", "icon_play");
        page.DailyButton = ScreenKit.Button(center, "daily", new Vector3(0f, ButtonY(1), 0f), new Vector2(width, InterfaceStyle.ButtonHeight), InterfaceStyle.Daily, "daily");
        page.MultiplayerButton = ScreenKit.Button(center, "multiplayer", new Vector3(0f, ButtonY(2), 0f), new Vector2(width, InterfaceStyle.ButtonHeight), InterfaceStyle.Versus, "multiplayer");
        page.SettingButton = ScreenKit.Button(center, "settings", new Vector3(0f, ButtonY(3), 0f), new Vector2(width, InterfaceStyle.ButtonHeight), InterfaceStyle.Settings, "settings");
        page.Animator.Buttons = [page.StoryButton.Transform, page.DailyButton.Transform, page.MultiplayerButton.Transform, page.SettingButton.Transform];

        var topLeft = ScreenKit.Child("top left", root.Transform, Vector3.Zero).Transform;
        var exitSize = new Vector2(InterfaceStyle.CornerButtonSize, InterfaceStyle.CornerButtonSize);
        page.BackButton = ScreenKit.Button(topLeft, "exit", new Vector3(ExitPosition, 0f), exitSize, InterfaceStyle.Warning, null, "icon_cross");
        page.TopLeft = topLeft;
        page.TopRight = ScreenKit.Child("top right", root.Transform, Vector3.Zero).Transform;
        Services.ServiceScreensContent.CornerButtons(page.TopRight, exitSize);
        page.Center = center;
    }

    private static void Title(Transform center)
    {
        ScreenKit.Title(center, GameName, new Vector3(0f, TitleY, 0f), InterfaceStyle.TextLight, rimmed: true);
        for (var i = 0; i < TitleCells.Length; i++)
        {
            var x = (i - ((TitleCells.Length - 1) / 2f)) * CellStep;
            var cell = ScreenKit.Child("cell", center, new Vector3(x, CellsY + ((i % 2) * 0.12f), 0f));
            cell.Transform.LocalScale = new Vector3(CellSize, CellSize, 1f);
            var sprite = cell.AddComponent<SimpleSprite>();
            sprite.SetSprite(Art.ArtContent.Atlas(), "sq_inactive");
            sprite.Color = (Color)Colors.GetGameColor(TitleCells[i]);
        }
    }
}

/*
 * Builds in code the object trees of the three service screens and the native dialog, so no prefab
 * files are needed for them. Register hands the resource registry a template factory for each
 * path, and ListViews enters the same paths in the tables from which popups and message boxes are
 * opened; both are needed, and both take their paths from PathOf and DialogPath. Each Build method
 * receives an empty root, adds the screen component and fills its properties with the parts it
 * makes. Those parts must be set before the component's OnCreate runs, since that is where the
 * click handlers are attached.
 */
using Content.Screens.Kit;
using Content.Style;
using Engine.Sprites;
using Orvane.UI;
using static Content.Screens.Services.ServiceScreenKit;
using Label = Orvane.UI.Text;

namespace Content.Screens.Services;

/// <summary>The templates of the platform's screens that the game draws: saved games, achievements and leaderboards.</summary>
public static class ServiceScreensContent
{
    /// <summary>
    /// Also the upper limit on the saves shown, as SavedGamesScreen takes no more than it has rows.
    /// Five rows 1.72 apart end at -4.355, just above the bottom buttons, whose top is at -4.475; a
    /// sixth would not fit.
    /// </summary>
    public const int SavedGameRows = 5;
    /// <summary>
    /// Also the rank beyond which LeaderboardsScreen puts the player's own score on the last line.
    /// </summary>
    public const int ScoreLines = 10;
    public const float BottomButtonY = -4.95f;
    /// <summary>
    /// Two such buttons centred at -1.6 and 1.6 leave a gap of 0.3 between them and end at 3.05,
    /// inside the window's half width of 3.4.
    /// </summary>
    public static readonly Vector2 BottomButtonSize = new(2.9f, 0.95f);

    /// <summary>
    /// Drives both Register and ListViews, so a screen added here is registered and listed
    /// together. The dialog stands apart because it belongs to the message boxes.
    /// </summary>
    private static readonly (Type Screen, Action<GameObject> Build)[] Screens =
    [
        (typeof(SavedGamesScreen), BuildSavedGames),
        (typeof(AchievementsScreen), BuildAchievements),
        (typeof(LeaderboardsScreen), BuildLeaderboards),
    ];

    public const string DialogPath = "UI/MessageBox/" + nameof(NativeDialogBox);

    /// <summary>
    /// The path follows the class name, for example UI/Popup/LeaderboardsScreen, so renaming a
    /// screen class changes its path in both tables at once.
    /// </summary>
    public static string PathOf(Type screen) => "UI/Popup/" + screen.Name;

    public static void Register()
    {
        foreach (var (screen, build) in Screens)
        {
            // Nothing is built here: the lambda runs when the registry asks for the path, and each
            // one keeps the screen and build method of its own pass through the loop.
            Resources.Registry.Register(PathOf(screen), () => new Template(screen.Name, build));
        }

        Resources.Registry.Register(DialogPath, () => new Template(nameof(NativeDialogBox), BuildDialog));
    }

    /// <summary>Lists the screens among the popups, and the native dialog among the message boxes, that the loading scene loads.</summary>
    public static void ListViews()
    {
        foreach (var (screen, _) in Screens)
        {
            BasePopup.TypePath[screen] = PathOf(screen);
        }

        BaseMessageBox.TypePath[typeof(NativeDialogBox)] = DialogPath;
    }

    private static void BuildSavedGames(GameObject root)
    {
        var window = Window<SavedGamesScreen>(root, out var screen, out var heading, out var subheading);
        screen.Heading = heading;
        screen.SubheadingLabel = subheading;
        var rows = new List<SavedGameRow>();
        for (var index = 0; index < SavedGameRows; index++)
        {
            // The rows stand at 3.3, 1.58, -0.14, -1.86 and -3.58; being 1.55 high, they leave
            // 0.17 between them.
            rows.Add(SavedGameRowAt(window, index, 3.3f - (index * 1.72f)));
        }

        screen.Rows = rows;
        // Shares its place with the rows; the screen's Refresh shows it only when no save is
        // listed.
        screen.Empty = ScreenKit.Text(window, "empty", SavedGamesScreen.NoSaves, new Vector3(0f, 0.5f, TextDepth), InterfaceStyle.BodySize, InterfaceStyle.TextMuted, new Vector2(RowWidth, 1f));
        screen.NewSaveButton = TextButton(window, "new save", new Vector3(-1.6f, BottomButtonY, RowDepth), BottomButtonSize, InterfaceStyle.Accent, "New save");
        screen.CloseButton = TextButton(window, "cancel", new Vector3(1.6f, BottomButtonY, RowDepth), BottomButtonSize, InterfaceStyle.Warning, "Cancel");
    }

    private static SavedGameRow SavedGameRowAt(Transform window, int index, float y)
    {
        // Spans -3.1 to 2.3 across the window, which leaves the right end of the row to the delete
        // button.
        var choose = ScreenKit.Button(window, "save " + index, new Vector3(-0.4f, y, RowDepth), new Vector2(5.4f, 1.55f), InterfaceStyle.BackgroundDeep, null);
        var row = choose.Transform;
        ScreenKit.Panel(row, "frame", new Vector3(-2.2f, 0f, -0.02f), new Vector2(0.88f, 1.44f), InterfaceStyle.PanelDark);
        // Each row has a texture of its own, which SavedGameRow repaints in place; sharing one
        // would show the same picture in all the rows.
        var texture = new Texture2D(SavedGameRow.PictureWidth, SavedGameRow.PictureHeight, "saved game " + index);
        var picture = ScreenKit.Child("picture", row, new Vector3(-2.2f, 0f, -0.03f)).AddComponent<SimpleSprite>();
        // At 75 pixels per unit the 54 by 96 picture measures 0.72 by 1.28, a margin of 0.08 on
        // each side inside the frame. Changing the picture's size means changing this number or
        // the frame.
        picture.SetSprite(SpriteCollection.FromTexture(texture, pixelsPerUnit: 75f), texture.Name);
        var textBox = new Vector2(3.9f, 0.5f);
        var title = LeftText(row, "title", new Vector3(-1.65f, 0.48f, TextDepth), 0.38f, InterfaceStyle.TextDark, textBox, bold: true);
        var description = LeftText(row, "description", new Vector3(-1.65f, 0f, TextDepth), 0.24f, InterfaceStyle.TextDark, new Vector2(3.9f, 0.52f));
        // Only the description wraps, and its box has room for about two lines of this text size.
        description.LineBreaking = true;
        var time = LeftText(row, "time", new Vector3(-1.65f, -0.52f, TextDepth), 0.24f, InterfaceStyle.PanelDark, textBox);
        // A child of the window and not of the row, so hiding the row's button does not hide it;
        // SavedGameRow switches the two separately.
        var delete = ScreenKit.Button(window, "delete " + index, new Vector3(2.72f, y, RowDepth), new Vector2(0.62f, 0.62f), InterfaceStyle.Warning, null, "icon_cross");
        return new SavedGameRow(choose, delete, texture, title, description, time);
    }

    private static void BuildAchievements(GameObject root)
    {
        var window = Window<AchievementsScreen>(root, out var screen, out var heading, out var summary);
        screen.HeadingLabel = heading;
        screen.Summary = summary;
        screen.CloseButton = CloseButton(window);
        var rows = new List<AchievementRow>();
        // One row for each value of the enum, so a new achievement gets its row without a change
        // here, 0.64 further down; the window's height limits how many fit.
        for (var index = 0; index < Enum.GetValues<AchievementType>().Length; index++)
        {
            var row = ScreenKit.Panel(window, "achievement " + index, new Vector3(0f, 3.65f - (index * 0.64f), RowDepth), new Vector2(RowWidth, 0.56f), InterfaceStyle.Background).Transform;
            var disc = Badge(row, new Vector3(-2.75f, 0f, -0.01f), 0.44f, "icon_star");
            var name = LeftText(row, "name", new Vector3(-2.35f, 0f, TextDepth), 0.34f, InterfaceStyle.TextDark, new Vector2(3.4f, 0.5f), bold: true);
            // Right-aligned at 2.95 in a box 1.7 wide, so it starts at 1.25, clear of the name,
            // which ends at 1.05.
            var state = RightText(row, "state", new Vector3(2.95f, 0f, TextDepth), 0.28f, InterfaceStyle.TextMuted, new Vector2(1.7f, 0.5f));
            rows.Add(new AchievementRow(disc, name, state));
        }

        screen.Rows = rows;
    }

    private static void BuildLeaderboards(GameObject root)
    {
        var window = Window<LeaderboardsScreen>(root, out var screen, out var heading, out var summary);
        screen.HeadingLabel = heading;
        screen.Summary = summary;
        screen.CloseButton = CloseButton(window);
        var boards = new List<LeaderboardRow>();
        // Row and leaderboard share an index, which the screen relies on when it names a row or
        // opens one. Four rows stand at 3.2, 1.7, 0.2 and -1.3.
        for (var index = 0; index < LeaderboardsScreen.Leaderboards.Count; index++)
        {
            var open = ScreenKit.Button(window, "leaderboard " + index, new Vector3(0f, 3.2f - (index * 1.5f), RowDepth), new Vector2(RowWidth, 1.3f), InterfaceStyle.BackgroundDeep, null);
            // Badge returns the disc, not the icon, so this recolours the disc and leaves the icon
            // light.
            Badge(open.Transform, new Vector3(-2.55f, 0f, -0.02f), 0.7f, "icon_bars").Color = InterfaceStyle.Versus;
            var name = LeftText(open.Transform, "name", new Vector3(-2.0f, 0.25f, TextDepth), 0.42f, InterfaceStyle.TextDark, new Vector2(4.8f, 0.5f), bold: true);
            var best = LeftText(open.Transform, "best", new Vector3(-2.0f, -0.27f, TextDepth), 0.3f, InterfaceStyle.PanelDark, new Vector2(4.8f, 0.45f));
            boards.Add(new LeaderboardRow(open, name, best));
        }

        screen.BoardRows = boards;
        var lines = new List<ScoreRow>();
        // The lines lie over the same part of the window as the leaderboard buttons, which works
        // because the screen hides one set whenever it shows the other. The tenth stands at -2.98.
        for (var index = 0; index < ScoreLines; index++)
        {
            var face = ScreenKit.Panel(window, "score " + index, new Vector3(0f, 3.5f - (index * 0.72f), RowDepth), new Vector2(RowWidth, 0.62f), InterfaceStyle.Background);
            var line = face.Transform;
            var rank = ScreenKit.Text(line, "rank", string.Empty, new Vector3(-2.6f, 0f, TextDepth), 0.34f, InterfaceStyle.TextDark, new Vector2(0.7f, 0.5f));
            rank.FontStyle = Engine.Text.FontStyle.Bold;
            var player = LeftText(line, "player", new Vector3(-2.1f, 0f, TextDepth), 0.34f, InterfaceStyle.TextDark, new Vector2(3.6f, 0.5f));
            // The score's box reaches left to 1.5, just where the player's name ends, so widening
            // either makes them overlap.
            var score = RightText(line, "score", new Vector3(2.9f, 0f, TextDepth), 0.34f, InterfaceStyle.TextDark, new Vector2(1.4f, 0.5f));
            // The panel goes in twice: its object to show or hide the whole line, its sprite to be
            // tinted for the player's own score.
            lines.Add(new ScoreRow(face.GameObject, face, rank, player, score));
        }

        screen.ScoreRows = lines;
        screen.Empty = ScreenKit.Text(window, "empty", LeaderboardsScreen.NoScores, new Vector3(0f, 1f, TextDepth), InterfaceStyle.BodySize, InterfaceStyle.TextMuted, new Vector2(RowWidth, 1f));
        screen.BackButton = TextButton(window, "back", new Vector3(-1.6f, BottomButtonY, RowDepth), BottomButtonSize, InterfaceStyle.Versus, "Back");
        screen.PeriodButton = TextButton(window, "period", new Vector3(1.6f, BottomButtonY, RowDepth), BottomButtonSize, InterfaceStyle.Settings, LeaderboardsScreen.Today);
        // Finds the caption that TextButton put under the button, so the screen can change its
        // words; inactive objects are included so that the search does not depend on whether the
        // button is shown.
        screen.PeriodCaption = screen.PeriodButton.GetComponentInChildren<Label>(includeInactive: true);
    }

    private static void BuildDialog(GameObject root)
    {
        root.Layer = LayerManager.MessageBox;
        // Covers the whole screen so that touches land on the dialog and not on what lies beneath
        // it.
        root.AddComponent<Engine.Physics.BoxCollider2D>().Size = MainPageContent.ScreenCover;
        ScreenKit.Panel(root.Transform, "dim", new Vector3(0f, 0f, 2f), MainPageContent.ScreenCover, InterfaceStyle.Dim, rounded: false);
        var box = root.AddComponent<NativeDialogBox>();
        var size = new Vector2(5.8f, 3.8f);
        // Starts at the centre, unlike the container of the service screens, because this box
        // grows in place and does not slide in.
        var container = ScreenKit.Child("container", root.Transform, Vector3.Zero).Transform;
        ScreenKit.Panel(container, "shadow", new Vector3(InterfaceStyle.ShadowOffset * 2f, 0.02f), size, InterfaceStyle.Shadow);
        ScreenKit.Panel(container, "window", Vector3.Zero, size, InterfaceStyle.Panel);
        var inner = size.X - (2f * InterfaceStyle.SpaceLarge);
        box.TitleLabel = ScreenKit.Text(container, "title", string.Empty, new Vector3(0f, 1.2f, TextDepth), InterfaceStyle.HeadingSize * 0.8f, InterfaceStyle.TextDark, new Vector2(inner, 0.7f));
        box.TitleLabel.FontStyle = Engine.Text.FontStyle.Bold;
        box.TextLabel = ScreenKit.Text(container, "text", string.Empty, new Vector3(0f, 0.25f, TextDepth), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, new Vector2(inner, 1.0f));
        box.TextLabel.LineBreaking = true;
        var buttonSize = new Vector2(2.3f, 0.9f);
        // OK overlaps both of the other buttons, which is fine only because OnOpenStart shows
        // either OK alone or yes and no.
        box.OkButton = TextButton(container, "ok", new Vector3(0f, -1.15f, RowDepth), buttonSize, InterfaceStyle.Accent, "OK");
        box.YesButton = TextButton(container, "yes", new Vector3(1.3f, -1.15f, RowDepth), buttonSize, InterfaceStyle.Accent, "Yes");
        box.NoButton = TextButton(container, "no", new Vector3(-1.3f, -1.15f, RowDepth), buttonSize, InterfaceStyle.Warning, "No");
        box.Container = container;
    }

    /// <summary>The menu's corner buttons to the game services: the leaderboards at the corner, the achievements beside them.</summary>
    public static void CornerButtons(Transform topRight, Vector2 size)
    {
        // Mirrors the exit button's position: the sign of X is turned for the right-hand corner,
        // while the height stays the same.
        var corner = new Vector2(-MainPageContent.ExitPosition.X, MainPageContent.ExitPosition.Y);
        var leaderboards = ScreenKit.Button(topRight, "leaderboards", new Vector3(corner, 0f), size, InterfaceStyle.Versus, null, "icon_bars");
        leaderboards.GameObject.AddComponent<LeaderboardButtonClick>().page = PageType.Main;
        // Moved left by a button's width plus Space, so the gap between the two is exactly Space.
        var achievements = ScreenKit.Button(topRight, "achievements", new Vector3(corner - new Vector2(size.X + InterfaceStyle.Space, 0f), 0f), size, InterfaceStyle.Daily, null, "icon_star");
        achievements.GameObject.AddComponent<AchievmentsButtonClick>();
    }

    /// <summary>A button with a caption of the service's own, which stands outside the game's text table.</summary>
    private static Button TextButton(Transform parent, string name, Vector3 localPosition, Vector2 size, Color face, string caption)
    {
        // No caption is passed to the kit's button; the text is added as a child below, in a box
        // narrower by Space at each end so that it keeps clear of the edges.
        var button = ScreenKit.Button(parent, name, localPosition, size, face, null);
        ScreenKit.Text(button.Transform, "caption", caption, new Vector3(0f, 0f, TextDepth), InterfaceStyle.ButtonTextSize, InterfaceStyle.TextLight, size - new Vector2(InterfaceStyle.Space * 2f, 0f), outlined: true);
        return button;
    }
}

/*
 * Registers the daily page's template and lists its path for the page type. Build hangs everything
 * under three parents, top left, top right and centre, which the page receives so that it can
 * handle each apart. Texts and WaitGroup fill the card and store their labels and buttons in the
 * page's fields. Heights inside the card are relative to CardY, and those inside the wait group to
 * WaitY as well.
 */
using Content.Screens.Kit;
using Content.Style;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The daily page's template: a card with the countdown to the next daily level, today's record,
/// the attempts and the rank, and under them the start button, in whose place the wait group (the
/// no-attempts message, an attempt for coins, a free attempt for a video) scales in; the back button
/// in the top-left corner and the coin balance in the top right.
/// </summary>
public static class DailyPageContent
{
    public const string Path = "UI/Page/" + nameof(DailyPage);

    public static readonly Vector2 CardSize = new(6.3f, 8.5f);

    /// <summary>The card reaches a little lower than its middle, so the wait group's last button stands inside it.</summary>
    public const float PanelDrop = 0.15f;
    public static readonly Vector2 StartButtonSize = new(4.6f, 1.4f);
    public static readonly Vector2 OfferButtonSize = new(4.6f, 1.0f);
    public static readonly Vector2 CoinsCentre = new(2.15f, 5.75f);
    public const float TitleY = 4.75f;
    public const float CardY = -0.1f;
    public const float TimerCaptionY = 3.25f;
    public const float TimerY = 2.45f;
    public const float RecordY = 1.35f;
    public const float AttemptsY = 0.65f;
    public const float RankY = -0.05f;
    public const float StartY = -1.9f;
    /// <summary>
    /// Equal to StartY, so the group grows out of the start button's middle. If one moves, the
    /// other must follow.
    /// </summary>
    public const float WaitY = -1.9f;
    public const float WaitMessageY = 0.7f;
    public const float CoinsOfferY = -0.45f;
    /// <summary>
    /// Measured from the wait group: -1.9 and -1.65 put the button at -3.55 in the card, and its
    /// lower edge at -4.05. The panel ends at -4.4, as its half height of 4.25 is lowered by
    /// PanelDrop.
    /// </summary>
    public const float VideoOfferY = -1.65f;

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(DailyPage), Build));

    public static void ListPage() => BasePage.TypePath[typeof(DailyPage)] = Path;

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Page;
        ScreenKit.Background(root.Transform, MainPageContent.ScreenCover);
        var page = root.AddComponent<DailyPage>();
        var center = ScreenKit.Child("center", root.Transform, Vector3.Zero).Transform;
        ScreenKit.Caption(center, "daily", new Vector3(0f, TitleY, 0f), InterfaceStyle.HeadingSize, InterfaceStyle.TextLight, new Vector2(CardSize.X, 1f), outlined: true);
        var card = ScreenKit.Child("card", center, new Vector3(0f, CardY, 0f)).Transform;
        // The shadow is lowered by PanelDrop like the panel, so the offset between the two stays
        // that of the style.
        ScreenKit.Panel(card, "shadow", new Vector3((InterfaceStyle.ShadowOffset * 2f) - new Vector2(0f, PanelDrop), 0.02f), CardSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(card, "panel", new Vector3(0f, -PanelDrop, 0.01f), CardSize, InterfaceStyle.Panel);
        Texts(page, card);
        page._startButton = ScreenKit.Button(card, "start", new Vector3(0f, StartY, -0.03f), StartButtonSize, InterfaceStyle.Story, "play", "icon_play");
        WaitGroup(page, card);

        var topLeft = ScreenKit.Child("top left", root.Transform, Vector3.Zero).Transform;
        page.BackButton = ScreenKit.Button(topLeft, "back", new Vector3(MainPageContent.ExitPosition, 0f), new Vector2(InterfaceStyle.CornerButtonSize), InterfaceStyle.Versus, null, "icon_play");
        // The play icon is turned half round to point back. Find looks the child up by the icon's
        // name, so a different icon above needs the same name here, or the lookup gives null and
        // the build throws.
        page.BackButton.Transform.Find("icon_play")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var topRight = ScreenKit.Child("top right", root.Transform, Vector3.Zero).Transform;
        CoinsCounter.Build(topRight, new Vector3(CoinsCentre, 0f));
        page.TopLeft = topLeft;
        page.TopRight = topRight;
        page.Center = center;
    }

    private static void Texts(DailyPage page, Transform card)
    {
        var line = new Vector2(CardSize.X - (2f * InterfaceStyle.SpaceLarge), 0.6f);
        ScreenKit.Caption(card, "daily_timer", new Vector3(0f, TimerCaptionY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextMuted, line);
        // The countdown is set in TitleSize, so it gets a box 1.1 high instead of the 0.6 of the
        // other lines.
        page._timerText = ScreenKit.Text(card, "timer", "00:00:00", new Vector3(0f, TimerY, -0.02f), InterfaceStyle.TitleSize, InterfaceStyle.TextDark, new Vector2(line.X, 1.1f));
        // The record and the attempts start empty, so nothing shows on these lines until they are
        // given a value.
        page._highscoreText = ScreenKit.Text(card, "record", string.Empty, new Vector3(0f, RecordY, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, line);
        page._availableAttemptText = ScreenKit.Text(card, "attempts", string.Empty, new Vector3(0f, AttemptsY, -0.02f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, line);
        page._rankText = ScreenKit.Caption(card, "rank", new Vector3(0f, RankY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextMuted, line);
    }

    // The group stands in front of the start button, so its scale covers the button while it turns.
    private static void WaitGroup(DailyPage page, Transform card)
    {
        var wait = ScreenKit.Child("wait", card, new Vector3(0f, WaitY, -0.1f));
        ScreenKit.Caption(wait.Transform, "daily_noattempts", new Vector3(0f, WaitMessageY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.Warning, new Vector2(CardSize.X - (2f * InterfaceStyle.SpaceLarge), 0.9f));
        page._coinsButton = OfferButton(wait.Transform, "coins offer", CoinsOfferY, InterfaceStyle.Daily, "icon_plus", out page._buyText);
        page._videoButton = OfferButton(wait.Transform, "video offer", VideoOfferY, InterfaceStyle.Versus, "icon_play", out page._freeText);
        // The group starts closed in two ways, flat and inactive, so showing it takes both
        // activating it and scaling it up. The depth scale stays 1, which keeps the order of its
        // parts while it grows.
        wait.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        wait.SetActive(false);
        page._waitButtons = wait;
    }

    /// <summary>
    /// Makes an offer button with an icon at its left and a caption centred in the room that
    /// remains. The caption goes out to the caller, as the page keeps it apart from the button.
    /// </summary>
    private static Button OfferButton(Transform parent, string name, float y, Color face, string icon, out Orvane.UI.Text caption)
    {
        // No caption is asked for here, because one centred on the whole face would run under the
        // icon.
        var button = ScreenKit.Button(parent, name, new Vector3(0f, y, -0.03f), OfferButtonSize, face, null);
        const float IconSize = 0.5f;
        ScreenKit.Icon(button.Transform, icon, new Vector3((-OfferButtonSize.X / 2f) + InterfaceStyle.SpaceLarge + (IconSize / 2f), 0f, -0.02f), IconSize, InterfaceStyle.TextLight);
        // The distance from the button's left edge to the icon's right edge. The caption's box is
        // what remains of the 4.6, less Space on either side.
        var left = InterfaceStyle.SpaceLarge + IconSize;
        var box = new Vector2(OfferButtonSize.X - left - (2f * InterfaceStyle.Space), OfferButtonSize.Y);
        // Half of left is the middle of the remaining room: with a left of 0.9 it runs from -1.4
        // to 2.3, and its middle is 0.45.
        caption = ScreenKit.Text(button.Transform, "caption", string.Empty, new Vector3(left / 2f, 0f, -0.02f), InterfaceStyle.ButtonTextSize, InterfaceStyle.TextLight, box, outlined: true);
        return button;
    }
}

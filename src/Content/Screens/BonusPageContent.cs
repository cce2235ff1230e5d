/*
 * Registers the bonus page's template under Path and lists the same path for the page type, so
 * that the page can be found by its type. Build makes the whole tree and hands the page the parts
 * it works with through its properties. The two states are separate groups under one window, and
 * the page gets both. Within the window a smaller depth is nearer: shadow 0.02, panel 0, texts
 * -0.02, buttons -0.03.
 */
using Content.Screens.Kit;
using Content.Style;
using Engine.Physics;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The bonus page: a dimmed screen with a window that names the bonus level, counts the tasks done
/// against those needed, and offers either the way on (with the video, when there is one) or, when the
/// level before it is not passed yet, the way back to the level select.
/// </summary>
public static class BonusPageContent
{
    public const string Path = "UI/Page/" + nameof(BonusPage);

    public static readonly Vector2 WindowSize = new(6.3f, 6.6f);
    public static readonly Vector2 ButtonSize = new(4.6f, 1.05f);
    public const float TitleY = 2.45f;
    public const float StepY = 1.45f;
    public const float TextY = 0.35f;
    /// <summary>
    /// The two buttons of the available group are 1.3 apart and 1.05 high, which leaves a gap of
    /// 0.25 between them.
    /// </summary>
    public const float UnlockY = -1.05f;
    public const float LowerButtonY = -2.35f;

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(BonusPage), Build));

    public static void ListPage() => BasePage.TypePath[typeof(BonusPage)] = Path;

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Page;
        var page = root.AddComponent<BonusPage>();
        root.AddComponent<BoxCollider2D>().Size = MainPageContent.ScreenCover;
        page.Background = ScreenKit.Panel(root.Transform, "dim", new Vector3(0f, 0f, 1f), MainPageContent.ScreenCover, InterfaceStyle.Dim, rounded: false);
        // Taken from the same style colour as the panel above, so the page's number and the
        // panel's alpha change together.
        page.BackgroundAlpha = InterfaceStyle.Dim.A;
        var window = ScreenKit.Child("window", root.Transform, Vector3.Zero).Transform;
        page.Window = window;
        ScreenKit.Panel(window, "shadow", new Vector3(InterfaceStyle.ShadowOffset * 2f, 0.02f), WindowSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(window, "panel", Vector3.Zero, WindowSize, InterfaceStyle.Panel);
        var inner = new Vector2(WindowSize.X - (2f * InterfaceStyle.SpaceLarge), 1.1f);
        // One unit narrower than the other captions, which keeps the title clear of the close
        // button in the corner.
        ScreenKit.Caption(window, "bonuslevel", new Vector3(0f, TitleY, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, new Vector2(inner.X - 1f, 0.8f));
        ScreenKit.Icon(window, "icon_check", new Vector3(-0.8f, StepY, -0.02f), 0.5f, InterfaceStyle.Accent);
        page.StepText = ScreenKit.Text(window, "tasks", "0/4", new Vector3(0.35f, StepY, -0.02f), InterfaceStyle.CounterSize, InterfaceStyle.TextDark, new Vector2(2f, 0.7f));
        // The button's centre is 0.55 in from the window's right and top edges, at (2.6, 2.75).
        // Being 0.75 wide, it ends 0.175 inside the window.
        var cornerX = (WindowSize.X / 2f) - 0.55f;
        page.BackButton = ScreenKit.Button(window, "back", new Vector3(cornerX, (WindowSize.Y / 2f) - 0.55f, -0.03f), new Vector2(0.75f), InterfaceStyle.Warning, null, "icon_cross");

        var available = ScreenKit.Child("available", window, Vector3.Zero);
        ScreenKit.Caption(available.Transform, "bonus_needtasks", new Vector3(0f, TextY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, inner);
        page.UnlockNowButton = ScreenKit.Button(available.Transform, "unlock now", new Vector3(0f, UnlockY, -0.03f), ButtonSize, InterfaceStyle.Daily, "unlock_now", "icon_play");
        page.NextButton = ScreenKit.Button(available.Transform, "skip", new Vector3(0f, LowerButtonY, -0.03f), ButtonSize, InterfaceStyle.Accent, "skip");
        page.Available = available;

        // Shares TextY and LowerButtonY with the available group, so the two would overlap if
        // shown together. Build does not choose between them.
        var unavailable = ScreenKit.Child("unavailable", window, Vector3.Zero);
        ScreenKit.Caption(unavailable.Transform, "bonus_unavailable", new Vector3(0f, TextY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, inner);
        page.UnavailableButton = ScreenKit.Button(unavailable.Transform, "levels", new Vector3(0f, LowerButtonY, -0.03f), ButtonSize, InterfaceStyle.Versus, "levels");
        page.Unavailable = unavailable;
    }
}

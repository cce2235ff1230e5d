/*
 * Supplies the building blocks from which result pages are put together. A page's build method
 * calls Page first, which prepares the root and returns the page component, then Banner and Card
 * on the same root, and finally places buttons on the card that Card returned. The methods keep no
 * state and assign no page fields, so the caller stores what the page needs and hooks up the back
 * button's click. Sizes and heights are shared constants, measured from the centre of the root or
 * card.
 */
using Content.Screens.Kit;
using Content.Style;
using Engine.Physics;
using Orvane.UI;

namespace Content.Screens;

/// <summary>What the result pages share: the veil over the finished board, the card, the banner and the corner buttons.</summary>
public static class ResultPageKit
{
    public static readonly Vector2 CardSize = new(6.3f, 6.6f);
    public static readonly Vector2 MessageCardSize = new(6.3f, 7.0f);
    public static readonly Vector2 BannerSize = new(5.4f, 1.1f);
    public static readonly Vector2 MainButtonSize = new(4.2f, 1.1f);
    public static readonly Vector2 SmallButtonSize = new(1.1f, 1.1f);
    public static readonly Vector2 LineBox = new(5.4f, 0.7f);
    public static readonly Vector2 MessageBox = new(5.4f, 2.2f);
    public const float BannerY = 4.6f;
    public const float StarsY = 1.75f;
    public const float StarStep = 1.55f;
    public const float StarSize = 1.2f;
    public const float MiddleStarLift = 0.3f;
    public const float StepsY = 0.35f;
    public const float TaskY = -0.45f;
    public const float MessageY = 1.1f;
    public const float MainButtonY = -1.15f;
    public const float SmallButtonY = -2.45f;
    public const float MessageButtonY = -1.4f;
    public const float OfferButtonY = -2.75f;
    public const float VideoButtonY = 0.2f;
    public const float VideoMessageY = 1.6f;

    /// <summary>
    /// Adds the page component last and returns it, so the caller can fill its fields and reach the
    /// root through its Transform.
    /// </summary>
    public static TPage Page<TPage>(GameObject root) where TPage : PostGamePage, new()
    {
        root.Layer = LayerManager.Page;
        root.AddComponent<BoxCollider2D>().Size = MainPageContent.ScreenCover;
        ScreenKit.Panel(root.Transform, "dim", new Vector3(0f, 0f, 1f), MainPageContent.ScreenCover, InterfaceStyle.Dim, rounded: false);
        return root.AddComponent<TPage>();
    }

    /// <summary>
    /// Returns the "center" child, which holds shadow and panel together, so that whatever is
    /// parented to it moves with the card.
    /// </summary>
    public static Transform Card(Transform root, Vector2 size)
    {
        var card = ScreenKit.Child("center", root, Vector3.Zero).Transform;
        ScreenKit.Panel(card, "shadow", new Vector3(InterfaceStyle.ShadowOffset * 2f, 0.02f), size, InterfaceStyle.Shadow);
        ScreenKit.Panel(card, "panel", Vector3.Zero, size, InterfaceStyle.Panel);
        return card;
    }

    /// <summary>The heading banner over the card: a coloured strip with a caption of the text table.</summary>
    public static Transform Banner(Transform root, string textKey, Color colour)
    {
        var top = ScreenKit.Child("top", root, Vector3.Zero).Transform;
        var strip = ScreenKit.Child("banner", top, new Vector3(0f, BannerY, 0f)).Transform;
        ScreenKit.Panel(strip, "shade", new Vector3(0f, -InterfaceStyle.ButtonDrop, 0.01f), BannerSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(strip, "face", Vector3.Zero, BannerSize, colour);
        ScreenKit.Caption(strip, textKey, new Vector3(0f, 0f, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextLight, BannerSize - new Vector2(2f * InterfaceStyle.SpaceLarge, 0.2f), outlined: true);
        return top;
    }

    /// <summary>The back button at the left end of a row as wide as the card's main button.</summary>
    public static Button BackButton(Transform card, float y)
    {
        // Lines up the left edges: -2.1 + 0.55 puts the centre at -1.55, so the button starts at
        // -2.1, where a centred main button would start.
        var x = (-MainButtonSize.X / 2f) + (SmallButtonSize.X / 2f);
        var back = ScreenKit.Button(card, "back", new Vector3(x, y, -0.03f), SmallButtonSize, InterfaceStyle.Versus, null, "icon_play");
        // The play icon is turned half round to point back. The lookup relies on ScreenKit.Button
        // naming the icon's child after its sprite; a different name would give null and fail
        // here.
        back.Transform.Find("icon_play")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        return back;
    }

    /// <summary>The restart button filling the row to the right of the back button.</summary>
    public static Button RestartButton(Transform card, float y, GamePage.GameMode mode)
    {
        // What is left of the 4.2 wide row after the back button and one Space: 3.1 - Space. The
        // centre below is then chosen so that the right edge falls at 2.1.
        var width = MainButtonSize.X - SmallButtonSize.X - InterfaceStyle.Space;
        var x = (MainButtonSize.X / 2f) - (width / 2f);
        var restart = ScreenKit.Button(card, "restart", new Vector3(x, y, -0.03f), new Vector2(width, SmallButtonSize.Y), InterfaceStyle.Daily, "restart");
        // The click component carries the mode to restart in, so the caller has to pass the one
        // that matches its page.
        restart.GameObject.AddComponent<RestartButtonClick>()._mode = mode;
        return restart;
    }
}

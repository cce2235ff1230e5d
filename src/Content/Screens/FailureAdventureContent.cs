using Content.Screens.Kit;
using Content.Style;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The campaign failure page's template: a dimmed screen, a card with the out-of-steps message, the
/// restart button, the way back to the level select, the offer of three more steps for coins and,
/// while a video can be had, free coins for watching one; a banner drops in from the top.
/// </summary>
public static class FailureAdventureContent
{
    public const string Path = "UI/Page/" + nameof(FailureAdventurePage);

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(FailureAdventurePage), Build));

    public static void ListPage() => BasePage.TypePath[typeof(FailureAdventurePage)] = Path;

    private static void Build(GameObject root)
    {
        var page = ResultPageKit.Page<FailureAdventurePage>(root);
        page._top = ResultPageKit.Banner(root.Transform, "failure_title", InterfaceStyle.Warning);
        var card = ResultPageKit.Card(root.Transform, ResultPageKit.MessageCardSize);
        page._center = card;
        page._message = ScreenKit.Text(card, "message", string.Empty, new Vector3(0f, ResultPageKit.VideoMessageY, -0.02f), InterfaceStyle.BodySize, InterfaceStyle.TextDark, ResultPageKit.MessageBox);
        page._backButton = ResultPageKit.BackButton(card, ResultPageKit.MessageButtonY);
        ResultPageKit.RestartButton(card, ResultPageKit.MessageButtonY, GamePage.GameMode.Adventure);
        var offer = ScreenKit.Button(card, "add3steps", new Vector3(0f, ResultPageKit.OfferButtonY, -0.03f), ResultPageKit.MainButtonSize, InterfaceStyle.Accent, "add3steps");
        offer.GameObject.AddComponent<Add3StepsButtonClick>();
        page._freeCoinButton = ScreenKit.Button<UI.RewardedVideoButton>(card, "freecoins", new Vector3(0f, ResultPageKit.VideoButtonY, -0.03f), ResultPageKit.MainButtonSize, InterfaceStyle.Gold, "freecoins", "icon_play");
    }
}

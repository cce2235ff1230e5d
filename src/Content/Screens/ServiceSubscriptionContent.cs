/*
 * Builds the follow popup in code and makes it reachable by type. Register files the template
 * under Path and ListPopup maps the popup type to that same Path. Build creates the dimmed screen
 * and the card with its contents first, then adds the popup component and hands it the follow
 * button, reward text, network icon and close button. Heights are measured from the card's centre,
 * so the 7.2 tall card runs from 3.6 down to -3.6.
 */
using Content.Screens.Kit;
using Content.Style;
using Engine.Physics;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The follow popup's template: a card over a dimmed screen with the network's icon on a disc, the
/// invitation, the reward in gold, the follow button and a close cross in the card's corner.
/// </summary>
public static class ServiceSubscriptionContent
{
    public const string Path = "UI/Popup/" + nameof(ServiceSubscriptionPopup);

    public static readonly Vector2 CardSize = new(6f, 7.2f);
    public static readonly Vector2 FollowButtonSize = new(4.2f, 1.1f);
    public const float TitleY = 2.85f;
    public const float IconY = 1.45f;
    public const float IconDisc = 1.6f;
    /// <summary>
    /// The text box is 1.3 tall, so it reaches up to 0.55, just under the disc's lower edge at 1.45
    /// - 0.8 = 0.65. Enlarging either one makes them overlap.
    /// </summary>
    public const float TextY = -0.1f;
    public const float RewardY = -1.35f;
    public const float FollowY = -2.6f;

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(ServiceSubscriptionPopup), Build));

    public static void ListPopup() => BasePopup.TypePath[typeof(ServiceSubscriptionPopup)] = Path;

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        // Has the same size as the dim panel, so touches beside the card end on the popup; keep
        // the two equal.
        root.AddComponent<BoxCollider2D>().Size = MainPageContent.ScreenCover;
        ScreenKit.Panel(root.Transform, "dim", new Vector3(0f, 0f, 1f), MainPageContent.ScreenCover, InterfaceStyle.Dim, rounded: false);
        var card = ScreenKit.Child("card", root.Transform, Vector3.Zero).Transform;
        ScreenKit.Panel(card, "shadow", new Vector3(InterfaceStyle.ShadowOffset * 2f, 0.02f), CardSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(card, "panel", Vector3.Zero, CardSize, InterfaceStyle.Panel);
        // The box is 1.6 narrower than the card, which leaves 0.8 free on each side for the close
        // button in the corner.
        ScreenKit.Caption(card, "social_title", new Vector3(0f, TitleY, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, new Vector2(CardSize.X - 1.6f, 0.9f));

        var disc = ScreenKit.Child("network", card, new Vector3(0f, IconY, -0.02f));
        ScreenKit.Panel(disc.Transform, "disc", Vector3.Zero, new Vector2(IconDisc, IconDisc), InterfaceStyle.Versus);
        // Starts with the icon for Instagram at 0.88 across, a little over half the disc; the
        // sprite is kept as _socialImage.
        var icon = ScreenKit.Icon(disc.Transform, ServiceSubscriptionPopup.IconName(ServiceSubscriptionPopup.SocialType.Instagram), new Vector3(0f, 0f, -0.01f), IconDisc * 0.55f, InterfaceStyle.TextLight);

        ScreenKit.Caption(card, "social_text", new Vector3(0f, TextY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, new Vector2(CardSize.X - 0.8f, 1.3f));
        // The amount comes from the popup's own Reward, so the text cannot drift from that value.
        var reward = ScreenKit.Text(card, "reward", "+" + ServiceSubscriptionPopup.Reward, new Vector3(0f, RewardY, -0.02f), InterfaceStyle.CounterSize, InterfaceStyle.Gold, new Vector2(3f, 0.8f), outlined: true);
        var follow = ScreenKit.Button(card, "follow", new Vector3(0f, FollowY, -0.03f), FollowButtonSize, InterfaceStyle.Accent, "social_follow");
        var closeSize = new Vector2(InterfaceStyle.CornerButtonSize * 0.8f, InterfaceStyle.CornerButtonSize * 0.8f);
        // The centre lies 0.55 in from the card's right and top edges, at (2.45, 3.05), so it
        // follows the corner when CardSize changes.
        var close = ScreenKit.Button(card, "close", new Vector3((CardSize.X / 2f) - 0.55f, (CardSize.Y / 2f) - 0.55f, -0.03f), closeSize, InterfaceStyle.Warning, null, "icon_cross");

        var popup = root.AddComponent<ServiceSubscriptionPopup>();
        popup._subscribeButton = follow;
        popup._priceText = reward;
        popup._socialImage = icon;
        popup.CloseButton = close;
    }
}

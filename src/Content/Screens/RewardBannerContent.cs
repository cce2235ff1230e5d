using Content.Screens.Kit;
using Content.Style;

namespace Content.Screens;

/// <summary>The reward banner: a gold strip waiting just above the top of the screen, over every page, until a gain slides it in.</summary>
public static class RewardBannerContent
{
    public static readonly Vector2 BannerSize = new(5.4f, 0.95f);
    public const float WaitingY = 7.6f;

    public static RewardIndicator Build()
    {
        var owner = new GameObject(nameof(RewardIndicator)) { Layer = Framework.InterfaceCameras.PopupLayer };
        owner.SetActive(false);
        owner.Transform.LocalPosition = new Vector3(0f, WaitingY, -1f);
        ScreenKit.Panel(owner.Transform, "shade", new Vector3(0f, -InterfaceStyle.ButtonDrop, 0.01f), BannerSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(owner.Transform, "face", Vector3.Zero, BannerSize, InterfaceStyle.Gold);
        var banner = owner.AddComponent<RewardIndicator>();
        banner._text = ScreenKit.Text(owner.Transform, "label", string.Empty, new Vector3(0f, 0f, -0.02f), InterfaceStyle.BodySize, InterfaceStyle.TextLight, BannerSize - new Vector2(2f * InterfaceStyle.SpaceLarge, 0.2f), outlined: true);
        owner.SetActive(true);
        return banner;
    }
}

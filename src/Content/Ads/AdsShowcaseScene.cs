namespace Content.Ads;

/// <summary>
/// A scene for checking the ads by eye and by test: buttons that show an interstitial, a rewarded
/// video (paying 50 coins when watched to its end) and the banner, on the local mediation service.
/// It is no screen of the game.
/// </summary>
public static class AdsShowcaseScene
{
    public const string Name = "AdsShowcase";

    public const float TitleY = 5.2f;
    public const float StatusY = 3.9f;
    public const float InterstitialY = 2.2f;
    public const float VideoY = 0.7f;
    public const float BannerY = -0.8f;
    public const float CoinsY = -2.4f;

    public const int CoinsPerVideo = 50;

    public static void Register() => SceneManager.RegisterScene(Name, () => new GameObject(nameof(AdsShowcaseStarter)).AddComponent<AdsShowcaseStarter>());
}

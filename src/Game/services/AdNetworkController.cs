using Orvane;
using Services.Ads;
using Storage;

/// <summary>The level conditions of the ads: a due interstitial half a second later, and the banner after level 4.</summary>
public class AdNetworkController : Listener
{
    public const float InterstitialDelaySeconds = 0.5f;

    /// <summary>Campaign levels up to this one lead to no interstitial (unless a bot duel is marked) and no banner.</summary>
    public const int FirstLevelsWithoutAds = 5;

    public static void ShowInterstitial(string reason) => DelayedCall.Run(InterstitialDelaySeconds, () => WithDelay(reason));

    public static void WithDelay(string reason)
    {
        var level = GameController.instance?.current_level ?? GameController.DefaultLevel;
        var allowed = level > FirstLevelsWithoutAds || level <= 0 || NetworkGame.fakeGame;
        if (allowed && level != LoadGame.TutorialLevel)
        {
            AdsController.ShowInterstitial(reason);
        }
    }

    public static void ShowBanner()
    {
        if (LocalStorage.Adventure.LastFinished > FirstLevelsWithoutAds - 1)
        {
            AdsController.ShowBanner();
        }
    }

    public static void HideBanner() => AdsController.HideBanner();

    public static void DeastroyAdNetworkBanner() => AdsController.HideBanner();
}

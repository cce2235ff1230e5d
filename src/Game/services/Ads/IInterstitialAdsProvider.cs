/*
 * Lets AdsController show interstitials from any source; it calls InitInterstitial before
 * subscribing and checks IsAvailableInterstitial before each show.
 */
namespace Services.Ads;

/// <summary>A source of interstitial ads.</summary>
public interface IInterstitialAdsProvider
{
    event Action? InterstitialLoaded;

    event Action<string>? InterstitialFailedToLoad;

    event Action? InterstitialShowed;

    event Action? InterstitialClosed;

    void InitInterstitial();

    void LoadInterstitial();

    bool IsAvailableInterstitial();

    void ShowInterstitial();

    void ReleaseInterstitial();
}

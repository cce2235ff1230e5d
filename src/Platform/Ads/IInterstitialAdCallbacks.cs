namespace Platform.Ads;

/// <summary>What the mediation service reports about interstitials; called on the service's own thread.</summary>
public interface IInterstitialAdCallbacks
{
    void OnInterstitialLoaded(bool isPrecache);

    void OnInterstitialFailedToLoad();

    void OnInterstitialShowFailed();

    void OnInterstitialShown();

    void OnInterstitialClosed();

    void OnInterstitialClicked();

    void OnInterstitialExpired();
}

namespace Platform.Ads;

/// <summary>What the mediation service reports about the banner; called on the service's own thread.</summary>
public interface IBannerAdCallbacks
{
    void OnBannerLoaded(bool isPrecache);

    void OnBannerLoaded(int height, bool isPrecache);

    void OnBannerFailedToLoad();

    void OnBannerShown();

    void OnBannerClicked();

    void OnBannerExpired();
}

namespace Services.Ads;

/// <summary>An interstitial source with nothing behind it: it never has an ad and never reports.</summary>
public sealed class DummyInterstitialAdsProvider : IInterstitialAdsProvider
{
    public event Action? InterstitialLoaded { add { } remove { } }

    public event Action<string>? InterstitialFailedToLoad { add { } remove { } }

    public event Action? InterstitialShowed { add { } remove { } }

    public event Action? InterstitialClosed { add { } remove { } }

    public void InitInterstitial()
    {
    }

    public void LoadInterstitial()
    {
    }

    public bool IsAvailableInterstitial() => false;

    public void ShowInterstitial()
    {
    }

    public void ReleaseInterstitial()
    {
    }
}

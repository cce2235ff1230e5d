namespace Services.Ads;

/// <summary>A banner source with nothing behind it that always says it has a banner.</summary>
public sealed class DummyBannerProvider : IBannerProvider
{
    public void InitBanner()
    {
    }

    public void LoadBanner()
    {
    }

    public bool IsAvailableBanner() => true;

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void ReleaseBanner()
    {
    }
}

namespace Services.Ads;

/// <summary>A source of the bottom banner.</summary>
public interface IBannerProvider
{
    void InitBanner();

    void LoadBanner();

    bool IsAvailableBanner();

    void ShowBanner();

    void HideBanner();

    void ReleaseBanner();
}

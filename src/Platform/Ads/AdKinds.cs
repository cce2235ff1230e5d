namespace Platform.Ads;

/// <summary>The numeric codes of the ad kinds, as the mediation service takes them; kinds combine by adding.</summary>
public static class AdKinds
{
    public const int None = 0;
    public const int Interstitial = 3;
    public const int BannerBottom = 8;
    public const int RewardedVideo = 128;

    public static string NameOf(int kind) => kind switch
    {
        None => "none",
        Interstitial => "interstitial",
        BannerBottom => "banner",
        RewardedVideo => "rewarded_video",
        _ => kind.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}

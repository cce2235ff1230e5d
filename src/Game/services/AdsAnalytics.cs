/*
 * Turns each reported ad into a custom event and an increase by one of a user property, both sent
 * through AnalyticsController to every registered provider.
 */
using Services.Analytics;

namespace Services;

/// <summary>What the ads facade reports just before an ad is shown.</summary>
public static class AdsAnalytics
{
    public static void TrackRewardedVideo(string reason) => TrackWatched("ads_rewarded_watched", "ads_rewarded", reason);

    public static void TrackInterstitial(string reason) => TrackWatched("ads_interstitial_watched", "ads_interstitial", reason);

    /// <summary>
    /// Raises the counter before sending the event, the reverse of TrackWatched, and carries no
    /// reason.
    /// </summary>
    public static void TrackBanner()
    {
        AnalyticsController.IncrementUserProperty("ads_banner_shown", 1);
        AnalyticsController.CustomEvent("ads_banner");
    }

    private static void TrackWatched(string eventName, string property, string reason)
    {
        AnalyticsController.CustomEvent(eventName, new Dictionary<string, object> { ["reason"] = reason });
        AnalyticsController.IncrementUserProperty(property, 1);
    }
}

/*
 * Checks when leaving a game page leads to an interstitial, and how the ads facade behaves for
 * videos and banners. Tests that need ads register the nested LoadedAds as a provider first, then
 * play through FlowWorld or call the ad classes directly. Results are read from the list of shown
 * ads, the static AdManager.Counters and the recorded analytics lines.
 */
using Orvane.UI;
using Services.Ads;
using Storage;

namespace Game.Tests.Flow;

/// <summary>Finished game pages counted towards an interstitial, and the ads facade with and without an ad behind it.</summary>
public sealed class AdsTests : IDisposable
{
    private readonly FlowWorld world = new();
    private readonly LoadedAds ads = new();

    [Fact]
    public void EveryThirdCampaignGameAsksTheFacadeForAnInterstitialHalfASecondLater()
    {
        AdsController.RegisterInterstitialProvider(ads);
        FlowWorld.RegisterLevel(7);

        PlayAndLeave(GamePage.GameMode.Adventure, 7, times: 2);
        // Key 0 counts campaign games. Two finished games leave it at 2, one short of the
        // interstitial.
        Assert.Equal(2, AdManager.Counters[0]);
        world.OpenGame(GamePage.GameMode.Adventure, 7);
        PageManager.Open<Pages.SelectLevelPage>(null);
        // The third game is left step by step instead of through PlayAndLeave, so that the delay
        // can be measured from the moment the page has closed.
        Assert.True(world.Host.RunUntil(() => !GamePage.IsOpen), "The game page never finished closing.");
        // The half second is bracketed: nothing may be shown after 0.45 s, and the ad must be
        // there after 0.65 s in total.
        world.Host.RunFor(0.45f);
        Assert.Empty(ads.Shown);
        world.Host.RunFor(0.2f);

        Assert.Equal(["interstitial"], ads.Shown);
        Assert.Contains("ads_interstitial_watched reason=game_adventure", world.Analytics.Calls);
        Assert.Contains("IncrementUserProperty ads_interstitial 1", world.Analytics.Calls);
        // The interstitial sets the count back to 0, so the next one needs three more games.
        Assert.Equal(0, AdManager.Counters[0]);
    }

    /// <summary>
    /// A versus game is played once and must bring an ad at once. Level 3 is played three times,
    /// enough for an ad on a later level, and must bring none.
    /// </summary>
    [Theory]
    [InlineData(GamePage.GameMode.PVE, null, 1)]
    [InlineData(GamePage.GameMode.PVP, null, 1)]
    [InlineData(GamePage.GameMode.Adventure, 3, 0)]
    public void VersusGamesAskEveryTimeAndTheFirstLevelsNever(GamePage.GameMode mode, int? level, int interstitials)
    {
        AdsController.RegisterInterstitialProvider(ads);
        if (level is { } number)
        {
            // The level's record is opened first; the modes without a level number skip this.
            Data.LevelData.SetInfo(number, "100");
        }

        PlayAndLeave(mode, level, times: mode == GamePage.GameMode.Adventure ? 3 : 1);
        world.Host.RunFor(1f);

        Assert.Equal(interstitials, ads.Shown.Count);
        // The counters must stay at 0 in all three cases: versus games do not add to them, and
        // neither do the first levels.
        Assert.All(AdManager.Counters.Values, count => Assert.Equal(0, count));
    }

    [Fact]
    public void ADailyGameCountsApartFromTheCampaign()
    {
        FlowWorld.RegisterLevel(7);
        // The last attempt is set to a fixed day before the daily level is generated and
        // registered.
        DailyController.LastAttempt = new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc);
        FlowWorld.RegisterLevel(LoadGame.GenerateDaily());

        PlayAndLeave(GamePage.GameMode.Adventure, 7, times: 2);
        PlayAndLeave(GamePage.GameMode.Daily, null, times: 1);

        Assert.Equal(2, AdManager.Counters[0]);
        // Key 1 counts daily games. The daily game raises it to 1 while the campaign count stays
        // at 2, so the two together do not add up to an interstitial.
        Assert.Equal(1, AdManager.Counters[1]);
    }

    [Fact]
    public void ATutorialGameCountsNothingAndIsLogged()
    {
        PlayAndLeave(GamePage.GameMode.Tutorial, null, times: 1);

        Assert.All(AdManager.Counters.Values, count => Assert.Equal(0, count));
        Assert.Contains("The \"GetReason\" does not handle the \"Tutorial\" case!", world.Host.LogMessages);
    }

    [Fact]
    public void WithoutAnAdNetworkNoVideoIsOfferedAndNoCallbackComes()
    {
        var answers = new List<bool>();

        // No provider is registered here, so the request must end silently: the callback list
        // stays empty, and not even a false answer is given.
        AdManager.ShowVideo("main_coins", answers.Add);
        world.Settle();

        Assert.False(AdsController.IsRewardedVideoAvailable());
        Assert.Empty(answers);
        Assert.DoesNotContain(world.Analytics.Calls, call => call.StartsWith("ads_", StringComparison.Ordinal));
    }

    [Fact]
    public void AVideoReportedFinishedThenClosedAnswersOnceWithTheFirstReport()
    {
        AdsController.RegisterRewardedProvider(ads);
        var answers = new List<bool>();

        AdManager.ShowVideo("main_coins", answers.Add);
        ads.FinishVideo();

        Assert.Equal([true], answers);
        Assert.Contains("ads_rewarded_watched reason=main_coins", world.Analytics.Calls);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: with level 4 as the last finished no banner
    /// appears, with level 5 it does.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheBannerWaitsForLevelFive(int lastFinished, bool shown)
    {
        AdsController.RegisterBannerProvider(ads);
        LocalStorage.Adventure.LastFinished = lastFinished;

        AdNetworkController.ShowBanner();

        Assert.Equal(shown ? ["banner"] : [], ads.Shown);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Opens and leaves the page the given number of times, one game after the other. The level is
    /// null for modes that take no level number.
    /// </summary>
    private void PlayAndLeave(GamePage.GameMode mode, int? level, int times)
    {
        for (var game = 0; game < times; game++)
        {
            world.OpenGame(mode, level);
            world.Leave();
        }
    }

    /// <summary>An ad network that always has every kind of ad loaded and writes what it shows.</summary>
    private sealed class LoadedAds : IInterstitialAdsProvider, IRewardedVideoProvider, IBannerProvider
    {
        public event Action? InterstitialLoaded;

        public event Action<string>? InterstitialFailedToLoad;

        public event Action? InterstitialShowed;

        public event Action? InterstitialClosed;

        public event Action? RewardedVideoLoaded;

        public event Action<string>? RewardedVideoFailedToLoad;

        public event Action? RewardedVideoShown;

        public event Action? RewardedVideoFinished;

        public event Action? RewardedVideoClosed;

        public List<string> Shown { get; } = new();

        /// <summary>
        /// Called by the test itself, because ShowRewardedVideo only reports the start. The order
        /// matters: finished must come before closed for the video to count as watched.
        /// </summary>
        public void FinishVideo()
        {
            RewardedVideoFinished?.Invoke();
            RewardedVideoClosed?.Invoke();
        }

        public void InitInterstitial() => InterstitialLoaded?.Invoke();

        /// <summary>
        /// Reports a failed load, yet IsAvailableInterstitial still returns true, so showing does
        /// not depend on a load succeeding.
        /// </summary>
        public void LoadInterstitial() => InterstitialFailedToLoad?.Invoke("none needed");

        public bool IsAvailableInterstitial() => true;

        /// <summary>
        /// Shown and closed are raised within the same call, so the interstitial is already over
        /// when this returns.
        /// </summary>
        public void ShowInterstitial()
        {
            Shown.Add("interstitial");
            InterstitialShowed?.Invoke();
            InterstitialClosed?.Invoke();
        }

        public void ReleaseInterstitial()
        {
        }

        public void InitRewardedVideo() => RewardedVideoLoaded?.Invoke();

        public void LoadRewardedVideo() => RewardedVideoFailedToLoad?.Invoke("none needed");

        public bool IsAvailableRewardedVideo() => true;

        /// <summary>
        /// Raises no finished or closed event, which leaves the video open until FinishVideo is
        /// called.
        /// </summary>
        public void ShowRewardedVideo()
        {
            Shown.Add("video");
            RewardedVideoShown?.Invoke();
        }

        public void ReleaseRewardedVideo()
        {
        }

        public void InitBanner()
        {
        }

        public void LoadBanner()
        {
        }

        public bool IsAvailableBanner() => true;

        public void ShowBanner() => Shown.Add("banner");

        public void HideBanner()
        {
        }

        public void ReleaseBanner()
        {
        }
    }
}

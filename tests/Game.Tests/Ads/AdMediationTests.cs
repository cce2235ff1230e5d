/*
 * Runs the game's ad code against the local mediation service and checks when ads show, what the
 * caller is told and what happens to the sound. The service answers from its own thread, so tests
 * wait with Until for a load or report before going on. The overlay stands for the screen: tests
 * advance a video with Tick and end it with Close. Results are read from the callback's answers,
 * the volumes, the analytics calls and the request log.
 */
using Engine;
using Orvane;
using Orvane.UI;
using Platform.Ads;
using Services.Ads;

namespace Game.Tests.Ads;

/// <summary>Interstitials, rewarded videos and the sound around them, on the local mediation service.</summary>
public sealed class AdMediationTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that need other settings dispose this world and put a new one in
    /// its place.
    /// </summary>
    private AdsWorld world = new();

    /// <summary>
    /// Level 7 is past level five and counts; level 5 itself does not, and neither does the
    /// tutorial, which has no level.
    /// </summary>
    [Theory]
    [InlineData(GamePage.GameMode.Adventure, 7, 1)]
    [InlineData(GamePage.GameMode.Adventure, 5, 0)]
    [InlineData(GamePage.GameMode.Tutorial, null, 0)]
    public void ThreeClosedGamesPastLevelFiveShowOneInterstitialHalfASecondAfterTheThird(GamePage.GameMode mode, int? level, int interstitials)
    {
        world.Until(AdsController.IsInterstitialAvailable, "an interstitial to load");
        if (level is { } number)
        {
            Flow.FlowWorld.RegisterLevel(number);
        }

        var shown = 0;
        for (var game = 0; game < 3; game++)
        {
            world.Flow.OpenGame(mode, level);
            PageManager.Open<Flow.Pages.SelectLevelPage>(null);
            Assert.True(world.Flow.Host.RunUntil(() => !GamePage.IsOpen), "The game page never finished closing.");
            // The wait is tested from both sides: nothing may show after 0.45 seconds, and 0.55
            // seconds are enough.
            world.Flow.Host.RunFor(0.45f);
            Assert.Equal(AdKinds.None, AdsWorld.Overlay.FullScreenKind);
            world.Flow.Host.RunFor(0.1f);
            if (AdsWorld.Overlay.FullScreenKind == AdKinds.Interstitial)
            {
                shown++;
                // The index starts at zero, so 2 is the third closed game.
                Assert.Equal(2, game);
                AdsWorld.Overlay.Close();
            }
        }

        Assert.Equal(interstitials, shown);
        Assert.Equal(interstitials, world.Flow.Analytics.Calls.Count(call => call == "ads_interstitial_watched reason=game_adventure"));
    }

    [Fact]
    public void AVideoWatchedToTheEndPaysOnceThoughItReportsFinishedAndClosed()
    {
        var answers = new List<bool>();
        world.Until(AdsController.IsRewardedVideoAvailable, "a video to load");

        AdManager.ShowVideo("failure_freeCoins", answers.Add);
        // Muted music is the sign that the shown report has arrived from the service's thread.
        world.Until(() => SoundManager.GlobalMusicVolume == 0f, "the video to be reported shown");
        Assert.Equal(AdKinds.RewardedVideo, AdsWorld.Overlay.FullScreenKind);
        // The video is still running after 1.5 seconds, so no answer may come yet; the next tick
        // brings it to 2.1 and past its end.
        AdsWorld.Overlay.Tick(1.5f);
        Assert.Empty(answers);
        AdsWorld.Overlay.Tick(0.6f);
        world.Until(() => answers.Count > 0, "the finished report");
        AdsWorld.Overlay.Close();
        // Waits for the closed report as well, since it follows the finished one and must not
        // cause a second answer.
        world.Until(() => world.ReadLog().Any(line => line is ("callback", "closed", "rewarded_video", _)), "the closed report");
        // Gives a late second answer a second in which to show up.
        world.Flow.Host.RunFor(1f);

        Assert.Equal([true], answers);
        Assert.Equal((1f, 1f), (SoundManager.GlobalMusicVolume, SoundManager.GlobalSoundsVolume));
        Assert.Contains("ads_rewarded_watched reason=failure_freeCoins", world.Flow.Analytics.Calls);
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothingAndGivesTheSoundBack()
    {
        var answers = new List<bool>();
        world.Until(AdsController.IsRewardedVideoAvailable, "a video to load");

        AdManager.ShowVideo("main_coins", answers.Add);
        world.Until(() => SoundManager.GlobalSoundsVolume == 0f, "the video to be reported shown");
        // Just short of the end, as 1.9 seconds do not finish the video, while the 2.1 of the full
        // viewing do.
        AdsWorld.Overlay.Tick(1.9f);
        AdsWorld.Overlay.Close();
        world.Until(() => answers.Count > 0, "the closed report");
        // Time passing after the close must not finish the video, or the log would contain a
        // finished report.
        AdsWorld.Overlay.Tick(5f);
        world.Flow.Host.RunFor(1f);

        Assert.Equal([false], answers);
        Assert.Equal((1f, 1f), (SoundManager.GlobalMusicVolume, SoundManager.GlobalSoundsVolume));
        Assert.DoesNotContain(world.ReadLog(), line => line.Name == "finished");
    }

    [Fact]
    public void TheSoundComesBackWhenTheGameEndsDuringAnAd()
    {
        world.Until(AdsController.IsInterstitialAvailable, "an interstitial to load");

        AdsController.ShowInterstitial("game_adventure");
        world.Until(() => SoundManager.GlobalMusicVolume == 0f, "the interstitial to be reported shown");
        // Quits with the ad still open, so no closed report from the user can be what restores the
        // volumes.
        world.Flow.Host.Quit();

        Assert.Equal((1f, 1f), (SoundManager.GlobalMusicVolume, SoundManager.GlobalSoundsVolume));
        Assert.False(AdsWorld.Overlay.IsShowing);
    }

    [Fact]
    public void WithNoFillNoVideoIsOfferedAndARequestNeverAnswers()
    {
        // The default world already exists when a test begins, so it is disposed here; the class's
        // own Dispose sees only the replacement.
        world.Dispose();
        world = new AdsWorld(fillRate: 0f);
        var answers = new List<bool>();
        // A second failure shows that loading is tried again after the first.
        world.Until(() => world.ReadLog().Count(line => line is ("callback", "failedToLoad", "rewarded_video", _)) >= 2, "two failed loads");

        AdManager.ShowVideo("main_coins", answers.Add);
        world.Flow.Host.RunFor(0.5f);

        Assert.False(AdsController.IsRewardedVideoAvailable());
        Assert.False(AdsWorld.Overlay.IsShowing);
        // The request is not even answered with false, so a caller cannot count on hearing back.
        Assert.Empty(answers);
    }

    [Fact]
    public void TheServiceStartsOnceAndCallsBackOnlyOnItsOwnThread()
    {
        world.Until(AdsController.IsRewardedVideoAvailable, "a video to load");
        // Losing and regaining focus makes the game send a resume request, which must not
        // initialize the service a second time.
        Application.SetFocus(false);
        Application.SetFocus(true);
        world.Flow.Host.Step();

        var log = world.ReadLog();
        Assert.Single(log, line => line.Name == "initialize");
        Assert.All(log.Where(line => line.Entry == "request"), line => Assert.Equal(world.FrameThread, line.Thread));
        var callbackThreads = log.Where(line => line.Entry == "callback").Select(line => line.Thread).Distinct().ToList();
        // Comparing the whole list proves both that callbacks were logged and that they came from
        // the one service thread.
        Assert.Equal([LocalAdMediation.Current.ThreadId!.Value], callbackThreads);
        Assert.Contains(("request", "onResume", "none", world.FrameThread), log);
    }

    [Fact]
    public void AVideoAskedForWhileAnInterstitialShowsIsNotShownAndDoesNotAnswer()
    {
        var answers = new List<bool>();
        // Both must be loaded first, so that the open interstitial is the only reason left for not
        // showing the video.
        world.Until(() => AdsController.IsInterstitialAvailable() && AdsController.IsRewardedVideoAvailable(), "both ads to load");
        AdsController.ShowInterstitial("game_daily");

        AdManager.ShowVideo("main_coins", answers.Add);
        world.Flow.Host.RunFor(0.2f);

        Assert.Equal(AdKinds.Interstitial, AdsWorld.Overlay.FullScreenKind);
        Assert.Empty(answers);
        Assert.DoesNotContain(world.ReadLog(), line => line is ("request", "show", "rewarded_video", _));
    }

    [Fact]
    public void ALoadedAdExpiresAndIsLoadedAgain()
    {
        world.Dispose();
        world = new AdsWorld(expirySeconds: 0.1f);

        // Skips to the first expiry before looking for a load, because the initial load comes
        // earlier and would satisfy the wait at once.
        world.Until(() => world.ReadLog().SkipWhile(line => line is not ("callback", "expired", "interstitial", _)).Any(line => line is ("callback", "loaded", "interstitial", _)), "an expiry and a new load");

        Assert.All(world.ReadLog().Where(line => line.Name == "expired"), line => Assert.Equal(LocalAdMediation.Current.ThreadId, line.Thread));
    }

    [Fact]
    public void AnUnwritableLogIsReportedOnceAndTheAdsGoOn()
    {
        world.Dispose();
        // A directory in the place of the log file makes writing to it fail.
        world = new AdsWorld(prepare: folder => Directory.CreateDirectory(Path.Combine(folder, AdRequestLog.FileName)));
        var answers = new List<bool>();

        world.Until(AdsController.IsRewardedVideoAvailable, "a video to load");
        AdManager.ShowVideo("main_coins", answers.Add);
        // Waits on the overlay here, because the log cannot tell what happened in this test.
        world.Until(() => AdsWorld.Overlay.FullScreenKind == AdKinds.RewardedVideo, "the video to show");
        AdsWorld.Overlay.Close();
        world.Until(() => answers.Count > 0, "the closed report");

        Assert.Equal([false], answers);
        Assert.Single(world.Flow.Host.LogMessages, message => message.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheBannerShowsOnceLevelFiveIsFinishedAndGoesWhenHidden(int lastFinished, bool shown)
    {
        // A loaded video shows that the service is running before the banner is asked for.
        world.Until(AdsController.IsRewardedVideoAvailable, "the ads to load");
        global::Storage.LocalStorage.Adventure.LastFinished = lastFinished;

        AdNetworkController.ShowBanner();
        // Read before hiding, since the banner must be gone afterwards in both cases.
        var before = AdsWorld.Overlay.BannerShown;
        AdNetworkController.HideBanner();

        Assert.Equal((shown, false), (before, AdsWorld.Overlay.BannerShown));
        Assert.Equal(shown ? 1 : 0, world.Flow.Analytics.Calls.Count(call => call == "ads_banner"));
    }

    public void Dispose() => world.Dispose();
}

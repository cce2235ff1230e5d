using Orvane;

namespace Services.Ads;

/// <summary>
/// The ads facade over one provider per kind. An ad is shown only when its provider has one loaded;
/// the game's sound is muted while it plays. Every report of a provider comes on the frame thread.
/// </summary>
public static class AdsController
{
    private const float UnmuteFadeSeconds = 0.5f;

    public static event Action? OnVideoLoadingSuccessEvent
    {
        add => State.VideoLoaded += value;
        remove => State.VideoLoaded -= value;
    }

    public static event Action? OnVideoStartPlayingEvent
    {
        add => State.VideoStarted += value;
        remove => State.VideoStarted -= value;
    }

    public static event Action? OnVideoClosedEvent
    {
        add => State.VideoClosed += value;
        remove => State.VideoClosed -= value;
    }

    private static AdsState State => Runtime.Current.Service<AdsState>();

    /// <summary>The start-up registration: one mediation adapter serves all three kinds.</summary>
    public static void Init()
    {
        var service = new AdMediationService();
        RegisterInterstitialProvider(service);
        RegisterRewardedProvider(service);
        RegisterBannerProvider(service);
    }

    public static void RegisterInterstitialProvider(IInterstitialAdsProvider provider)
    {
        provider.InitInterstitial();
        provider.InterstitialLoaded += IgnoreReport;
        provider.InterstitialFailedToLoad += IgnoreFailure;
        provider.InterstitialShowed += Mute;
        provider.InterstitialClosed += OnInterstitialClosed;
        State.Interstitial = provider;
    }

    public static void RegisterRewardedProvider(IRewardedVideoProvider provider)
    {
        provider.InitRewardedVideo();
        provider.RewardedVideoLoaded += OnVideoLoaded;
        provider.RewardedVideoFailedToLoad += IgnoreFailure;
        provider.RewardedVideoShown += OnVideoShown;
        provider.RewardedVideoClosed += OnVideoClosed;
        provider.RewardedVideoFinished += OnVideoFinished;
        State.Rewarded = provider;
    }

    public static void RegisterBannerProvider(IBannerProvider provider)
    {
        provider.InitBanner();
        State.Banner = provider;
    }

    public static void LoadAds()
    {
        LoadVideo();
        LoadInterstitial();
        LoadBanner();
    }

    public static void LoadVideo() => State.Rewarded?.LoadRewardedVideo();

    public static void LoadInterstitial() => State.Interstitial?.LoadInterstitial();

    public static void LoadBanner() => State.Banner?.LoadBanner();

    public static bool IsRewardedVideoAvailable() => State.Rewarded?.IsAvailableRewardedVideo() ?? false;

    public static bool IsInterstitialAvailable() => State.Interstitial?.IsAvailableInterstitial() ?? false;

    /// <summary>
    /// Shows a rewarded video when one is loaded; without one nothing happens and the callback is
    /// never called. A video that went between the two checks answers "not watched" and is then not
    /// shown at all: showing it could answer the same request a second time, and with a reward.
    /// </summary>
    public static void ShowRewarderVideo(Action<bool>? onFinished, string reason)
    {
        if (!IsRewardedVideoAvailable())
        {
            return;
        }

        AdsAnalytics.TrackRewardedVideo(reason);
        State.OnFinishedAction = onFinished;
        if (!IsRewardedVideoAvailable())
        {
            ReportVideoEnd(false);
            return;
        }

        State.Rewarded!.ShowRewardedVideo();
    }

    public static void ShowInterstitial(string reason)
    {
        if (!IsInterstitialAvailable())
        {
            return;
        }

        AdsAnalytics.TrackInterstitial(reason);
        State.Interstitial!.ShowInterstitial();
    }

    public static void ShowBanner()
    {
        if (State.Banner is not { } banner || !banner.IsAvailableBanner())
        {
            return;
        }

        AdsAnalytics.TrackBanner();
        banner.ShowBanner();
    }

    public static void HideBanner() => State.Banner?.HideBanner();

    private static void IgnoreReport()
    {
    }

    private static void IgnoreFailure(string error)
    {
    }

    private static void Mute()
    {
        if (!State.Muted)
        {
            State.Muted = true;
            Application.Quitting += UnmuteAtQuit;
        }

        SoundManager.SetMusicVolume(0f, 0f);
        SoundManager.SetSoundVolume(0f, 0f);
    }

    private static void Unmute() => Unmute(UnmuteFadeSeconds);

    private static void Unmute(float fade)
    {
        if (State.Muted)
        {
            State.Muted = false;
            Application.Quitting -= UnmuteAtQuit;
        }

        SoundManager.SetMusicVolume(1f, fade);
        SoundManager.SetSoundVolume(1f, fade);
    }

    // The game can end while an ad shows, when its close report will never be heard: the sound comes back at once.
    private static void UnmuteAtQuit() => Unmute(0f);

    private static void OnInterstitialClosed()
    {
        LoadInterstitial();
        Unmute();
    }

    private static void OnVideoLoaded() => State.VideoLoaded?.Invoke();

    private static void OnVideoShown()
    {
        Mute();
        State.VideoStarted?.Invoke();
    }

    private static void OnVideoFinished() => OnVideoEnded(true);

    private static void OnVideoClosed() => OnVideoEnded(false);

    private static void OnVideoEnded(bool watched)
    {
        Unmute();
        ReportVideoEnd(watched);
        State.VideoClosed?.Invoke();
        LoadAds();
    }

    // The callback is taken at the first report, so a video that reports both finished and closed answers once.
    private static void ReportVideoEnd(bool watched)
    {
        var callback = State.OnFinishedAction;
        State.OnFinishedAction = null;
        callback?.Invoke(watched);
    }

    private sealed class AdsState
    {
        public IInterstitialAdsProvider? Interstitial { get; set; }

        public IRewardedVideoProvider? Rewarded { get; set; }

        public IBannerProvider? Banner { get; set; }

        public Action<bool>? OnFinishedAction { get; set; }

        public bool Muted { get; set; }

        public Action? VideoLoaded { get; set; }

        public Action? VideoStarted { get; set; }

        public Action? VideoClosed { get; set; }
    }
}

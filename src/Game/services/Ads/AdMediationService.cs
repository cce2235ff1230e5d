/*
 * Adapts one mediation service to the three provider interfaces, with one start and one set of
 * subscriptions shared by all kinds. Init hands the callback listener to the service, starts it
 * and subscribes to the listener's static events. A report then travels from the listener through
 * a private handler and MainThreadHelper.Run to the matching instance event, where the facade
 * hears it. Availability checks and show calls go the other way, straight to
 * LocalAdMediation.Current.
 */
using Orvane;
using Platform.Ads;

namespace Services.Ads;

/// <summary>
/// The one provider of all three kinds of ad, over the mediation service. The service loads by
/// itself once started, so the load requests do nothing. Its reports arrive on its own thread; each
/// is handed to the main-thread queue as it comes, so the facade hears them on the frame thread, in
/// the order they arrived.
/// </summary>
public sealed class AdMediationService : IInterstitialAdsProvider, IRewardedVideoProvider, IBannerProvider
{
    /// <summary>Interstitial, bottom banner and rewarded video together.</summary>
    public const int StartedKinds = AdKinds.Interstitial + AdKinds.BannerBottom + AdKinds.RewardedVideo;

    /// <summary>
    /// The service's failure callback carries no reason, so this fixed text fills the error
    /// argument of the event.
    /// </summary>
    public const string InterstitialFailureText = "LoadInterstitial failed";
    public const string VideoFailureText = "LoadRewardedVideo failed";

    private const int LogLevelNone = 0;

    private bool _isInited;

    public event Action? InterstitialLoaded;

    public event Action<string>? InterstitialFailedToLoad;

    public event Action? InterstitialShowed;

    public event Action? InterstitialClosed;

    public event Action? RewardedVideoLoaded;

    public event Action<string>? RewardedVideoFailedToLoad;

    public event Action? RewardedVideoShown;

    public event Action? RewardedVideoFinished;

    public event Action? RewardedVideoClosed;

    private static LocalAdMediation Service => LocalAdMediation.Current;

    public void InitInterstitial() => Init();

    public void InitRewardedVideo() => Init();

    public void InitBanner() => Init();

    /// <summary>Starts the service once, however many kinds ask.</summary>
    public void Init()
    {
        // AdsController.Init registers the same object for three kinds, so this runs three times.
        // Without the guard Subscribe would run three times too, and each report would be raised
        // three times.
        if (_isInited)
        {
            return;
        }

        _isInited = true;
        var listener = AdMediationCallbackListener.Instance;
        var service = Service;
        // The callbacks are set before Initialize so that the first reports already have a
        // receiver.
        service.SetInterstitialCallbacks(listener);
        service.SetRewardedVideoCallbacks(listener);
        service.SetLogLevel(LogLevelNone);
        service.MuteVideosWhenCallsMuted(true);
        service.Initialize(service.Settings.ApplicationKey, StartedKinds);
        Subscribe();
    }

    public void LoadInterstitial()
    {
    }

    public void LoadRewardedVideo()
    {
    }

    public void LoadBanner()
    {
    }

    public bool IsAvailableInterstitial() => Service.IsLoaded(AdKinds.Interstitial);

    /// <summary>
    /// Makes no check of its own; AdsController asks IsAvailableInterstitial first.
    /// </summary>
    public void ShowInterstitial() => Service.Show(AdKinds.Interstitial);

    public bool IsAvailableRewardedVideo() => Service.IsLoaded(AdKinds.RewardedVideo);

    public void ShowRewardedVideo()
    {
        // Asks CanShow, not the IsLoaded used by IsAvailableRewardedVideo, so a loaded video can
        // still be refused here; the call then returns without a sign.
        if (Service.CanShow(AdKinds.RewardedVideo))
        {
            Service.Show(AdKinds.RewardedVideo);
        }
    }

    public bool IsAvailableBanner() => Service.IsLoaded(AdKinds.BannerBottom);

    public void ShowBanner()
    {
        // Checked again here, so a direct call without a loaded banner does nothing.
        if (Service.IsLoaded(AdKinds.BannerBottom))
        {
            Service.Show(AdKinds.BannerBottom);
        }
    }

    public void HideBanner() => Service.Hide(AdKinds.BannerBottom);

    /// <summary>
    /// The subscriptions are shared, so releasing any one kind silences the reports of all: after
    /// this call RewardedVideoFinished is no longer raised for new reports either.
    /// </summary>
    public void ReleaseInterstitial() => UnSubscribe();

    public void ReleaseRewardedVideo() => UnSubscribe();

    public void ReleaseBanner() => UnSubscribe();

    /// <summary>
    /// Must not run twice without UnSubscribe between, or each report is queued twice. Banner
    /// events are left out because IBannerProvider declares none.
    /// </summary>
    public void Subscribe()
    {
        AdMediationCallbackListener.InterstitialLoaded += OnInterstitialLoaded;
        AdMediationCallbackListener.InterstitialFailedToLoad += OnInterstitialLoadFail;
        AdMediationCallbackListener.InterstitialShown += OnInterstitialShowed;
        AdMediationCallbackListener.InterstitialClosed += OnInterstitialClosed;
        AdMediationCallbackListener.InterstitialClicked += OnInterstitialClick;
        AdMediationCallbackListener.RewardedVideoLoaded += OnVideoRewardedVideoLoaded;
        AdMediationCallbackListener.RewardedVideoFailedToLoad += OnVideoRewardedLoadingFailed;
        AdMediationCallbackListener.RewardedVideoShown += OnVideoRewardedVideoShown;
        AdMediationCallbackListener.RewardedVideoFinished += OnVideoRewardedVideoFinished;
        AdMediationCallbackListener.RewardedVideoClosed += OnVideoRewardedVideoClosed;
    }

    /// <summary>
    /// Has to mirror Subscribe line by line. Delegates compare by target and method, so each
    /// removal finds the handler added earlier, and a second call changes nothing. Reports already
    /// queued still reach the facade.
    /// </summary>
    public void UnSubscribe()
    {
        AdMediationCallbackListener.InterstitialLoaded -= OnInterstitialLoaded;
        AdMediationCallbackListener.InterstitialFailedToLoad -= OnInterstitialLoadFail;
        AdMediationCallbackListener.InterstitialShown -= OnInterstitialShowed;
        AdMediationCallbackListener.InterstitialClosed -= OnInterstitialClosed;
        AdMediationCallbackListener.InterstitialClicked -= OnInterstitialClick;
        AdMediationCallbackListener.RewardedVideoLoaded -= OnVideoRewardedVideoLoaded;
        AdMediationCallbackListener.RewardedVideoFailedToLoad -= OnVideoRewardedLoadingFailed;
        AdMediationCallbackListener.RewardedVideoShown -= OnVideoRewardedVideoShown;
        AdMediationCallbackListener.RewardedVideoFinished -= OnVideoRewardedVideoFinished;
        AdMediationCallbackListener.RewardedVideoClosed -= OnVideoRewardedVideoClosed;
    }

    // These run on the service's thread: each only queues its report for the frame thread.
    private void OnInterstitialLoaded() => MainThreadHelper.Run(() => InterstitialLoaded?.Invoke());

    /// <summary>
    /// The event is read when the queued action runs, not when the callback arrives, so a
    /// subscriber added in between still hears the report.
    /// </summary>
    private void OnInterstitialLoadFail() => MainThreadHelper.Run(() => InterstitialFailedToLoad?.Invoke(InterstitialFailureText));

    private void OnInterstitialShowed() => MainThreadHelper.Run(() => InterstitialShowed?.Invoke());

    private void OnInterstitialClosed() => MainThreadHelper.Run(() => InterstitialClosed?.Invoke());

    /// <summary>
    /// IInterstitialAdsProvider has no click event, so the report ends here.
    /// </summary>
    private void OnInterstitialClick()
    {
    }

    private void OnVideoRewardedVideoLoaded() => MainThreadHelper.Run(() => RewardedVideoLoaded?.Invoke());

    private void OnVideoRewardedLoadingFailed() => MainThreadHelper.Run(() => RewardedVideoFailedToLoad?.Invoke(VideoFailureText));

    private void OnVideoRewardedVideoShown() => MainThreadHelper.Run(() => RewardedVideoShown?.Invoke());

    /// <summary>
    /// Order matters: AdsController answers the player's request at the first report, so finished
    /// has to be queued ahead of closed for the video to count as watched.
    /// </summary>
    private void OnVideoRewardedVideoFinished() => MainThreadHelper.Run(() => RewardedVideoFinished?.Invoke());

    private void OnVideoRewardedVideoClosed() => MainThreadHelper.Run(() => RewardedVideoClosed?.Invoke());
}

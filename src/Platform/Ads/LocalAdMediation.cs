using Engine;

namespace Platform.Ads;

/// <summary>
/// The ad-mediation service, kept on this machine. Once started it loads every kind it was started
/// with by itself: each load takes the set delay and brings an ad at the set fill rate, a failed load
/// is tried again later, and a loaded ad expires after a while and is loaded afresh. It reports
/// through the callbacks registered with it, always on its own thread, as a real network does, and
/// shows its ads through the <see cref="Overlay"/> that the host draws. Every request and callback
/// goes to the ads log. One per running game, made on first use on the frame thread.
/// </summary>
public sealed class LocalAdMediation
{
    private static readonly int[] KindsInOrder = [AdKinds.Interstitial, AdKinds.BannerBottom, AdKinds.RewardedVideo];

    private readonly object gate = new();
    private readonly Dictionary<int, AdSlot> slots = new();
    private readonly Dictionary<int, int> generations = new();
    private readonly Random fill = new();
    private readonly AdRequestLog log;
    private AdWorker? worker;
    private IInterstitialAdCallbacks? interstitialCallbacks;
    private IRewardedVideoAdCallbacks? videoCallbacks;
    private IBannerAdCallbacks? bannerCallbacks;

    public LocalAdMediation()
    {
        var dataFolder = Runtime.Current.DataPath;
        Settings = AdMediationSettings.Read(dataFolder);
        log = new AdRequestLog(dataFolder);
        Overlay.Closed += OnOverlayClosed;
        Overlay.VideoWatched += OnVideoWatched;
        Overlay.BannerClosed += () => log.Request("closeBanner", AdKinds.BannerBottom);
        Application.Quitting += Stop;
    }

    public static LocalAdMediation Current => Runtime.Current.Service<LocalAdMediation>();

    public AdMediationSettings Settings { get; }

    public AdOverlay Overlay { get; } = new();

    public bool IsStarted => worker is not null;

    /// <summary>The managed id of the service's thread, once started.</summary>
    public int? ThreadId => worker?.ThreadId;

    public int LogLevel { get; private set; }

    public bool MutesVideosWhenCallsMuted { get; private set; }

    public void SetInterstitialCallbacks(IInterstitialAdCallbacks callbacks)
    {
        log.Request("setInterstitialCallbacks", AdKinds.Interstitial);
        interstitialCallbacks = callbacks;
    }

    public void SetRewardedVideoCallbacks(IRewardedVideoAdCallbacks callbacks)
    {
        log.Request("setRewardedVideoCallbacks", AdKinds.RewardedVideo);
        videoCallbacks = callbacks;
    }

    public void SetBannerCallbacks(IBannerAdCallbacks callbacks)
    {
        log.Request("setBannerCallbacks", AdKinds.BannerBottom);
        bannerCallbacks = callbacks;
    }

    public void SetLogLevel(int level)
    {
        log.Request("setLogLevel", AdKinds.None);
        LogLevel = level;
    }

    public void MuteVideosWhenCallsMuted(bool mute)
    {
        log.Request("muteVideosWhenCallsMuted", AdKinds.None);
        MutesVideosWhenCallsMuted = mute;
    }

    /// <summary>Starts the service for the kinds (their codes added); a second start is logged and ignored.</summary>
    public void Initialize(string applicationKey, int kinds)
    {
        log.Request("initialize", kinds);
        if (worker is not null || applicationKey.Length == 0)
        {
            return;
        }

        worker = new AdWorker();
        foreach (var kind in KindsInOrder)
        {
            if ((kinds & kind) == kind)
            {
                worker.Now(() => BeginLoad(kind));
            }
        }
    }

    public bool IsLoaded(int kind)
    {
        lock (gate)
        {
            return SlotOf(kind) == AdSlot.Loaded;
        }
    }

    /// <summary>Loaded, and nothing full-screen in the way.</summary>
    public bool CanShow(int kind) => IsLoaded(kind) && (kind == AdKinds.BannerBottom || Overlay.FullScreenKind == AdKinds.None);

    /// <summary>Shows a loaded ad on the overlay; false, with a "show failed" report, when there is none to show.</summary>
    public bool Show(int kind)
    {
        log.Request("show", kind);
        if (kind == AdKinds.BannerBottom)
        {
            return ShowBanner();
        }

        lock (gate)
        {
            if (worker is null || SlotOf(kind) != AdSlot.Loaded || Overlay.FullScreenKind != AdKinds.None)
            {
                Report(kind, "showFailed");
                return false;
            }

            slots[kind] = AdSlot.Showing;
        }

        Overlay.OpenFullScreen(kind, Settings.VideoSeconds);
        Report(kind, "shown");
        return true;
    }

    public void Hide(int kind)
    {
        log.Request("hide", kind);
        if (kind == AdKinds.BannerBottom)
        {
            Overlay.HideBanner();
        }
    }

    public void OnResume(int kind) => log.Request("onResume", kind);

    private bool ShowBanner()
    {
        if (!IsLoaded(AdKinds.BannerBottom))
        {
            return false;
        }

        Overlay.ShowBanner();
        Report(AdKinds.BannerBottom, "shown");
        return true;
    }

    private AdSlot SlotOf(int kind) => slots.GetValueOrDefault(kind, AdSlot.Idle);

    private void BeginLoad(int kind)
    {
        lock (gate)
        {
            slots[kind] = AdSlot.Loading;
        }

        worker?.After(Settings.LoadDelaySeconds, () => FinishLoad(kind));
    }

    private void FinishLoad(int kind)
    {
        var filled = fill.NextDouble() < Settings.FillRate;
        int generation;
        lock (gate)
        {
            slots[kind] = filled ? AdSlot.Loaded : AdSlot.Idle;
            generation = generations.GetValueOrDefault(kind) + 1;
            generations[kind] = generation;
        }

        if (filled)
        {
            Call(kind, "loaded");
            worker?.After(Settings.ExpirySeconds, () => Expire(kind, generation));
        }
        else
        {
            Call(kind, "failedToLoad");
            worker?.After(Settings.RetrySeconds, () => BeginLoad(kind));
        }
    }

    private void Expire(int kind, int generation)
    {
        lock (gate)
        {
            if (SlotOf(kind) != AdSlot.Loaded || generations.GetValueOrDefault(kind) != generation)
            {
                return;
            }

            slots[kind] = AdSlot.Idle;
        }

        Call(kind, "expired");
        BeginLoad(kind);
    }

    private void OnOverlayClosed(int kind, bool watched)
    {
        log.Request("close", kind);
        lock (gate)
        {
            slots[kind] = AdSlot.Idle;
        }

        Report(kind, "closed", watched);
        worker?.Now(() => BeginLoad(kind));
    }

    private void OnVideoWatched() => Report(AdKinds.RewardedVideo, "finished");

    /// <summary>Hands a report made on the frame thread to the service's thread, behind every earlier one.</summary>
    private void Report(int kind, string name, bool flag = false) => worker?.Now(() => Call(kind, name, flag));

    private void Call(int kind, string name, bool flag = false)
    {
        log.Callback(name, kind);
        switch (kind)
        {
            case AdKinds.Interstitial when interstitialCallbacks is { } callbacks:
                CallInterstitial(callbacks, name);
                break;
            case AdKinds.RewardedVideo when videoCallbacks is { } callbacks:
                CallVideo(callbacks, name, flag);
                break;
            case AdKinds.BannerBottom when bannerCallbacks is { } callbacks:
                CallBanner(callbacks, name);
                break;
        }
    }

    private static void CallInterstitial(IInterstitialAdCallbacks callbacks, string name)
    {
        switch (name)
        {
            case "loaded": callbacks.OnInterstitialLoaded(false); break;
            case "failedToLoad": callbacks.OnInterstitialFailedToLoad(); break;
            case "showFailed": callbacks.OnInterstitialShowFailed(); break;
            case "shown": callbacks.OnInterstitialShown(); break;
            case "closed": callbacks.OnInterstitialClosed(); break;
            case "expired": callbacks.OnInterstitialExpired(); break;
        }
    }

    private static void CallVideo(IRewardedVideoAdCallbacks callbacks, string name, bool watched)
    {
        switch (name)
        {
            case "loaded": callbacks.OnRewardedVideoLoaded(false); break;
            case "failedToLoad": callbacks.OnRewardedVideoFailedToLoad(); break;
            case "showFailed": callbacks.OnRewardedVideoShowFailed(); break;
            case "shown": callbacks.OnRewardedVideoShown(); break;
            case "finished": callbacks.OnRewardedVideoFinished(1d, "reward"); break;
            case "closed": callbacks.OnRewardedVideoClosed(watched); break;
            case "expired": callbacks.OnRewardedVideoExpired(); break;
        }
    }

    private static void CallBanner(IBannerAdCallbacks callbacks, string name)
    {
        switch (name)
        {
            case "loaded": callbacks.OnBannerLoaded(false); break;
            case "failedToLoad": callbacks.OnBannerFailedToLoad(); break;
            case "shown": callbacks.OnBannerShown(); break;
            case "expired": callbacks.OnBannerExpired(); break;
        }
    }

    /// <summary>
    /// At quit an ad still on the screen closes as not watched, and the service's thread stops
    /// before the game's objects go, so no report can reach a game that is shutting down.
    /// </summary>
    private void Stop()
    {
        Application.Quitting -= Stop;
        Overlay.Close();
        Overlay.HideBanner();
        worker?.Dispose();
        log.Dispose();
    }
}

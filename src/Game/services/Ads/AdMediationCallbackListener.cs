/*
 * Receives the ad callbacks on an instance and republishes most of them as static events. The
 * delegates live in a Handlers object held by the current runtime: the static accessors look it up
 * at each call, while the callbacks use the reference captured when the listener was made.
 * Subscriptions change through Add, Remove and Swap, and a callback reads its field and passes it
 * to Raise. Show failures, video clicks and the banner report with a height raise nothing. Apart
 * from the events, a flag set by the banner callbacks decides what OnApplicationFocus asks the
 * service to resume.
 */
using Orvane;
using Platform.Ads;

namespace Services.Ads;

/// <summary>
/// What the mediation service calls back, turned into static events. The calls come on the
/// service's own thread and so do the events: a handler must do nothing there but hand its work to
/// the frame thread. The handlers belong to the running game, so a new game starts without them.
/// </summary>
public sealed class AdMediationCallbackListener : SingletonComponent<AdMediationCallbackListener>, IInterstitialAdCallbacks, IRewardedVideoAdCallbacks, IBannerAdCallbacks
{
    // Taken on the frame thread when the listener is made; the service's thread reads only this.
    private readonly Handlers handlers = Current;
    /// <summary>
    /// Written by the banner callbacks on the service's thread and read in OnApplicationFocus;
    /// volatile lets the reader see the latest write.
    /// </summary>
    private volatile bool _restoreBannerFromFocus;

    /// <summary>
    /// The explicit accessors store the delegate in the running game's Handlers and not in a static
    /// field, which would carry handlers over into the next game. Adding the same handler twice
    /// makes it run twice per report.
    /// </summary>
    public static event Action? InterstitialLoaded { add => Add(ref Current.InterstitialLoaded, value); remove => Remove(ref Current.InterstitialLoaded, value); }

    public static event Action? InterstitialFailedToLoad { add => Add(ref Current.InterstitialFailedToLoad, value); remove => Remove(ref Current.InterstitialFailedToLoad, value); }

    public static event Action? InterstitialShown { add => Add(ref Current.InterstitialShown, value); remove => Remove(ref Current.InterstitialShown, value); }

    public static event Action? InterstitialClosed { add => Add(ref Current.InterstitialClosed, value); remove => Remove(ref Current.InterstitialClosed, value); }

    public static event Action? InterstitialClicked { add => Add(ref Current.InterstitialClicked, value); remove => Remove(ref Current.InterstitialClicked, value); }

    public static event Action? InterstitialExpired { add => Add(ref Current.InterstitialExpired, value); remove => Remove(ref Current.InterstitialExpired, value); }

    public static event Action? RewardedVideoLoaded { add => Add(ref Current.RewardedVideoLoaded, value); remove => Remove(ref Current.RewardedVideoLoaded, value); }

    public static event Action? RewardedVideoFailedToLoad { add => Add(ref Current.RewardedVideoFailedToLoad, value); remove => Remove(ref Current.RewardedVideoFailedToLoad, value); }

    public static event Action? RewardedVideoShown { add => Add(ref Current.RewardedVideoShown, value); remove => Remove(ref Current.RewardedVideoShown, value); }

    public static event Action? RewardedVideoFinished { add => Add(ref Current.RewardedVideoFinished, value); remove => Remove(ref Current.RewardedVideoFinished, value); }

    public static event Action? RewardedVideoClosed { add => Add(ref Current.RewardedVideoClosed, value); remove => Remove(ref Current.RewardedVideoClosed, value); }

    public static event Action? RewardedVideoExpired { add => Add(ref Current.RewardedVideoExpired, value); remove => Remove(ref Current.RewardedVideoExpired, value); }

    public static event Action? BannerLoaded { add => Add(ref Current.BannerLoaded, value); remove => Remove(ref Current.BannerLoaded, value); }

    public static event Action? BannerFailedToLoad { add => Add(ref Current.BannerFailedToLoad, value); remove => Remove(ref Current.BannerFailedToLoad, value); }

    public static event Action? BannerShown { add => Add(ref Current.BannerShown, value); remove => Remove(ref Current.BannerShown, value); }

    public static event Action? BannerClicked { add => Add(ref Current.BannerClicked, value); remove => Remove(ref Current.BannerClicked, value); }

    public static event Action? BannerExpired { add => Add(ref Current.BannerExpired, value); remove => Remove(ref Current.BannerExpired, value); }

    /// <summary>
    /// Depends on Runtime.Current, so it is for subscribers and for construction; the callbacks go
    /// through the handlers field instead.
    /// </summary>
    private static Handlers Current => Runtime.Current.Service<Handlers>();

    /// <summary>Registers the listener for interstitial and video callbacks; the game starts it through the ads adapter instead.</summary>
    public void Init()
    {
        LocalAdMediation.Current.SetInterstitialCallbacks(this);
        LocalAdMediation.Current.SetRewardedVideoCallbacks(this);
    }

    /// <summary>
    /// The isPrecache flag is dropped, so a subscriber cannot tell a precached ad from another.
    /// </summary>
    public void OnInterstitialLoaded(bool isPrecache) => Raise(handlers.InterstitialLoaded);

    public void OnInterstitialFailedToLoad() => Raise(handlers.InterstitialFailedToLoad);

    public void OnInterstitialShowFailed()
    {
    }

    public void OnInterstitialShown() => Raise(handlers.InterstitialShown);

    public void OnInterstitialClosed() => Raise(handlers.InterstitialClosed);

    public void OnInterstitialClicked() => Raise(handlers.InterstitialClicked);

    public void OnInterstitialExpired() => Raise(handlers.InterstitialExpired);

    public void OnRewardedVideoLoaded(bool isPrecache) => Raise(handlers.RewardedVideoLoaded);

    public void OnRewardedVideoFailedToLoad() => Raise(handlers.RewardedVideoFailedToLoad);

    public void OnRewardedVideoShowFailed()
    {
    }

    public void OnRewardedVideoShown() => Raise(handlers.RewardedVideoShown);

    /// <summary>
    /// The amount and name go no further: subscribers learn only that the video was finished.
    /// </summary>
    public void OnRewardedVideoFinished(double amount, string name) => Raise(handlers.RewardedVideoFinished);

    /// <summary>
    /// The finished flag is not passed on. Listeners tell a watched video by RewardedVideoFinished:
    /// in AdsController, finished followed by closed answers true, and closed alone answers false.
    /// </summary>
    public void OnRewardedVideoClosed(bool finished) => Raise(handlers.RewardedVideoClosed);

    public void OnRewardedVideoExpired() => Raise(handlers.RewardedVideoExpired);

    public void OnRewardedVideoClicked()
    {
    }

    public void OnBannerLoaded(bool isPrecache) => Raise(handlers.BannerLoaded);

    /// <summary>
    /// Only the overload without a height raises BannerLoaded; this one is here because the
    /// interface asks for it.
    /// </summary>
    public void OnBannerLoaded(int height, bool isPrecache)
    {
    }

    public void OnBannerFailedToLoad() => Raise(handlers.BannerFailedToLoad);

    public void OnBannerShown()
    {
        // Set before the event is raised, so a handler that throws cannot leave the flag behind.
        _restoreBannerFromFocus = true;
        Raise(handlers.BannerShown);
    }

    public void OnBannerClicked() => Raise(handlers.BannerClicked);

    public void OnBannerExpired()
    {
        _restoreBannerFromFocus = false;
        Raise(handlers.BannerExpired);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            // Names the bottom banner if one was shown and has not expired since, otherwise no
            // kind. Losing focus does nothing.
            LocalAdMediation.Current.OnResume(_restoreBannerFromFocus ? AdKinds.BannerBottom : AdKinds.None);
        }
    }

    /// <summary>
    /// The argument is a snapshot of the field, so an unsubscription on another thread cannot make
    /// it null between the check and the call. A handler removed at that moment may still run once
    /// more.
    /// </summary>
    private static void Raise(Action? handler) => handler?.Invoke();

    // Any thread may subscribe: the handler list is swapped in whole, never edited in place.
    private static void Add(ref Action? field, Action? handler) => Swap(ref field, current => (Action?)Delegate.Combine(current, handler));

    /// <summary>
    /// Delegate.Remove takes out the last matching entry, gives null when none is left, and changes
    /// nothing when the handler is not in the list.
    /// </summary>
    private static void Remove(ref Action? field, Action? handler) => Swap(ref field, current => (Action?)Delegate.Remove(current, handler));

    /// <summary>
    /// Retries until no other thread has changed the field between the read and the write. Say two
    /// threads add A and B to an empty field and both read null: A is stored, B's exchange gets A
    /// back instead of null, and the second round stores A followed by B. The change function can
    /// therefore run more than once and must have no side effects.
    /// </summary>
    private static void Swap(ref Action? field, Func<Action?, Action?> change)
    {
        Action? seen;
        do
        {
            seen = Volatile.Read(ref field);
        }
        while (Interlocked.CompareExchange(ref field, change(seen), seen) != seen);
    }

    /// <summary>
    /// Plain fields and not properties, because Add and Remove take them by reference for the
    /// atomic exchange.
    /// </summary>
    private sealed class Handlers
    {
        /// <summary>
        /// Null while nobody is subscribed, which Raise accepts.
        /// </summary>
        public Action? InterstitialLoaded;
        public Action? InterstitialFailedToLoad;
        public Action? InterstitialShown;
        public Action? InterstitialClosed;
        public Action? InterstitialClicked;
        public Action? InterstitialExpired;
        public Action? RewardedVideoLoaded;
        public Action? RewardedVideoFailedToLoad;
        public Action? RewardedVideoShown;
        public Action? RewardedVideoFinished;
        public Action? RewardedVideoClosed;
        public Action? RewardedVideoExpired;
        public Action? BannerLoaded;
        public Action? BannerFailedToLoad;
        public Action? BannerShown;
        public Action? BannerClicked;
        public Action? BannerExpired;
    }
}

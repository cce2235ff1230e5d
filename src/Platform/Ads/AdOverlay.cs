using System.Numerics;

namespace Platform.Ads;

/// <summary>
/// What of an ad is on the screen: a full-screen interstitial or rewarded video, and the bottom
/// banner. The host draws it over the game and hands it the pointer first; a full-screen ad takes
/// every press, the banner those on it, so the game underneath never sees them. A video counts down
/// from the frames the host ticks; either ad closes early from its close button. Lives on the frame
/// thread; the mediation service hears of closes and finished videos through it.
/// </summary>
public sealed class AdOverlay
{
    private Press press;

    internal event Action<int, bool>? Closed;

    internal event Action? VideoWatched;

    internal event Action? BannerClosed;

    private enum Press
    {
        None,
        OnClose,
        OnBannerClose,
        Elsewhere,
    }

    /// <summary>The full-screen ad showing (<see cref="AdKinds.Interstitial"/> or <see cref="AdKinds.RewardedVideo"/>), or <see cref="AdKinds.None"/>.</summary>
    public int FullScreenKind { get; private set; }

    public bool BannerShown { get; private set; }

    public float VideoSeconds { get; private set; }

    public float RemainingSeconds { get; private set; }

    /// <summary>The video playing now has run to its end; closing it now is no longer early.</summary>
    public bool Watched { get; private set; }

    public bool IsShowing => FullScreenKind != AdKinds.None || BannerShown;

    /// <summary>Advances a playing video by real seconds; at its end it counts as watched, once.</summary>
    public void Tick(float seconds)
    {
        if (FullScreenKind != AdKinds.RewardedVideo || Watched)
        {
            return;
        }

        RemainingSeconds = MathF.Max(0f, RemainingSeconds - seconds);
        if (RemainingSeconds <= 0f)
        {
            Watched = true;
            VideoWatched?.Invoke();
        }
    }

    /// <summary>Closes the full-screen ad, as its close button does; a video not yet at its end pays nothing.</summary>
    public void Close()
    {
        if (FullScreenKind == AdKinds.None)
        {
            return;
        }

        var kind = FullScreenKind;
        var watched = Watched;
        FullScreenKind = AdKinds.None;
        Watched = false;
        Closed?.Invoke(kind, watched);
    }

    public void CloseBanner()
    {
        if (BannerShown)
        {
            BannerShown = false;
            BannerClosed?.Invoke();
        }
    }

    /// <summary>
    /// The pointer of this frame, from the top-left of a screen of this size; true when the ad takes
    /// it away from the game. A press and its release on a close button close that ad.
    /// </summary>
    public bool TakePointer(Vector2 position, bool down, float width, float height)
    {
        if (FullScreenKind != AdKinds.None)
        {
            Follow(position, down, AdOverlayLayout.FullScreenClose(width, height).Contains(position), false, Close);
            return true;
        }

        var banner = AdOverlayLayout.Banner(width, height);
        if (!BannerShown || (press == Press.None && !(down && banner.Contains(position))))
        {
            press = down ? Press.Elsewhere : Press.None;
            return false;
        }

        var taken = press != Press.Elsewhere;
        Follow(position, down, false, AdOverlayLayout.BannerClose(width, height).Contains(position), CloseBanner);
        return taken;
    }

    internal void OpenFullScreen(int kind, float videoSeconds)
    {
        FullScreenKind = kind;
        VideoSeconds = videoSeconds;
        RemainingSeconds = videoSeconds;
        Watched = false;
        press = Press.Elsewhere;
    }

    internal void ShowBanner() => BannerShown = true;

    internal void HideBanner() => BannerShown = false;

    private void Follow(Vector2 position, bool down, bool onClose, bool onBannerClose, Action close)
    {
        if (down)
        {
            if (press == Press.None)
            {
                press = onClose ? Press.OnClose : onBannerClose ? Press.OnBannerClose : Press.Elsewhere;
            }

            return;
        }

        var released = press;
        press = Press.None;
        if ((released == Press.OnClose && onClose) || (released == Press.OnBannerClose && onBannerClose))
        {
            close();
        }
    }
}

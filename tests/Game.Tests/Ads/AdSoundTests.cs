/*
 * Plays a video and then an interstitial through the ads facade, with a stub provider registered
 * for both kinds, and measures the volume of the music and of a looping sound. The stub raises its
 * events straight from the calls, so the test decides exactly when each ad opens and closes.
 * Host.RunFor moves game time on between those points, which gives volume changes time to take
 * effect.
 */
using Engine.Audio;
using Game.Tests.Flow;
using Orvane;
using Services.Ads;

namespace Game.Tests.Ads;

/// <summary>The game stays silent for as long as an ad shows, even one that starts while the sound is still coming back from the last.</summary>
public sealed class AdSoundTests : IDisposable
{
    private readonly FlowWorld world = new();
    private readonly BackToBackAds ads = new();

    [Fact]
    public void AnInterstitialRightAfterAVideoKeepsMusicAndSoundsSilentUntilItCloses()
    {
        AdsController.RegisterInterstitialProvider(ads);
        AdsController.RegisterRewardedProvider(ads);
        SoundManager.PlayMusic(Clip("Music"), true, 0f, 0f, BlendType.Crossfade, null);
        var loop = SoundManager.PlaySound(Clip("Loop"), true, null)!;

        AdManager.ShowVideo("main_coins", null);
        ads.EndVideo();
        // Only 0.1 s passes after the video, so the interstitial opens while the sound is still
        // returning. The full second that follows would let a fade left running raise the volume
        // and fail the check.
        world.Host.RunFor(0.1f);
        AdsController.ShowInterstitial("game_adventure");
        world.Host.RunFor(1f);
        // Both volumes are captured before the interstitial closes, because by the time of the
        // asserts they are back at 1.
        var whileShown = (Music(), loop.AudioSource.Volume);
        ads.CloseInterstitial();
        world.Host.RunFor(1f);

        Assert.Equal((0f, 0f), whileShown);
        Assert.Equal((1f, 1f), (Music(), loop.AudioSource.Volume));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Takes the loudest of the music sources, so a result of 0 means that none of them can be
    /// heard.
    /// </summary>
    private static float Music() => SoundManager.MusicAudioSources.Max(source => source.Volume);

    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[10_000], 1, 1000);

    /// <summary>Always has both kinds of ad and reports at once, on the frame thread.</summary>
    private sealed class BackToBackAds : IInterstitialAdsProvider, IRewardedVideoProvider
    {
        /// <summary>
        /// Empty accessors drop the subscriber, as this provider has no moment at which it raises
        /// the event.
        /// </summary>
        public event Action? InterstitialLoaded { add { } remove { } }

        public event Action<string>? InterstitialFailedToLoad { add { } remove { } }

        public event Action? InterstitialShowed;

        public event Action? InterstitialClosed;

        public event Action? RewardedVideoLoaded { add { } remove { } }

        public event Action<string>? RewardedVideoFailedToLoad { add { } remove { } }

        public event Action? RewardedVideoShown;

        public event Action? RewardedVideoFinished;

        public event Action? RewardedVideoClosed;

        public void EndVideo()
        {
            RewardedVideoFinished?.Invoke();
            RewardedVideoClosed?.Invoke();
        }

        public void CloseInterstitial() => InterstitialClosed?.Invoke();

        public void InitInterstitial()
        {
        }

        public void LoadInterstitial()
        {
        }

        public bool IsAvailableInterstitial() => true;

        public void ShowInterstitial() => InterstitialShowed?.Invoke();

        public void ReleaseInterstitial()
        {
        }

        public void InitRewardedVideo()
        {
        }

        public void LoadRewardedVideo()
        {
        }

        public bool IsAvailableRewardedVideo() => true;

        public void ShowRewardedVideo() => RewardedVideoShown?.Invoke();

        public void ReleaseRewardedVideo()
        {
        }
    }
}

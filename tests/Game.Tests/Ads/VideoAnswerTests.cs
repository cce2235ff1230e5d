using Game.Tests.Flow;
using Services.Ads;

namespace Game.Tests.Ads;

/// <summary>A video that goes between the facade's two checks answers once, "not watched", and is not shown.</summary>
public sealed class VideoAnswerTests : IDisposable
{
    private readonly FlowWorld world = new();

    [Fact]
    public void AVideoGoneBetweenTheChecksAnswersFalseOnceAndIsNotShown()
    {
        var video = new VanishingVideo();
        AdsController.RegisterRewardedProvider(video);
        var answers = new List<bool>();

        AdManager.ShowVideo("main_coins", answers.Add);
        world.Settle();

        Assert.Equal([false], answers);
        Assert.Equal(0, video.Shows);
    }

    public void Dispose() => world.Dispose();

    /// <summary>Has a video for one question only, and plays any video it is asked to show to its end at once.</summary>
    private sealed class VanishingVideo : IRewardedVideoProvider
    {
        private int questions;

        public event Action? RewardedVideoLoaded;

        public event Action<string>? RewardedVideoFailedToLoad;

        public event Action? RewardedVideoShown;

        public event Action? RewardedVideoFinished;

        public event Action? RewardedVideoClosed;

        public int Shows { get; private set; }

        public void InitRewardedVideo()
        {
            RewardedVideoLoaded?.Invoke();
            RewardedVideoFailedToLoad?.Invoke("unused");
        }

        public void LoadRewardedVideo()
        {
        }

        public bool IsAvailableRewardedVideo() => questions++ == 0;

        public void ShowRewardedVideo()
        {
            Shows++;
            RewardedVideoShown?.Invoke();
            RewardedVideoFinished?.Invoke();
            RewardedVideoClosed?.Invoke();
        }

        public void ReleaseRewardedVideo()
        {
        }
    }
}

/*
 * Defines the contract for one rewarded-video source: calls start the work, and events tell of
 * loading, failure with a string, showing, finishing and closing.
 */
namespace Services.Ads;

/// <summary>A source of rewarded videos.</summary>
public interface IRewardedVideoProvider
{
    event Action? RewardedVideoLoaded;

    event Action<string>? RewardedVideoFailedToLoad;

    event Action? RewardedVideoShown;

    event Action? RewardedVideoFinished;

    event Action? RewardedVideoClosed;

    void InitRewardedVideo();

    void LoadRewardedVideo();

    bool IsAvailableRewardedVideo();

    void ShowRewardedVideo();

    void ReleaseRewardedVideo();
}

using Orvane;

namespace Services.Ads;

/// <summary>
/// A video source without a network: it has a video from the start, a load takes one to four
/// seconds and brings a video two times in three, and a shown video always plays to its end.
/// </summary>
public sealed class DummyRewardedVideoProvider : IRewardedVideoProvider
{
    public const string FailureText = "Failure";

    private const float MinimumLoadSeconds = 1f;
    private const float ExtraLoadSeconds = 3f;
    private const float FailShare = 0.33f;

    private bool _isAvailable = true;

    public event Action? RewardedVideoLoaded;

    public event Action<string>? RewardedVideoFailedToLoad;

    public event Action? RewardedVideoShown;

    public event Action? RewardedVideoFinished;

    public event Action? RewardedVideoClosed { add { } remove { } }

    public void InitRewardedVideo()
    {
    }

    public void LoadRewardedVideo() => DelayedCall.Run(MinimumLoadSeconds + (ExtraLoadSeconds * SharedRandom.Value), FinishLoad);

    public bool IsAvailableRewardedVideo() => _isAvailable;

    public void ShowRewardedVideo()
    {
        _isAvailable = false;
        RewardedVideoShown?.Invoke();
        RewardedVideoFinished?.Invoke();
    }

    public void ReleaseRewardedVideo()
    {
    }

    private void FinishLoad()
    {
        _isAvailable = SharedRandom.Value > FailShare;
        if (_isAvailable)
        {
            RewardedVideoLoaded?.Invoke();
        }
        else
        {
            RewardedVideoFailedToLoad?.Invoke(FailureText);
        }
    }
}

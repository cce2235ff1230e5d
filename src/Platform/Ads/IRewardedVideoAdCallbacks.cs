namespace Platform.Ads;

/// <summary>What the mediation service reports about rewarded videos; called on the service's own thread.</summary>
public interface IRewardedVideoAdCallbacks
{
    void OnRewardedVideoLoaded(bool isPrecache);

    void OnRewardedVideoFailedToLoad();

    void OnRewardedVideoShowFailed();

    void OnRewardedVideoShown();

    void OnRewardedVideoFinished(double amount, string name);

    void OnRewardedVideoClosed(bool finished);

    void OnRewardedVideoExpired();

    void OnRewardedVideoClicked();
}

using Engine.Tweening;
using Services.Ads;

namespace UI;

/// <summary>
/// A button that stands only while a rewarded video can be had: it grows in when one has loaded
/// and shrinks away when none is left, and its click shows the video for a placement.
/// </summary>
public sealed class RewardedVideoButton : Orvane.UI.Button
{
    public const float ScaleSeconds = 0.5f;

    /// <summary>Shows a video; the completion hears whether it was watched to the end, and the button then shows whether another can be had.</summary>
    public void ShowVideo(string placement, Action<bool>? completion)
        => AdManager.ShowVideo(placement, watched =>
        {
            completion?.Invoke(watched);
            AnimatedUpdateVideoButton();
        });

    public void ForceUpdateVideoButton() => UpdateVideoButtonState(animated: false);

    public void AnimatedUpdateVideoButton() => UpdateVideoButtonState(animated: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVideoButtonState(animated: false);
        AdsController.OnVideoLoadingSuccessEvent += AnimatedUpdateVideoButton;
    }

    protected override void OnDisable()
    {
        AdsController.OnVideoLoadingSuccessEvent -= AnimatedUpdateVideoButton;
        base.OnDisable();
    }

    private void UpdateVideoButtonState(bool animated)
    {
        var scale = AdsController.IsRewardedVideoAvailable() ? 1f : 0f;
        Tween.Kill(Transform);
        if (animated)
        {
            Transform.ScaleTo(new Vector3(scale, scale, 1f), ScaleSeconds);
        }
        else
        {
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}

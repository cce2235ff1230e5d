using Engine.Tweening;
using Orvane.UI;
using Pigmora2.Core.Levels;

/// <summary>
/// The failure page of a campaign level: the out-of-steps message, a restart, the way back to the
/// level select and, while a video can be had, free coins for watching one to the end. The board
/// stays while the page is up; leaving counts the attempt as failed and releases it.
/// </summary>
public class FailureAdventurePage : FailurePage
{
    public const string MessageKey = "failuredescr";
    public const int VideoRewardCoins = 50;
    public const string FreeCoinsPlacement = "failure_freeCoins";

    public Transform? _top;

    public UI.RewardedVideoButton? _freeCoinButton;

    public Button? _backButton;

    public Vector2 _topHidePosition = new(0f, 2f);

    public override void OnCreate()
    {
        base.OnCreate();
        if (_backButton is not null)
        {
            _backButton.Click += BackToLevels;
        }

        if (_freeCoinButton is not null)
        {
            _freeCoinButton.Click += ShowRewardedVideo;
        }
    }

    /// <summary>A video for coins; only one watched to the end pays.</summary>
    public void ShowRewardedVideo()
    {
        GameSound.PositiveClick();
        _freeCoinButton?.ShowVideo(FreeCoinsPlacement, watched =>
        {
            if (watched)
            {
                Shop.Add(VideoRewardCoins);
            }
        });
    }

    public override void OnOpenStart(ViewParam param)
    {
        _message?.SetValue(LocalizationText.GetText(MessageKey), true);
        base.OnOpenStart(param);
    }

    public override void BackPressed()
    {
        OnFailure();
        PageManager.Open<SelectLevelPage>(null);
        GameSound.PositiveClick();
    }

    public override Sequence OpenSequence() => TopPanelMotion.JoinOpen(base.OpenSequence(), _top, _topHidePosition);

    public override Sequence CloseSequence() => TopPanelMotion.JoinClose(base.CloseSequence(), _top, _topHidePosition);

    private static void OnFailure()
    {
        Managers.AdventureManager.OnFailedLevel();
        LevelController.ExitFromLevel();
    }

    private void BackToLevels()
    {
        GameSound.PositiveClick();
        OnFailure();
        PageManager.Open<SelectLevelPage>(null);
    }
}

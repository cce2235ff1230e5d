using System.Globalization;
using Engine.Tweening;
using Orvane.UI;
using Pigmora2.Core.Levels;

/// <summary>
/// The victory page of a campaign level: the steps made, the task's outcome and the stars, which
/// light one by one once the page is up. The finished board stays until the player leaves.
/// </summary>
public class VictoryAdventurePage : VictoryPage
{
    public const float StarInterval = 0.2f;
    public const string StepsKey = "steps";
    public const string TaskKey = "task";
    public const string AchievedKey = "achived";
    public const string NotKey = "not";

    public Transform? _top;

    public Text? _steps;

    public Text? _task;

    public Vector2 _topHidePosition = new(0f, 2f);

    public Button? _backButton;

    public Button? _nextButton;

    public SwithComponent[] _stars = [];

    public int _starsCount;

    public override void OnCreate()
    {
        base.OnCreate();
        if (_backButton is not null)
        {
            _backButton.Click += LeaveForLevels;
        }

        if (_nextButton is not null)
        {
            _nextButton.Click += LevelController.ExitFromLevel;
        }
    }

    public override void OnOpenStart(ViewParam param)
    {
        var made = Pigmora2.GameController.Players[0].stepsMade;
        MyAnalitics.StepsSendVictory(Pigmora2.GameController.Level.levelNumber, made);
        _starsCount = Pigmora2.GameController.GetStars;
        _steps?.SetValue(string.Format(CultureInfo.InvariantCulture, "{0} {1}", LocalizationText.GetText(StepsKey), made), true);
        _task?.SetValue(TaskLine(), true);
        base.OnOpenStart(param);
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        PlayStarsAnimation(_starsCount);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Tween.KillById(this);
        foreach (var star in _stars)
        {
            star.Switch(true);
        }
    }

    public override void BackPressed()
    {
        PageManager.Open<SelectLevelPage>(null);
        LevelController.ExitFromLevel();
        GameSound.PositiveClick();
    }

    public override Sequence OpenSequence() => TopPanelMotion.JoinOpen(base.OpenSequence(), _top, _topHidePosition);

    public override Sequence CloseSequence() => TopPanelMotion.JoinClose(base.CloseSequence(), _top, _topHidePosition);

    /// <summary>Lights the earned stars one after another, each with its sound; the rest stay dark.</summary>
    public void PlayStarsAnimation(int starsCount)
    {
        for (var i = 0; i < _stars.Length; i++)
        {
            var index = i;
            Tween.Delay((index + 1) * StarInterval).SetId(this).OnComplete(() => ShowStar(index, starsCount));
        }
    }

    /// <summary>The task line: empty when the task was done in an earlier game, else whether this game did it.</summary>
    private static string TaskLine()
    {
        if (!GameController.NeedTask)
        {
            return string.Empty;
        }

        var outcome = GameController.HasTask ? LocalizationText.GetText(AchievedKey) : LocalizationText.GetText(NotKey + AchievedKey);
        return LocalizationText.GetText(TaskKey) + " " + outcome;
    }

    private void ShowStar(int index, int starsCount)
    {
        if (index < starsCount)
        {
            GameSound.StarShow();
            _stars[index].Switch(false);
        }
        else
        {
            _stars[index].Switch(true);
        }
    }

    private void LeaveForLevels()
    {
        GameSound.PositiveClick();
        PageManager.Open<SelectLevelPage>(null);
        LevelController.ExitFromLevel();
    }
}

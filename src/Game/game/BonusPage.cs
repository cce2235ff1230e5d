/*
 * Offers the way past a closed bonus level, with one of two groups shown according to whether the
 * level before it is passed. OnCreate wires the buttons, and OnOpenStart then stores the requested
 * level in _level, which the click handlers read when they run. Both animations replace the
 * inherited motion and report their end through CompleteAnimationOpen and CompleteAnimationClose.
 * Opening first resets the position, scale and alpha that an earlier close left behind.
 */
using System.Globalization;
using Data;
using Engine.Sprites;
using Engine.Tweening;
using Orvane.UI;
using Services.Ads;

/// <summary>
/// Stands before a bonus level whose gate is closed: how many tasks it needs, a video that opens
/// it when one can be had, and the way on to the next level or back to the level select.
/// </summary>
public sealed class BonusPage : Page
{
    public const string Level = "Level";
    public const int DefaultLevel = 5;
    public const string UnlockPlacement = "bonusLvl_unlock";
    public const string UnlockReason = "rewardedAD";
    public const float BackgroundSeconds = 0.3f;
    public const float WindowSeconds = 1f;
    public const float CloseSeconds = 0.3f;
    public const float WindowLeaveX = -10f;

    /// <summary>
    /// Set at each opening and read only when a button or video callback runs, so handlers wired
    /// once in OnCreate follow the latest level.
    /// </summary>
    private int _level = DefaultLevel;

    public GameObject? Available { get; set; }

    public GameObject? Unavailable { get; set; }

    public Transform? Window { get; set; }

    public BaseSprite? Background { get; set; }

    /// <summary>How far the background fades in: fully, unless the template asks for a veil.</summary>
    public float BackgroundAlpha { get; set; } = 1f;

    public Text? StepText { get; set; }

    public Button? NextButton { get; set; }

    public Button? BackButton { get; set; }

    public Button? UnavailableButton { get; set; }

    public Button? UnlockNowButton { get; set; }

    public int ShownLevel => _level;

    public override void OnCreate()
    {
        // The buttons are used without a null check, so they must be assigned before OnCreate
        // runs.
        UnlockNowButton!.Click += UnlockNow;
        NextButton!.Click += () =>
        {
            GameSound.PositiveClick();
            AdventureLevelController.ClickNext(_level + 1);
        };
        BackButton!.Click += BackToLevels;
        UnavailableButton!.Click += BackToLevels;
    }

    public override void OnOpenStart(ViewParam param)
    {
        _level = param.GetValueOrDefault(Level, DefaultLevel);
        // Without a controller the page still works from _level; only the shared current level is
        // left as it was.
        if (GameController.instance is { } controller)
        {
            controller.current_level = _level;
        }

        // Rounds the level down to a multiple of BonusLevel and takes one off. Were BonusLevel 5,
        // level 10 would need 10 - 0 - 1 = 9 tasks, and level 12 would need 12 - 2 - 1 = 9.
        var needed = _level - (_level % AdventureLevelController.BonusLevel) - 1;
        StepText?.SetValue(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", AdventureLevelController.Tasks, needed), true);
        var previousPassed = LevelData.IsPass(LevelData.GetInfo(_level - 1));
        Available!.SetActive(previousPassed);
        Unavailable!.SetActive(!previousPassed);

        // With no video to be had, the unlock-now offer stays out of sight.
        UnlockNowButton!.GameObject.SetActive(previousPassed && AdsController.IsRewardedVideoAvailable());
    }

    public override void OnOpenComplete() => MyAnalitics.SendScreen(MyAnalitics.Screen.NeedTasksForBonusLevel);

    public override void BackPressed() => BackToLevels();

    public override void PlayAnimationOpen(View? previous)
    {
        // Undoes the parking and the slide to WindowLeaveX of the last close; otherwise a reopened
        // page would grow its window out of view.
        PlaceAt(Transform, Vector2.Zero);
        PlaceAt(Window!, Vector2.Zero);
        Window!.LocalScale = new Vector3(0f, 0f, 1f);
        Background!.Color = Background.Color with { A = 0f };
        Tween.Sequence()
            .Join(Tween.FadeTo(() => Background.Color, colour => Background.Color = colour, BackgroundAlpha, BackgroundSeconds).SetEase(Ease.Linear))
            .Join(Window.ScaleTo(Vector3.One, WindowSeconds).SetEase(Ease.OutBack))
            .OnComplete(CompleteAnimationOpen);
    }

    /// <summary>
    /// The page is parked only once the fade and slide have ended, so both stay visible to the last
    /// frame.
    /// </summary>
    public override void PlayAnimationClose(View? next)
        => Tween.Sequence()
            .Join(Tween.FadeTo(() => Background!.Color, colour => Background!.Color = colour, 0f, CloseSeconds).SetEase(Ease.Linear))
            .Join(Window!.LocalMoveXTo(WindowLeaveX, CloseSeconds).SetEase(Ease.Linear))
            .OnComplete(() =>
            {
                Park(Transform);
                CompleteAnimationClose();
            });

    private static void BackToLevels()
    {
        GameSound.NegativeClick();
        PageManager.Open<SelectLevelPage>(null);
    }

    private void UnlockNow()
    {
        GameSound.PositiveClick();
        AdManager.ShowVideo(UnlockPlacement, watched =>
        {
            if (watched)
            {
                // The unlock comes first, so the level is already open when ClickNext is asked for
                // it. An unfinished video changes nothing and leaves the page up.
                AdventureLevelController.UnlockBonusLevel(_level, UnlockReason);
                AdventureLevelController.ClickNext(_level);
            }
        });
    }
}

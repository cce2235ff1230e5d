using System.Globalization;
using Engine.Tweening;
using Orvane.UI;

/// <summary>
/// The daily challenge's page: today's record, the attempts left, the countdown to the next daily
/// level, and the start button, which gives way to the wait group (buy an attempt, watch a video)
/// once the day's attempts are spent.
/// </summary>
public sealed class DailyPage : TweenPage
{
    public const float WaitScaleSeconds = 0.5f;
    public const string TimerFormat = @"hh\:mm\:ss";
    public const string VideoPlacement = "daily_freeAttempt";

    public Button? _coinsButton;
    public Button? _videoButton;
    public Button? _startButton;

    /// <summary>Shown instead of the start button while no attempt is left.</summary>
    public GameObject? _waitButtons;

    public Text? _timerText;
    public Text? _highscoreText;
    public Text? _availableAttemptText;
    public Text? _buyText;
    public Text? _freeText;
    public Text? _rankText;

    private readonly Timer _timer = new();

    // What the wait group is showing or turning to; a second update during the turn leaves it be.
    private bool _waitShown;

    public Timer Countdown => _timer;

    /// <summary>The wait group is shown, or turning to be shown.</summary>
    public bool WaitShown => _waitShown;

    public override Vector2 CenterOpenPosition => new(0f, -ScreenSize.Y);

    public override Vector2 CenterClosePosition => new(0f, -ScreenSize.Y);

    /// <summary>From a daily-clock time to the start of its next day, which is the next 08:00 UTC.</summary>
    public static TimeSpan UntilNextDay(DateTime dailyNow) => dailyNow.Date.AddDays(1) - dailyNow;

    public override void OnCreate()
    {
        DailyController.UpdateAvailableAttempted += OnAttemptsUpdated;
        DailyController.UpdateRank += OnRankUpdated;
        _timer.TickUpdate += OnTick;
        _timer.Complete += OnCountdownEnded;
        base.OnCreate();
        DailyController.UpdateAvailableAttempts();
    }

    public override void ButtonsSetting()
    {
        _coinsButton!.Click += BuyAttempt;
        _videoButton!.Click += WatchVideo;
        _startButton!.Click += StartGame;
        base.ButtonsSetting();
    }

    protected override void OnDestroy()
    {
        DailyController.UpdateAvailableAttempted -= OnAttemptsUpdated;
        DailyController.UpdateRank -= OnRankUpdated;
        _timer.Kill();
        base.OnDestroy();
    }

    public override void OnOpenStart(ViewParam param)
    {
        GameSound.MenuMusic();
        StartCountdown();
        DailyController.UpdateAvailableAttempts();
        _videoButton!.GameObject.SetActive(Services.Ads.AdsController.IsRewardedVideoAvailable());
        base.OnOpenStart(param);
    }

    public override void OnOpenComplete()
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.DailyMenu);
        DailyController.UpdateAvailableAttempts();
        base.OnOpenComplete();
    }

    public override void BackButtonClick()
    {
        PageManager.Open<MainPage>(null);
        base.BackButtonClick();
    }

    public override void BackPressed()
    {
        GameSound.NegativeClick();
        PageManager.Open<MainPage>(null);
    }

    // A reopened page counts from now: the countdown left running while it was away may have drifted.
    private void StartCountdown()
    {
        _timer.Kill();
        _timer.Run(UntilNextDay(DailyController.Now));
    }

    private void OnCountdownEnded()
    {
        DailyController.UpdateAvailableAttempts();
        _timer.Run(UntilNextDay(DailyController.Now));
    }

    private void OnTick(TimeSpan? left)
        => _timerText?.SetValue((left ?? TimeSpan.Zero).ToString(TimerFormat, CultureInfo.InvariantCulture), true);

    private void OnRankUpdated(int rank)
        => _rankText?.SetValue(Fill("rank", "-", rank.ToString(CultureInfo.InvariantCulture)), true);

    private void OnAttemptsUpdated()
    {
        var record = DailyController.TodayHighscore;
        var attempts = DailyController.CountAttempts;
        _highscoreText?.SetValue(Fill("highscore", "@", record > 0 ? record.ToString(CultureInfo.InvariantCulture) : "-"), true);
        _availableAttemptText?.SetValue(Fill("availableTryes", "@", attempts.ToString(CultureInfo.InvariantCulture)), true);
        _buyText?.SetValue(Fill("1attemptcoins", "@", ((int)RemoteConfig.RemoteConfigManager.OneAttemptPrice).ToString(CultureInfo.InvariantCulture)), true);
        _freeText?.SetValue(LocalizationText.GetText("1attemptfree"), true);
        TurnWaitGroup(attempts <= 0);
    }

    private void TurnWaitGroup(bool show)
    {
        if (_waitButtons is null || show == _waitShown)
        {
            return;
        }

        _waitShown = show;
        SetButtonsReacting(false);
        _waitButtons.SetActive(true);
        _waitButtons.Transform.ScaleTo(show ? Vector3.One : new Vector3(0f, 0f, 1f), WaitScaleSeconds).OnComplete(() =>
        {
            SetButtonsReacting(true);
            _waitButtons.SetActive(_waitShown);
            _startButton!.GameObject.SetActive(!_waitShown);
        });
    }

    private void SetButtonsReacting(bool reacting)
    {
        _coinsButton!.Interactively = reacting;
        _videoButton!.Interactively = reacting;
        _startButton!.Interactively = reacting;
    }

    private void StartGame()
    {
        // The button shows only with an attempt left; a tap during the wait group's turn must not spend below zero.
        if (DailyController.CountAttempts <= 0)
        {
            return;
        }

        GameSound.SelectClick();
        GameSound.StopMusic(GamePage.MusicFadeSeconds);
        DailyController.MinusAttemps();
        PageManager.Open<GamePage>(new ViewParam(GamePage.Mode, GamePage.GameMode.Daily));
    }

    // The reward banner of a bought attempt plays the coin clip itself.
    private static void BuyAttempt()
    {
        if (!DailyController.TryBuyAttempt())
        {
            GameSound.NegativeClick();
        }
    }

    private static void WatchVideo()
    {
        GameSound.PositiveClick();
        AdManager.ShowVideo(VideoPlacement, watched =>
        {
            if (watched)
            {
                DailyController.AddAttempt();
            }
        });
    }

    private static string Fill(string key, string mark, string value) => LocalizationText.GetText(key).Replace(mark, value, StringComparison.Ordinal);
}

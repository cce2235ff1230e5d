using Data;
using Orvane;
using Services;

/// <summary>
/// The level-request entry: it gives a level number its kind of game, starts and restarts boards,
/// and owns the end-of-game events on which the game page, the result pages, the sounds, the
/// achievements and the analytics hang. On its first frame it mends the stored campaign progress
/// and pushes the reminder a week ahead.
/// </summary>
public class GameController : Listener
{
    public const int LevelsCount = 175;

    public const int DefaultLevel = 1;

    public const float WinSoundDelaySeconds = 0.5f;

    public const float LoseSoundDelayOnPageSeconds = 0.5f;

    public const float LoseSoundDelaySeconds = 1f;

    public const long ReminderDelaySeconds = 604800;

    public const string StepsNowKey = "steps_now";

    public const string StepsAvailableKey = "steps_available";

    public static GameController? instance;

    public int current_level = DefaultLevel;

    public GameType GameType;

    public byte player_number = 1;

    public bool Game;

    private bool _restart;

    public static event Action<Reason> Victory
    {
        add => Handlers.Victory += value;
        remove => Handlers.Victory -= value;
    }

    public static event Action<Reason> Loose
    {
        add => Handlers.Loose += value;
        remove => Handlers.Loose -= value;
    }

    public static event Action GameFound
    {
        add => Handlers.GameFound += value;
        remove => Handlers.GameFound -= value;
    }

    /// <summary>The task colour was on the board of the last campaign win.</summary>
    public static bool HasTask
    {
        get => Handlers.HasTask;
        set => Handlers.HasTask = value;
    }

    /// <summary>The task of the last won campaign level was still open before that win.</summary>
    public static bool NeedTask
    {
        get => Handlers.NeedTask;
        set => Handlers.NeedTask = value;
    }

    public static int StepsNow
    {
        get => DataBase.GetInt(StepsNowKey, 0);
        set => DataBase.SetInt(StepsNowKey, value);
    }

    public static int StepsAvailable
    {
        get => DataBase.GetInt(StepsAvailableKey, 0);
        set => DataBase.SetInt(StepsAvailableKey, value);
    }

    private static EndHandlers Handlers => Runtime.Current.Service<EndHandlers>();

    /// <summary>Starts the board of a level number; the seed is the duel's shared one, else 0.</summary>
    public void Request(int level, int randomValue, int player)
    {
        current_level = level;
        player_number = 1;
        Game = true;
        GameType = RequestedType(level) ?? GameType;
        if (IntroductionOf(level) is { } introduction)
        {
            // No screen asks for these four: the game page loads them without a request.
            Intro.Instance?.StartIntro(introduction);
        }
        else
        {
            LoadGame.Load(level, _restart, randomValue, player);
        }

        current_level = level;
        _restart = false;
    }

    /// <summary>Reloads the board of the current game page; a versus game may change its shape.</summary>
    public void Restart()
    {
        _restart = true;
        player_number = 1;
        var number = GamePage.GetMode switch
        {
            GamePage.GameMode.PVE => -4 - VersusShape(),
            GamePage.GameMode.PVP => -8 - VersusShape(),
            _ => current_level,
        };
        LoadGame.Load(number, false, 0, 0);
    }

    public static void InvokeVictory(Reason reason)
    {
        switch (reason)
        {
            case Reason.TimeLeft:
            case Reason.Disconnect:
                Handlers.Victory?.Invoke(reason);
                break;
            case Reason.GameOver:
                VictoryA();
                break;
            default:
                VictoryA();
                Debug.LogError(DebugExtensions.OutOfRange(nameof(InvokeVictory), reason));
                break;
        }
    }

    public static void InvokeLose(Reason reason) => Handlers.Loose?.Invoke(reason);

    public static void InvokeGameFound() => Handlers.GameFound?.Invoke();

    /// <summary>
    /// A won last level of a panel always leaves the first level of the next panel open, whatever
    /// an earlier build stored.
    /// </summary>
    public static void CheckDatabase()
    {
        for (var level = AdventureLevelController.LevelsPerPanel; level <= LevelsCount; level += AdventureLevelController.LevelsPerPanel)
        {
            var next = level + 1;
            if (next <= LevelsCount && LevelData.GetStarCount(LevelData.GetInfo(level)) > 0 && LevelData.GetInfo(next).StartsWith('0'))
            {
                LevelData.SetInfo(next, "100");
            }
        }

        Events.OnGoldCounters();
    }

    /// <summary>Every start pushes the one reminder a week ahead of the latest start.</summary>
    public static void GoNotif()
    {
        LocalNotificationController.CancelAll();
        LocalNotificationController.ScheduleLocalNotification(
            LocalizationText.GetText("push_title_gogame"),
            LocalizationText.GetText("push_body_gogame"),
            ReminderDelaySeconds);
    }

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        Victory += PlayWinSound;
        Victory += ReportVictory;
        Loose += PlayLoseSound;
        Loose += ReportLoss;
    }

    protected override void Start()
    {
        CheckDatabase();
        Events.OnLanguageChange(LocalizationText.GetLanguage());
        GoNotif();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The shape introduction that stands for the first level of each shape: 1 to 4 for levels 1, 6, 11 and 16.</summary>
    private static int? IntroductionOf(int level) => level is 1 or 6 or 11 or 16 ? (level / AdventureLevelController.BonusLevel) + 1 : null;

    private static GameType? RequestedType(int level) => level switch
    {
        >= -4 and <= -1 => GameType.FreeGame,
        >= -12 and <= -9 => GameType.Pvp,
        >= -8 and <= -5 => GameType.bot_pvp,
        -21 => GameType.Moves,
        LoadGame.DailyLevel => GameType.Daily,
        >= -27 and <= -23 => GameType.network_pvp,
        _ => null,
    };

    // Drawn from the running generator: reseeding it from the clock's second gave one of sixty
    // boards, the same one again every minute.
    private static int VersusShape() => SharedRandom.Range(1, 5);

    private static void VictoryA()
    {
        if (Pigmora2.GameController.Level.levelNumber == LoadGame.TutorialLevel)
        {
            return;
        }

        if (GamePage.IsOpenIn(GamePage.GameMode.Adventure))
        {
            Managers.AdventureManager.LevelFinished();
        }

        Handlers.Victory?.Invoke(Reason.GameOver);
    }

    // The bonus and daily finals play their own sound.
    private static void PlayWinSound(Reason reason)
    {
        var bonus = GamePage.IsOpenIn(GamePage.GameMode.Adventure) && instance is { } controller && AdventureLevelController.IsBonus(controller.current_level);
        if (!bonus && !GamePage.IsOpenIn(GamePage.GameMode.Daily))
        {
            DelayedCall.Run(WinSoundDelaySeconds, GameSound.Win);
        }
    }

    private static void PlayLoseSound(Reason reason)
        => DelayedCall.Run(GamePage.IsOpen ? LoseSoundDelayOnPageSeconds : LoseSoundDelaySeconds, GameSound.Loose);

    private static void ReportVictory(Reason reason)
    {
        switch (Pigmora2.GameController.GameMode)
        {
            case Pigmora2.GameMode.PvE:
                Achievements.instance?.Report(AchievementType.JustRobot);
                MyAnalitics.StepsSendVictory(Pigmora2.GameController.Level.levelNumber, Pigmora2.GameController.Players[0].stepsMade);
                break;
            case Pigmora2.GameMode.PvP:
                Achievements.instance?.Report(AchievementType.Duel);
                break;
            case Pigmora2.GameMode.Multiplayer when NetworkGame.fakeGame:
                MyAnalitics.VictoryFakeMultiplayer();
                break;
        }
    }

    private static void ReportLoss(Reason reason)
    {
        switch (Pigmora2.GameController.GameMode)
        {
            case Pigmora2.GameMode.PvE:
                MyAnalitics.StepsSendLose(Pigmora2.GameController.Level.levelNumber, GameManager.RestartCount);
                break;
            case Pigmora2.GameMode.Multiplayer when NetworkGame.fakeGame:
                MyAnalitics.LooseFakeMultiplayer();
                break;
        }
    }

    // The handlers belong to the running game: a page of an earlier run is never told of this run's end.
    private sealed class EndHandlers
    {
        public Action<Reason>? Victory { get; set; } = _ => { };

        public Action<Reason>? Loose { get; set; } = _ => { };

        public Action? GameFound { get; set; } = () => { };

        public bool HasTask { get; set; }

        public bool NeedTask { get; set; }
    }
}

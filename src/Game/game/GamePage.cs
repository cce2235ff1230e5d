using System.Globalization;
using System.Xml;
using Orvane;
using Orvane.UI;
using Pigmora2.Core.Levels;

/// <summary>
/// The page on which every local board is played: it opens with a level number and a mode, asks for
/// the board and sends the end of the game to the result page of its mode. The mode of the current
/// or last opening outlives the page, for the rules and the ads.
/// </summary>
public class GamePage : Page
{
    public const string Level = "Level";
    public const string Mode = "Mode";
    public const string OpenFromPostGamePage = "OpenFromPostGamePage";

    public const int PaletteButtons = 6;

    public const float MusicFadeSeconds = 2f;

    /// <summary>The two developer messages of the branches that no screen reaches.</summary>
    public const string UnreachableMessage = "Вы не увидите это сообщение";
    public const string BotGameMessage = "Вместо GameType.network_pvp у нас GameType.bot_pvp!";
    public const string LossOutsideMessage = "The loss happened out of the GamePage!";

    /// <summary>Loaded directly, without a request, so no introduction stands in for their board.</summary>
    private static readonly int[] DirectLevels = [LoadGame.TutorialLevel, 1, 6, 11, 16];

    /// <summary>The text of the steps counter in a campaign level: "@" the steps made, "#" the steps of the board.</summary>
    public const string StepsTextKey = "stepfrom";

    public GameButtonManager? _gameButtonManager;

    public Button? _backButton;

    public Text? _stepsText;

    public UI.TaskLabel? _taskLabel;

    /// <summary>The task label has slid in for this opening; the first steps count of a board brings it.</summary>
    private bool _taskShown;

    private int _playerCount = 1;

    public enum GameMode
    {
        Tutorial = 0,
        Adventure = 1,
        Multiplayer = 2,
        Daily = 3,
        PVE = 4,
        PVP = 5,
    }

    /// <summary>The mode of the current or last opening; Tutorial until a game page has opened in this run.</summary>
    public static GameMode GetMode
    {
        get => Shared.Mode;
        internal set => Shared.Mode = value;
    }

    /// <summary>The three extra steps were bought: the next opening goes on with the same board.</summary>
    public static bool IsRestartFromDonate
    {
        get => Shared.RestartFromDonate;
        set => Shared.RestartFromDonate = value;
    }

    /// <summary>The parameters of the last opening, for the restart and extra-steps buttons.</summary>
    public static ViewParam? Param
    {
        get => Shared.Param;
        private set => Shared.Param = value;
    }

    /// <summary>The game page is on screen (it has opened and not yet closed away).</summary>
    public static bool IsOpen => BasePage.GetPage<GamePage>() is { GameObject.ActiveInHierarchy: true };

    public static bool IsOpenIn(GameMode mode) => IsOpen && GetMode == mode;

    private static PageState Shared => Runtime.Current.Service<PageState>();

    /// <summary>The level played when an opening names none.</summary>
    public static int DefaultLevel(GameMode mode) => mode switch
    {
        GameMode.Tutorial => LoadGame.TutorialLevel,
        GameMode.Daily => LoadGame.DailyLevel,
        GameMode.PVE => -5,
        GameMode.PVP => -9,
        _ => GameController.DefaultLevel,
    };

    public override void OnCreate()
    {
        base.OnCreate();
        GameController.Loose += ProcessLoss;
        Pigmora2.GameController.StepChaged += OnStepChanged;
        if (_backButton is not null)
        {
            _backButton.Click += BackButtonClick;
        }
    }

    protected override void OnDestroy()
    {
        GameController.Loose -= ProcessLoss;
        Pigmora2.GameController.StepChaged -= OnStepChanged;
        base.OnDestroy();
    }

    public override void PlayAnimationOpen(View? previous)
    {
        base.PlayAnimationOpen(previous);
        _gameButtonManager?.Show(null);
    }

    public override void OnOpenStart(ViewParam param)
    {
        if (_gameButtonManager is not null)
        {
            Pigmora2.GameController.State = new Core.GameState.GameState(_gameButtonManager);
        }

        var fromPostGamePage = param.GetValueOrDefault(OpenFromPostGamePage, false);
        if (fromPostGamePage && !IsRestartFromDonate)
        {
            LevelController.ExitFromLevel();
        }

        GameController.Victory += ProcessVictory;
        Param = param;
        var mode = fromPostGamePage ? GetMode : param.GetValueOrDefault(Mode, GameMode.Adventure);
        if (!Enum.IsDefined(mode))
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }

        _playerCount = mode is GameMode.PVE or GameMode.PVP ? 2 : 1;
        SetMode(mode);
        _stepsText?.GameObject.SetActive(mode != GameMode.Tutorial);
        _taskShown = false;
        _taskLabel?.GameObject.SetActive(false);
        if (!IsRestartFromDonate)
        {
            OpenLevel(param.GetValueOrDefault(Level, DefaultLevel(mode)), 0, 0);
        }

        if (mode == GameMode.Tutorial)
        {
            AdNetworkController.HideBanner();
        }
        else
        {
            AdNetworkController.ShowBanner();
        }

        GameSound.GameMusic();
    }

    /// <summary>Puts the page in a mode; an opening in the duel mode, which no screen asks for, is logged.</summary>
    public void SetMode(GameMode mode)
    {
        GetMode = mode;
        if (mode == GameMode.Multiplayer)
        {
            Debug.LogError(DebugExtensions.OutOfRange(nameof(SetMode), mode));
        }
    }

    /// <summary>Creates the palette and starts the board of a level; a board that cannot be built sends the player back.</summary>
    public void OpenLevel(int level, int random, int player)
    {
        _gameButtonManager?.Create(_playerCount, PaletteButtons, null);
        var controller = Controller;
        controller.current_level = level;
        try
        {
            StartBoard(controller, level, random, player);
        }
        catch (Exception exception) when (exception is InvalidDataException or FormatException or XmlException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Debug.LogError($"The board of level {level} cannot be built ({exception.Message}); the game page goes back.");
            GameSound.NegativeClick();
            DelayedCall.OnNextFrameRun(() => GoBack(releaseBoard: false));
        }
    }

    public override void OnCloseStart()
    {
        GameController.Victory -= ProcessVictory;
        Controller.Game = false;
        if (_taskShown)
        {
            _taskLabel?.Hide();
        }
    }

    public override void OnCloseComplete()
    {
        IsRestartFromDonate = false;
        GameManager.RestartCount = 0;
        AdManager.UpdateInterstitial(GetMode);
    }

    public override void BackPressed() => Back();

    /// <summary>Shows the steps by the page's mode; the tutorial shows none.</summary>
    public void ChangeSteps(int now, int available)
    {
        var shown = GetMode switch
        {
            GameMode.Adventure => LocalizationText.GetText(StepsTextKey)
                .Replace("@", now.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("#", available.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
            GameMode.Daily => now.ToString(CultureInfo.InvariantCulture),
            GameMode.PVE or GameMode.PVP => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", now, available),
            _ => null,
        };
        if (shown is null)
        {
            Debug.Log(UnreachableMessage);
            return;
        }

        _stepsText?.SetValue(shown, true);
    }

    /// <summary>Leaves the board for the page the mode came from; the tutorial has no way back.</summary>
    public void Back() => GoBack(releaseBoard: true);

    /// <summary>The reload button: the reload is counted and the same level starts again on a new board.</summary>
    public void Restart()
    {
        GameSound.PositiveClick();
        GameManager.Restart();
        LevelController.ExitFromLevel();
        Controller.Restart();
        _gameButtonManager?.Create(_playerCount, PaletteButtons, null);
    }

    /// <summary>Runs after the standing victory hooks; the bonus and daily finals end in a button of their own.</summary>
    public void ProcessVictory(Reason reason)
    {
        switch (GetMode)
        {
            case GameMode.Tutorial:
                GameSound.Win();
                break;
            case GameMode.Adventure when AdventureLevelController.IsBonus(Controller.current_level):
                return;
            case GameMode.Daily:
                DailyController.RecordWin(Pigmora2.GameController.CurrentPlayer.stepsMade);
                return;
            case GameMode.Multiplayer:
                Debug.Log(UnreachableMessage);
                return;
        }

        if (Controller.GameType == GameType.bot_pvp && NetworkGame.fakeGame)
        {
            Controller.GameType = GameType.network_pvp;
            Debug.Log(BotGameMessage);
        }

        if (GameObject.ActiveInHierarchy)
        {
            OpenVictory();
        }
    }

    public void OpenVictory()
    {
        var release = new ViewParam { Open = LevelController.ExitFromLevel };
        switch (GetMode)
        {
            case GameMode.Adventure when Controller.current_level == GameController.LevelsCount:
                GamePages.Open("FinalVictoryPage", release);
                break;
            case GameMode.Adventure:
                // The board stays: the victory page's buttons leave the level.
                var level = Controller.current_level;
                GamePages.Open("VictoryAdventurePage", new ViewParam { Opened = () => Sharing.RateUsManager.ShowRateFromLevel(level) });
                break;
            case GameMode.Daily:
                release.Opened = Sharing.RateUsManager.ShowRateUsFromTorunament;
                GamePages.Open("VictoryDailyPage", release);
                break;
            case GameMode.PVE:
                GamePages.Open("VictoryPvePage", release);
                break;
            case GameMode.PVP:
                GamePages.Open("VictoryPvpPage", release);
                break;
        }
    }

    public void OpenFailure()
    {
        switch (GetMode)
        {
            case GameMode.Adventure:
                // The board stays for the offer of three extra steps.
                GamePages.Open("FailureAdventurePage", null);
                break;
            case GameMode.PVE:
                GamePages.Open("FailurePvePage", new ViewParam { Open = LevelController.ExitFromLevel });
                break;
        }
    }

    private static GameController Controller
        => GameController.instance ?? throw new InvalidOperationException("The game page needs the game controller of the main scene.");

    private static void StartBoard(GameController controller, int level, int random, int player)
    {
        if (GetMode == GameMode.Tutorial)
        {
            Debug.Log(UnreachableMessage);
            controller.Request(level, random, player);
        }
        else if (DirectLevels.Contains(level))
        {
            LoadGame.Load(level, false, random, player);
        }
        else
        {
            controller.Request(level, random, player);
        }
    }

    private static void GoBack(bool releaseBoard)
    {
        if (GetMode == GameMode.Tutorial)
        {
            return;
        }

        GameSound.StopMusic(MusicFadeSeconds);
        var leave = releaseBoard ? new ViewParam { Open = LevelController.ExitFromLevel } : new ViewParam();
        switch (GetMode)
        {
            case GameMode.PVE:
            case GameMode.PVP:
                GamePages.Open("MultiplayerPage", leave);
                break;
            case GameMode.Daily:
                GamePages.Open("DailyPage", leave);
                break;
            case GameMode.Adventure:
                Managers.AdventureManager.OnFailedLevel();
                GamePages.Open(AdventureLevelController.LevelSelectPage, leave);
                break;
            default:
                Debug.Log(UnreachableMessage);
                GamePages.Open(AdventureLevelController.LevelSelectPage, leave);
                Debug.Log("Argument Out Of Range Exception");
                break;
        }
    }

    private void BackButtonClick()
    {
        GameSound.NegativeClick();
        Back();
    }

    private void OnStepChanged(int now, int available)
    {
        if (GameObject.ActiveInHierarchy)
        {
            ChangeSteps(now, available);
            UpdateTask();
        }
    }

    private void UpdateTask()
    {
        if (_taskLabel is null || GetMode != GameMode.Adventure)
        {
            return;
        }

        if (_taskShown)
        {
            _taskLabel.TextUpdate();
            return;
        }

        _taskShown = true;
        _taskLabel.Show();
    }

    private void ProcessLoss(Reason reason)
    {
        if (GetMode == GameMode.Multiplayer)
        {
            return;
        }

        if (GameObject.ActiveInHierarchy)
        {
            OpenFailure();
        }
        else
        {
            Debug.Log(LossOutsideMessage);
        }
    }

    // The page's statics belong to the running game: each run starts in the tutorial mode.
    private sealed class PageState
    {
        public GameMode Mode { get; set; } = GameMode.Tutorial;

        public bool RestartFromDonate { get; set; }

        public ViewParam? Param { get; set; }
    }
}

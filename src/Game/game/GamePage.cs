using System.Globalization;
using System.Xml;
using Casual.Core.Animation;
using Engine.Tweening;
using Orvane;
using Orvane.UI;
using Pigmora2.Core.Levels;

/// <summary>
/// The page on which every local board is played: it opens with a level number and a mode, asks for
/// the board and sends the end of the game to the result page of its mode. The mode of the current
/// or last opening outlives the page, for the rules and the ads. Its corner panels, palette and
/// labels slide in and out with it; a bonus or daily win ends in the board's fill and a button.
/// </summary>
public class GamePage : BaseGamePage
{
    public const string Level = "Level";
    public const string Mode = "Mode";
    public const string OpenFromPostGamePage = "OpenFromPostGamePage";

    public const int PaletteButtons = 6;

    public const float MusicFadeSeconds = 2f;

    /// <summary>How long after the fill starts the button that leads on comes in.</summary>
    public const float FinalButtonDelay = 1.5f;

    /// <summary>The world x the final button comes in from.</summary>
    public const float FinalButtonStartX = 10f;

    /// <summary>Frames a touch is held before a build that is not the master build wins the level.</summary>
    public const int DebugWinFrames = 200;

    /// <summary>The two developer messages of the branches that no screen reaches.</summary>
    public const string UnreachableMessage = "Вы не увидите это сообщение";
    public const string BotGameMessage = "Вместо GameType.network_pvp у нас GameType.bot_pvp!";
    public const string LossOutsideMessage = "The loss happened out of the GamePage!";

    /// <summary>Loaded directly, without a request, so no introduction stands in for their board.</summary>
    private static readonly int[] DirectLevels = [LoadGame.TutorialLevel, 1, 6, 11, 16];

    /// <summary>The text of the steps counter in a campaign level: "@" the steps made, "#" the steps of the board.</summary>
    public const string StepsTextKey = "stepfrom";

    public Button? _reloadButton;

    public Button? _dailyFinalButton;

    public UI.TaskLabel? _taskLabel;

    public int _tapCounter;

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

    /// <summary>The held-touch win is on; only builds that are not the master build have it.</summary>
    public bool DebugWinEnabled { get; set; } = !Version.IsMaster;

    /// <summary>The button that leads on from a bonus or daily fill is on screen.</summary>
    public bool IsFinalButtonShown => _dailyFinalButton is { GameObject.ActiveSelf: true };

    public override float DurationOpen => GetMode == GameMode.Tutorial ? 0f : base.DurationOpen;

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
        _taskLabel?.GameObject.SetActive(false);
        _turnLabel?.GameObject.SetActive(false);
        ShowButtons(back: false, reload: false);
        _dailyFinalButton?.GameObject.SetActive(false);
        PlacePanelsAway();
        GameController.Loose += ProcessLoss;
        Pigmora2.GameController.StepChaged += OnStepChanged;
        if (_backButton is not null)
        {
            _backButton.Click += BackButtonClick;
        }

        if (_reloadButton is not null)
        {
            _reloadButton.Click += ReloadButtonClick;
        }

        if (_dailyFinalButton is not null)
        {
            _dailyFinalButton.Click += DailyFinalButtonClick;
        }
    }

    protected override void OnDestroy()
    {
        GameController.Loose -= ProcessLoss;
        Pigmora2.GameController.StepChaged -= OnStepChanged;
        base.OnDestroy();
    }

    /// <summary>The panels come in with the palette and the turn label, unless a popup stands over the page.</summary>
    public override Sequence OpenSequence()
    {
        var sequence = base.OpenSequence();
        if (!BasePopup.IsStackEmpty)
        {
            return sequence;
        }

        if (_gameButtonManager is not null)
        {
            sequence.Join(_gameButtonManager.Show(null));
        }

        if (GetMode is GameMode.PVE or GameMode.PVP && _turnLabel is not null)
        {
            sequence.Join(_turnLabel.Show(Controller.player_number == 1));
        }

        return sequence;
    }

    /// <summary>The board slides out (it stays built) while the panels, the palette and the labels leave.</summary>
    public override Sequence CloseSequence()
    {
        Pigmora2.UIGame.Instance?.MoveOutSubLevel(false);
        return JoinHideSequence(base.CloseSequence());
    }

    protected override void Update()
    {
        if (DebugWinEnabled)
        {
            CountHeldTouch();
        }

        base.Update();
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
            Pigmora2.UIGame.ReleaseLevel();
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
        _taskShown = false;
        _taskLabel?.GameObject.SetActive(false);
        if (IsRestartFromDonate)
        {
            GoOnWithTheSameBoard(mode);
        }
        else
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
        ShowButtons(back: false, reload: false);
        _dailyFinalButton?.GameObject.SetActive(false);
        _stepsText?.GameObject.SetActive(mode != GameMode.Tutorial);
        if (mode != GameMode.Tutorial)
        {
            ShowButtons(back: true, reload: true);
        }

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
    }

    public override void OnCloseComplete()
    {
        IsRestartFromDonate = false;
        GameManager.RestartCount = 0;
        AdManager.UpdateInterstitial(GetMode);
    }

    public override void BackPressed()
    {
        if (!Locker)
        {
            Back();
        }
    }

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
        if (GetMode is GameMode.PVE or GameMode.PVP)
        {
            _turnLabel?.TextUpdate(Pigmora2.GameController.PlayerNumber == 0);
        }
    }

    /// <summary>Leaves the board for the page the mode came from; the tutorial has no way back.</summary>
    public void Back() => GoBack(releaseBoard: true);

    /// <summary>
    /// The reload button: the reload is counted, the page closes its panels and the same level
    /// starts again on a new board. A daily game needs an attempt for it, else it goes to the daily page.
    /// </summary>
    public void ReloadButtonClick()
    {
        GameSound.PositiveClick();
        if (Locker)
        {
            return;
        }

        if (GetMode == GameMode.Daily)
        {
            if (DailyController.CountAttempts <= 0)
            {
                GamePages.Open("DailyPage", new ViewParam { Open = Pigmora2.UIGame.ReleaseLevel });
                return;
            }

            DailyController.MinusAttemps();
        }

        GameManager.Restart();
        JoinHideSequence(base.CloseSequence()).OnComplete(() =>
        {
            Restart();
            OpenSequence();
        });
    }

    /// <summary>Releases the board and builds the same level again, with a fresh palette.</summary>
    public void Restart()
    {
        Pigmora2.UIGame.ReleaseLevel();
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
                StartRoutine(DailyFinalAnimationRoutine());
                return;
            case GameMode.Daily:
                var made = Pigmora2.GameController.CurrentPlayer.stepsMade;
                StartRoutine(DailyFinalAnimationRoutine());
                DailyController.RecordWin(made);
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

    /// <summary>
    /// The end of a bonus or daily board: the panels and the palette leave, the cells fill into
    /// their picture, and a button comes in to lead on to the victory page.
    /// </summary>
    public IEnumerator DailyFinalAnimationRoutine()
    {
        JoinHideSequence(JoinPanelsAway(Tween.Sequence()));
        GameSound.BonusShow();
        CoreAnimationManager.GoFillAnimation();
        yield return new WaitForSeconds(FinalButtonDelay);
        if (_dailyFinalButton is not { } button)
        {
            yield break;
        }

        var at = button.Transform.Position;
        button.Transform.Position = at with { X = FinalButtonStartX };
        button.GameObject.SetActive(true);
        button.Interactively = false;
        button.Transform.LocalMoveXTo(0f, DurationOpen).SetEase(Ease.OutBounce).OnComplete(() => button.Interactively = true);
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
            if (GetMode == GameMode.Adventure && AdventureLevelController.IsBonus(level))
            {
                DelayedCall.OnNextFrameRun(() => UI.BonusLevelStrip.Show(null));
            }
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

    private void DailyFinalButtonClick()
    {
        GameSound.PositiveClick();
        if (_dailyFinalButton is { } button)
        {
            button.Interactively = false;
            var right = CameraManager.GetTopRight(button.GameObject.Layer).X;
            button.Transform.LocalMoveXTo(-(right + 3f), DurationClose).OnComplete(() => button.GameObject.SetActive(false));
        }

        OpenVictory();
    }

    /// <summary>Three more steps were bought: the palette and the board come back and the same game goes on.</summary>
    private void GoOnWithTheSameBoard(GameMode mode)
    {
        _gameButtonManager?.Show(null);
        Pigmora2.UIGame.Instance?.MoveInSubLevel();
        if (mode == GameMode.Adventure && _taskLabel is not null)
        {
            _taskShown = true;
            _taskLabel.Show();
        }
    }

    /// <summary>Joins the palette's and the labels' leaving to a sequence.</summary>
    private Sequence JoinHideSequence(Sequence sequence)
    {
        if (_gameButtonManager is not null)
        {
            sequence.Join(_gameButtonManager.Hide(null));
        }

        if (GetMode is GameMode.PVE or GameMode.PVP && _turnLabel is { GameObject.ActiveSelf: true })
        {
            sequence.Join(_turnLabel.Hide());
        }

        if (GetMode == GameMode.Adventure && _taskShown && _taskLabel is not null)
        {
            _taskShown = false;
            sequence.Join(_taskLabel.Hide());
        }

        return sequence;
    }

    private void ShowButtons(bool back, bool reload)
    {
        _backButton?.GameObject.SetActive(back);
        _reloadButton?.GameObject.SetActive(reload);
    }

    /// <summary>A touch held long enough on a build that is not the master build wins the level.</summary>
    private void CountHeldTouch()
    {
        if (!Input.GetMouseButton(0) && Input.TouchCount == 0)
        {
            _tapCounter = 0;
            return;
        }

        _tapCounter++;
        if (_tapCounter > DebugWinFrames)
        {
            _tapCounter = 0;
            GameController.InvokeVictory(Reason.GameOver);
        }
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

using Casual.Core.Animation;
using Pigmora2.Core.Levels;
using Pigmora2.Core.Mechanics.Controllers;
using Pigmora2.Core.Mechanics.Controllers.Step;

namespace Pigmora2;

/// <summary>
/// The board in play: level, players, whose turn it is, the rules mode and whether the board is
/// decided; and what follows a step: the end check, the count, the scores and the result.
/// </summary>
public static class GameController
{
    private static bool canPlay;
    private static bool resultRaised;

    public static event Action<int, int> StepChaged = (_, _) => { };

    public static event Action? CanPlayStateChanged;

    public static Level Level { get; set; } = new();

    public static int PlayerNumber { get; set; }

    public static BasePlayer[] Players { get; set; } = [];

    public static GameMode GameMode { get; set; }

    public static bool Finished { get; set; }

    public static bool LevelFailed { get; set; }

    public static global::Core.GameState.BaseState? State { get; set; }

    public static bool IsLevelOpening { get; set; }

    /// <summary>Counts the boards set up, so work scheduled for one board can tell it is still on it.</summary>
    public static int GameNumber { get; private set; }

    /// <summary>The board is decided or its result has been raised: no further move is taken.</summary>
    public static bool IsGameOver => Finished || resultRaised;

    public static bool CanPlay
    {
        get => canPlay;
        set
        {
            if (canPlay == value)
            {
                return;
            }

            canPlay = value;
            CanPlayStateChanged?.Invoke();
        }
    }

    public static BasePlayer CurrentPlayer => Players[PlayerNumber];

    public static int StepsAvailable => Level is null || PlayerNumber < 0 || PlayerNumber >= Players.Length ? 0 : Level.allSteps - CurrentPlayer.stepsMade;

    public static byte GetStars => AchieveStars(CurrentPlayer.stepsMade, Level.allSteps);

    public static void CreateGame(int level, GameMode gameMode, ModeParams modeParams, BasePlayer[] players, string seasonKey, int seasonLevel)
    {
        PlayerNumber = 0;
        InitLevel(gameMode, modeParams, players);
    }

    public static void InitLevel(GameMode gameMode, ModeParams modeParams, BasePlayer[] players)
    {
        GameMode = gameMode;
        Players = players;
        LevelFailed = false;
        Finished = false;
        resultRaised = false;
        GameNumber++;
        StepController.Reset();
        GameLogic.ResetFinishCheck();
        PostStepController.Reset();
        BridgeController.Clear();
    }

    public static void RenderFullLevel(int? randomSeed) => LevelController.RenderFullLevel(Level, randomSeed);

    public static void InitStep()
    {
        var steps = Level.levelMode == GameMode.Adventure ? Level.currentSubLevel?.steps ?? 0 : 0;
        StepChaged(0, steps);
    }

    public static void PrepareAnimationGroups() => CoreAnimationManager.PrepareAnimations(true, Players.Length > 1);

    public static void MakeStep(byte state, BasePlayer player) => StepController.Step(state, player);

    public static void NextPlayer() => PlayerNumber = (PlayerNumber + 1) % Players.Length;

    public static void MadedStep(BasePlayer player) => CheckAndNextStep(player, true, false);

    public static Routine CheckAndNextStep(BasePlayer player, bool countStep, bool afterConsumable) => StartRoutine(AfterStep(player, countStep));

    /// <summary>Runs the routine on the long-lived host, so it outlives the game page.</summary>
    public static Routine StartRoutine(IEnumerator routine) => global::Orvane.MainThreadHelper.StartRoutineFromMainThread(routine);

    public static byte AchieveStars(int used, int available)
    {
        if (used == available)
        {
            return 1;
        }

        return available == used + 1 ? (byte)2 : (byte)3;
    }

    public static void UpdateScores()
    {
    }

    public static void ResetState()
    {
    }

    private static IEnumerator AfterStep(BasePlayer player, bool countStep)
    {
        var game = GameNumber;
        yield return StartRoutine(GameLogic.CheckFinish(player, Level));
        if (game != GameNumber)
        {
            yield break;
        }

        if (countStep)
        {
            // The turn passed at the press, so the mover is counted, not the player who moves next.
            player.stepsMade++;
        }

        GameLogic.CalculateActivated(Level, Players);
        var adventure = Level.levelMode == GameMode.Adventure;
        var stepsMade = CurrentPlayer.stepsMade;
        var steps = Level.currentSubLevel?.steps ?? 0;
        if (adventure)
        {
            StepChaged(stepsMade, steps);
        }
        else
        {
            StepChaged(Players[0].scores, Players[1].scores);
        }

        if (resultRaised)
        {
            yield break;
        }

        if (Finished)
        {
            RaiseResult(IsVictory());
        }
        else if (adventure && stepsMade >= steps && global::GamePage.GetMode == global::GamePage.GameMode.Adventure)
        {
            RaiseResult(victory: false);
        }
    }

    private static bool IsVictory() => Level.levelMode switch
    {
        GameMode.Multiplayer => (Players[0].scores >= Players[1].scores) == (global::NetworkGame.MyPlayerNumber == Players[0].globalPlayerNumber),
        GameMode.PvE => Players[0].scores >= Players[1].scores,
        _ => true,
    };

    private static void RaiseResult(bool victory)
    {
        resultRaised = true;
        if (victory)
        {
            global::GameController.InvokeVictory(global::Reason.GameOver);
        }
        else
        {
            global::GameController.InvokeLose(global::Reason.GameOver);
        }
    }
}

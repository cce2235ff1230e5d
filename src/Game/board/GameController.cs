/*
 * Holds the state of the current board behind static members and turns a completed step into a
 * count, scores and a result. InitLevel prepares the flags for a new board. A move then goes
 * through MakeStep and NextPlayer, and MadedStep or CheckAndNextStep starts AfterStep. That
 * routine waits for the end check, counts the step for the player who made it, raises StepChaged
 * and, if the board is decided or the steps have run out, raises victory or defeat through the
 * global GameController.
 */
using Casual.Core.Animation;
using Pigmora2.Core.Levels;
using Pigmora2.Core.Mechanics.Controllers;
using Pigmora2.Core.Mechanics.Controllers.Step;

namespace Pigmora2;

/// <summary>
/// The board in play: level, players, whose turn it is, the rules mode and whether the board is
/// decided; and what follows a step: the end check, the count, the scores and the result. The
/// board belongs to the running world, so a new world never sees the board of an old one.
/// </summary>
public static class GameController
{
    /// <summary>
    /// Handlers are stored on the board of the running world, so a subscriber has to subscribe
    /// again when a new world takes over.
    /// </summary>
    public static event Action<int, int> StepChaged
    {
        add => Board.StepChaged += value;
        remove => Board.StepChaged -= value;
    }

    public static event Action? CanPlayStateChanged
    {
        add => Board.CanPlayStateChanged += value;
        remove => Board.CanPlayStateChanged -= value;
    }

    public static Level Level
    {
        get => Board.Level;
        set => Board.Level = value;
    }

    public static int PlayerNumber
    {
        get => Board.PlayerNumber;
        set => Board.PlayerNumber = value;
    }

    public static BasePlayer[] Players
    {
        get => Board.Players;
        set => Board.Players = value;
    }

    public static GameMode GameMode
    {
        get => Board.GameMode;
        set => Board.GameMode = value;
    }

    public static bool Finished
    {
        get => Board.Finished;
        set => Board.Finished = value;
    }

    public static bool LevelFailed
    {
        get => Board.LevelFailed;
        set => Board.LevelFailed = value;
    }

    public static global::Core.GameState.BaseState? State
    {
        get => Board.State;
        set => Board.State = value;
    }

    public static bool IsLevelOpening
    {
        get => Board.IsLevelOpening;
        set => Board.IsLevelOpening = value;
    }

    /// <summary>Counts the boards set up, so work scheduled for one board can tell it is still on it.</summary>
    public static int GameNumber => Board.GameNumber;

    /// <summary>The board is decided or its result has been raised: no further move is taken.</summary>
    public static bool IsGameOver => Board.Finished || Board.ResultRaised;

    public static bool CanPlay
    {
        get => Board.CanPlay;
        set
        {
            // Setting the same value raises nothing. The new value is stored before the event, so
            // handlers that read CanPlay see it.
            var board = Board;
            if (board.CanPlay == value)
            {
                return;
            }

            board.CanPlay = value;
            board.CanPlayStateChanged?.Invoke();
        }
    }

    public static BasePlayer CurrentPlayer => Players[PlayerNumber];

    /// <summary>
    /// Gives 0 instead of throwing while there is no level or no player at PlayerNumber, as before
    /// InitLevel, when Players is empty. With 14 steps and 11 made it gives 3.
    /// </summary>
    public static int StepsAvailable => Level is null || PlayerNumber < 0 || PlayerNumber >= Players.Length ? 0 : Level.allSteps - CurrentPlayer.stepsMade;

    public static byte GetStars => AchieveStars(CurrentPlayer.stepsMade, Level.allSteps);

    private static BoardInPlay Board => Runtime.Current.Service<BoardInPlay>();

    public static void CreateGame(int level, GameMode gameMode, ModeParams modeParams, BasePlayer[] players, string seasonKey, int seasonLevel)
    {
        // The turn goes back to the first player here and not in InitLevel, so calling InitLevel
        // alone keeps PlayerNumber.
        PlayerNumber = 0;
        InitLevel(gameMode, modeParams, players);
    }

    public static void InitLevel(GameMode gameMode, ModeParams modeParams, BasePlayer[] players)
    {
        var board = Board;
        board.GameMode = gameMode;
        board.Players = players;
        board.LevelFailed = false;
        board.Finished = false;
        board.ResultRaised = false;
        // A new number makes an AfterStep routine still waiting on the previous board stop instead
        // of touching this one.
        board.GameNumber++;
        StepController.Reset();
        GameLogic.ResetFinishCheck();
        PostStepController.Reset();
        BridgeController.Clear();
    }

    public static void RenderFullLevel(int? randomSeed) => LevelController.RenderFullLevel(Level, randomSeed);

    public static void InitStep()
    {
        // Outside Adventure the event carries two scores rather than steps, so both values start
        // at 0.
        var steps = Level.levelMode == GameMode.Adventure ? Level.currentSubLevel?.steps ?? 0 : 0;
        Board.StepChaged?.Invoke(0, steps);
    }

    public static void PrepareAnimationGroups() => CoreAnimationManager.PrepareAnimations(true, Players.Length > 1);

    public static void MakeStep(byte state, BasePlayer player) => StepController.Step(state, player);

    /// <summary>
    /// Wraps round: two players alternate 0, 1, 0, and a lone player stays at 0. Players must not
    /// be empty, or the remainder divides by zero.
    /// </summary>
    public static void NextPlayer() => PlayerNumber = (PlayerNumber + 1) % Players.Length;

    public static void MadedStep(BasePlayer player) => CheckAndNextStep(player, true, false);

    public static Routine CheckAndNextStep(BasePlayer player, bool countStep, bool afterConsumable) => StartRoutine(AfterStep(player, countStep));

    /// <summary>Runs the routine on the long-lived host, so it outlives the game page.</summary>
    public static Routine StartRoutine(IEnumerator routine) => global::Orvane.MainThreadHelper.StartRoutineFromMainThread(routine);

    /// <summary>
    /// The stars depend on the steps left over: of 14, using 14 gives one star, 13 two, and 12
    /// three.
    /// </summary>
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

    /// <summary>A lost board goes on: the result is taken back and the player has the given steps left.</summary>
    public static void ContinueWithSteps(int stepsLeft)
    {
        // Clearing ResultRaised lets moves in again and lets AfterStep raise a later result. With
        // 14 steps and 5 left, stepsMade becomes 9 and listeners get (9, 14).
        var board = Board;
        board.ResultRaised = false;
        board.LevelFailed = false;
        var steps = Level.currentSubLevel?.steps ?? 0;
        CurrentPlayer.stepsMade = steps - stepsLeft;
        board.StepChaged?.Invoke(steps - stepsLeft, steps);
    }

    public static void ResetState()
    {
    }

    private static IEnumerator AfterStep(BasePlayer player, bool countStep)
    {
        // Remembered before the wait, because another board may be set up while the end check
        // runs.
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

        // Runs before the event below, which passes on the players' scores.
        GameLogic.CalculateActivated(Level, Players);
        var adventure = Level.levelMode == GameMode.Adventure;
        var stepsMade = CurrentPlayer.stepsMade;
        var steps = Level.currentSubLevel?.steps ?? 0;
        if (adventure)
        {
            Board.StepChaged?.Invoke(stepsMade, steps);
        }
        else
        {
            // Every mode but Adventure needs at least two players here.
            Board.StepChaged?.Invoke(Players[0].scores, Players[1].scores);
        }

        // The check comes after the event, so a late step still updates the display but cannot
        // raise a second result.
        if (Board.ResultRaised)
        {
            yield break;
        }

        // Tested before the step limit, so finishing the board on the very last step is a win, not
        // a loss.
        if (Finished)
        {
            RaiseResult(IsVictory());
        }
        else if (adventure && stepsMade >= steps && global::GamePage.GetMode == global::GamePage.GameMode.Adventure)
        {
            RaiseResult(victory: false);
        }
    }

    /// <summary>
    /// A tie goes to the first player. In Multiplayer the answer is for this device: at 40 to 40 it
    /// is true where the local player is Players[0] and false on the other side. Adventure boards
    /// that finish are always won.
    /// </summary>
    private static bool IsVictory() => Level.levelMode switch
    {
        GameMode.Multiplayer => (Players[0].scores >= Players[1].scores) == (global::NetworkGame.MyPlayerNumber == Players[0].globalPlayerNumber),
        GameMode.PvE => Players[0].scores >= Players[1].scores,
        _ => true,
    };

    private static void RaiseResult(bool victory)
    {
        // Set before the call, so handlers already see IsGameOver as true, and a handler that
        // continues the board is not overruled afterwards.
        Board.ResultRaised = true;
        if (victory)
        {
            global::GameController.InvokeVictory(global::Reason.GameOver);
        }
        else
        {
            global::GameController.InvokeLose(global::Reason.GameOver);
        }
    }

    private sealed class BoardInPlay
    {
        public Action<int, int>? StepChaged = (_, _) => { };
        public Action? CanPlayStateChanged;
        public Level Level = new();
        public int PlayerNumber;
        public BasePlayer[] Players = [];
        public GameMode GameMode;
        public bool Finished;
        public bool LevelFailed;
        public global::Core.GameState.BaseState? State;
        public bool IsLevelOpening;
        public int GameNumber;
        public bool CanPlay;
        /// <summary>
        /// Kept apart from Finished because running out of steps ends play without the board being
        /// finished.
        /// </summary>
        public bool ResultRaised;
    }
}

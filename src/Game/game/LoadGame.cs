using Pigmora2;

/// <summary>Level loads: players, the daily swap, the rules mode and its campaign hooks, then the board.</summary>
public class LoadGame : Listener
{
    public const int TutorialLevel = -20;
    public const int DailyLevel = -22;

    public static LoadGame? instance;

    /// <summary>Builds the players and the board of a level number; the kind of game is left as it was.</summary>
    public static void Load(int levelNumber, bool reload, int seed, int player)
    {
        var players = IsTwoPlayer(levelNumber)
            ? new[] { new BasePlayer(), new BasePlayer { globalPlayerNumber = 1, arrayNumber = 1 } }
            : new[] { new BasePlayer() };
        var daily = levelNumber == DailyLevel;
        if (daily)
        {
            levelNumber = GenerateDaily();
        }

        if (levelNumber == TutorialLevel)
        {
            Tutorial.Instance?.FirstTutorial();
        }

        var mode = GetMode(levelNumber);
        if (mode == Pigmora2.GameMode.Adventure)
        {
            // The daily level begins its attempt under the bonus level it plays.
            Managers.AdventureManager.OnStartLevel(levelNumber);
        }

        Pigmora2.GameController.CreateGame(levelNumber, mode, new ModeParams(), players, string.Empty, 0);
        Board.Scripts.Core.CoreManager.CreateGame(levelNumber, daily, seed);
    }

    public static Pigmora2.GameMode GetMode(int levelNumber) => levelNumber switch
    {
        >= -12 and <= -9 => Pigmora2.GameMode.PvP,
        >= -8 and <= -5 => Pigmora2.GameMode.PvE,
        >= -27 and <= -23 => Pigmora2.GameMode.Multiplayer,
        _ => Pigmora2.GameMode.Adventure,
    };

    /// <summary>The campaign level the daily level plays today, from the date of the last daily attempt.</summary>
    public static int GenerateDaily() => DailyBonusLevel(DailyController.StartBoard());

    /// <summary>The bonus level played as the daily level on a date: a multiple of 5 from 5 to 170.</summary>
    public static int DailyBonusLevel(DateTime date)
    {
        SharedRandom.InitState(date.Day * date.Month * date.Day);
        return SharedRandom.Range(1, 35) * 5;
    }

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    private static bool IsTwoPlayer(int levelNumber) => levelNumber is >= -27 and <= -5 and not DailyLevel and not TutorialLevel;
}

using Pigmora2;

/// <summary>Level requests: players, the daily swap, the rules mode, then the board.</summary>
public static class LoadGame
{
    public const int TutorialLevel = -20;
    public const int DailyLevel = -22;

    public static void Load(int levelNumber, bool reload, int seed, int player)
    {
        var players = IsTwoPlayer(levelNumber)
            ? new[] { new BasePlayer(), new BasePlayer { globalPlayerNumber = 1, arrayNumber = 1 } }
            : new[] { new BasePlayer() };
        var daily = levelNumber == DailyLevel;
        if (daily)
        {
            levelNumber = DailyBonusLevel(DailyController.TimeD);
        }

        Pigmora2.GameController.CreateGame(levelNumber, GetMode(levelNumber), new ModeParams(), players, string.Empty, 0);
        Board.Scripts.Core.CoreManager.CreateGame(levelNumber, daily, seed);
    }

    public static Pigmora2.GameMode GetMode(int levelNumber) => levelNumber switch
    {
        >= -12 and <= -9 => Pigmora2.GameMode.PvP,
        >= -8 and <= -5 => Pigmora2.GameMode.PvE,
        >= -27 and <= -23 => Pigmora2.GameMode.Multiplayer,
        _ => Pigmora2.GameMode.Adventure,
    };

    /// <summary>The bonus level played as the daily level on a date: a multiple of 5 from 5 to 170.</summary>
    public static int DailyBonusLevel(DateTime date)
    {
        SharedRandom.InitState(date.Day * date.Month * date.Day);
        return SharedRandom.Range(1, 35) * 5;
    }

    private static bool IsTwoPlayer(int levelNumber) => levelNumber is >= -27 and <= -5 and not DailyLevel and not TutorialLevel;
}

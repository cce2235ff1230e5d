using Data;
using Storage;

/// <summary>The start of the game; its first stage writes the first-run defaults and recounts the campaign counters.</summary>
public class LoadingScene : Behaviour
{
    private const string TimeModeStatsKey = "timeModeStats";

    /// <summary>Keys of the hashed-key scheme written only when they are missing.</summary>
    private static readonly (string Key, string Value)[] Defaults =
    [
        (LocalStorage.Currency.GoldKey, "750"),
        (TimeModeStatsKey, "0"),
        ("todayHighscore", "0"),
        (GameController.StepsNowKey, "0"),
        (GameController.StepsAvailableKey, "0"),
        ("haveTryes", "3"),
    ];

    private static readonly (string Key, string Value)[] LaterDefaults =
    [
        ("TodayHaveDailyReward", bool.TrueString),
        ("dailyAttemps", "3"),
        ("oneAttempPrice", "100"),
        ("Theme", "0"),
    ];

    /// <summary>
    /// On the first run every campaign record is written (level 1 open, every fifth a bonus level,
    /// the rest closed) with the switches on; on every run the star and task counters are recounted
    /// from the records, and the other keys are written when they are missing.
    /// </summary>
    public static void InitDataBase()
    {
        SetWhenMissing("lastButton", "1");
        if (!DataBase.Has(LevelData.Key(1)))
        {
            WriteFirstRun();
        }

        Recount();
        SetWhenMissing(Defaults);
        MoveTimeModeStats();
        if (!DataBase.HasString(DailyController.LastAttemptKey))
        {
            DailyController.LastAttempt = DateTime.UtcNow;
        }

        SetWhenMissing(LaterDefaults);
    }

    private static void WriteFirstRun()
    {
        for (var level = AdventureLevelController.MinLevel; level <= AdventureLevelController.MaxLevel; level++)
        {
            LevelData.SetInfo(level, AdventureLevelController.IsBonus(level) ? "300" : "000");
        }

        LocalStorage.Setting.Sound = true;
        LocalStorage.Setting.Music = true;
        DataBase.Set("Notification", bool.TrueString);
        LevelData.SetInfo(1, "100");
        LocalStorage.Adventure.Tasks = 0;
        LocalStorage.Adventure.Stars = 0;
    }

    private static void Recount()
    {
        var stars = 0;
        var tasks = 0;
        for (var level = AdventureLevelController.MinLevel; level <= AdventureLevelController.MaxLevel; level++)
        {
            var info = LevelData.GetInfo(level);
            stars += LevelData.GetStarCount(info);
            tasks += LevelData.HasTask(info) ? 1 : 0;
        }

        LocalStorage.Adventure.Stars = stars;
        LocalStorage.Adventure.Tasks = tasks;
    }

    // An older build kept this count in the scrambled-key scheme.
    private static void MoveTimeModeStats()
    {
        if (DataBase.Has(TimeModeStatsKey))
        {
            DataBase.SetString(TimeModeStatsKey, DataBase.Get(TimeModeStatsKey));
            DataBase.Delete(TimeModeStatsKey);
        }
    }

    private static void SetWhenMissing((string Key, string Value)[] defaults)
    {
        foreach (var (key, value) in defaults)
        {
            SetWhenMissing(key, value);
        }
    }

    private static void SetWhenMissing(string key, string value)
    {
        if (!DataBase.HasString(key))
        {
            DataBase.SetString(key, value);
        }
    }
}

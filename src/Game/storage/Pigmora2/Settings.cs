using System.Globalization;
using Platform.RemoteSettings;

namespace Pigmora2;

/// <summary>
/// An older front on the remote-settings service: a table of defaults by key with typed getters
/// that ask the service and fall back to the table. The table is filled on first use, so a getter
/// called before <see cref="Init"/> still has its default.
/// </summary>
public static class Settings
{
    /// <summary>Level-editor mode; nothing sets it.</summary>
    public static bool isEditor;

    public static Regions currentBuildRegion
    {
        get => Table.CurrentBuildRegion;
        set => Table.CurrentBuildRegion = value;
    }

    public static int levelsInGame
    {
        get => Table.LevelsInGame;
        set => Table.LevelsInGame = value;
    }

    public static Dictionary<int, int> mapLockers => Table.MapLockers;

    public static List<int> seasonsLastLevels => Table.SeasonsLastLevels;

    public static Dictionary<int, Seasons> mapSeasons => Table.MapSeasons;

    public static event Action<bool>? ChangedDebugMode
    {
        add => Table.ChangedDebugMode += value;
        remove => Table.ChangedDebugMode -= value;
    }

    public static Dictionary<string, object> defaults => Table.Defaults;

    public static bool IsDebugMode => !Version.IsMaster && Table.DebugModeEnabled;

    public static bool IsHighPower => false;

    private static TableState Table
    {
        get
        {
            var table = Runtime.Current.Service<TableState>();
            if (table.Defaults.Count == 0)
            {
                Fill(table.Defaults);
            }

            return table;
        }
    }

    public static void Init()
    {
        var table = Table;
        if (!table.Subscribed)
        {
            table.Subscribed = true;
            RemoteSettingsService.Updated += () => Debug.Log("RemoteSettings updated");
        }
    }

    /// <summary>Every number of the table is a level, a count, a price or a time: a remote one below zero or past <see cref="RemoteConfig.RemoteConfigManager.MostCoins"/> is logged and the default stays.</summary>
    public static int GetInt(string key) => RemoteSettingsService.GetInt(key, Default<int>(key), 0, RemoteConfig.RemoteConfigManager.MostCoins);

    public static byte GetByte(string key) => (byte)(GetInt(key) & 0xFF);

    /// <summary>The table's fractions are rates from 0 to 1; a remote one outside is logged and the default stays.</summary>
    public static float GetFloat(string key) => RemoteSettingsService.GetFloat(key, Default<float>(key), 0f, 1f);

    public static bool GetBool(string key) => RemoteSettingsService.GetBool(key, Default<bool>(key));

    public static string GetString(string key) => RemoteSettingsService.GetString(key, Default<string>(key));

    /// <summary>
    /// A "count:price" setting as its two numbers. A remote text that is not such a pair of numbers
    /// from 0 to <see cref="RemoteConfig.RemoteConfigManager.MostCoins"/> is logged and the table's
    /// pair stays; (0, 0) when the table holds none.
    /// </summary>
    public static (int Count, int Price) GetPair(string key)
    {
        var builtIn = Pair(Default<string>(key) ?? string.Empty) ?? (0, 0);
        if (!RemoteSettingsService.HasKey(key))
        {
            return builtIn;
        }

        var remote = RemoteSettingsService.GetString(key);
        if (Pair(remote) is { } pair)
        {
            return pair;
        }

        Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "Remote setting \"{0}\" = \"{1}\" is not a count and a price from 0 to {2}; {3}:{4} stays.", key, remote, RemoteConfig.RemoteConfigManager.MostCoins, builtIn.Count, builtIn.Price));
        return builtIn;
    }

    private static (int Count, int Price)? Pair(string text)
    {
        var parts = text.Split(':');
        return parts.Length == 2 && Amount(parts[0]) is { } count && Amount(parts[1]) is { } price ? (count, price) : null;
    }

    private static int? Amount(string text)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value is >= 0 and <= RemoteConfig.RemoteConfigManager.MostCoins ? value : null;

    public static void SetDebugModeEnabled(bool enabled)
    {
        Table.DebugModeEnabled = enabled;
        Table.ChangedDebugMode?.Invoke(IsDebugMode);
    }

    public static void LanguageChanged(LanguageType language)
    {
    }

    private static T Default<T>(string key)
    {
        if (Table.Defaults.TryGetValue(key, out var value) && value is T typed)
        {
            return typed;
        }

        Debug.LogError(DebugExtensions.OutOfRange("Settings", key));
        return default!;
    }

    private static void Fill(Dictionary<string, object> table)
    {
        foreach (var (key, value) in new (string, float)[]
        {
            ("DifficultyIncreaseRate", 0.2f), ("DifficultyDecreaseRate", 0.08f), ("DifficultyIncrementRate", 0.025f),
        })
        {
            table[key] = value;
        }

        foreach (var (key, value) in new (string, int)[]
        {
            ("OpenConsShuffle", 7), ("OpenConsBucket", 9), ("OpenConsBrush", 12), ("OpenConsRoller", 14),
            ("OpenSideBombBooster", 12), ("OpenCircleBombBooster", 14), ("OpenRemoveColorBombBooster", 16),
            ("OpenCons_1", 7), ("OpenCons_2", 9), ("OpenCons_3", 12), ("OpenFrozenObject", 2), ("OpenAnyColorObject", 17),
            ("ShufflePrice", 100), ("BucketPrice", 200), ("BrushPrice", 400), ("RollerPrice", 400), ("SideBombPrice", 200),
            ("CircleBombPrice", 200), ("RemoveColorPrice", 400), ("AddStepsPrice", 100), ("GetRemoveColorFromLevelPrice", 10),
            ("GetWinRaitingMaximum", 30), ("GetLooseRaitingMinimum", 22), ("GetSmilePrice", 25), ("GetJoinTournamentPrice", 120),
            ("GetPvPGroupOne", 0), ("GetPvPGroupTwo", 3), ("GetPvPGroupThree", 14), ("GetPushToTopLevelPrice", 10),
            ("GetOpenEventsLevel", 16), ("GetOpenPvPLevel", 21), ("GetOpenEditorLevel", 26), ("AskPushNotificationsAfterLevel", 11),
            ("NeedVideosToOpenSticker", 3), ("ShowAdsAfterLevel", 4), ("GetInterstitialSettings", 3), ("RewardedVideoSteps", 3),
            ("GetFreeGiftTime", 960), ("GetStickerDublicateCoinsValue", 10), ("GetOneEnergyValue", 3), ("GetOneEnergyPrice", 5),
            ("GetFullEnergyPrice", 100), ("GetFullLivesPrice", 100), ("GetEnergyByAdsValue", 1), ("GetIncreaseValue_One", 3),
            ("GetIncreaseValue_Two", 4), ("GetIncreaseValue_Three", 5), ("GetIncreaseValue_Four", 5),
            ("GetShareRewardChestTimeInMinutes", 1440), ("GetShareRewardEnergyTimeInMinutes", 60),
        })
        {
            table[key] = value;
        }

        foreach (var (key, value) in new (string, string)[]
        {
            ("GetShuffle_1", "1:400"), ("GetShuffle_2", "3:1100"), ("GetShuffle_3", "9:3100"),
            ("GetLead_1", "1:500"), ("GetLead_2", "3:1300"), ("GetLead_3", "9:3400"),
            ("GetSideBombBooster_1", "3:1300"), ("GetSideBombBooster_2", "9:3350"), ("GetSideBombBooster_3", "18:6000"),
            ("GetCircleBombBooster_1", "3:1200"), ("GetCircleBombBooster_2", "9:3100"), ("GetCircleBombBooster_3", "18:5500"),
            ("GetRemoveColorBooster_1", "3:1300"), ("GetRemoveColorBooster_2", "9:3350"), ("GetRemoveColorBooster_3", "18:6000"),
            ("GetLootboxesJson", "{Gift :5,High:15,Legendary:25}"), ("GetShareRewardLogic", "ChestFirst"),
            ("GetShareRewardChestType", "Simple"), ("GetRemoteLevelStepsJson", string.Empty),
        })
        {
            table[key] = value;
        }
    }

    // Everything but the constant editor flag lives with the running game, so no run sees another's values or handlers.
    private sealed class TableState
    {
        public Dictionary<string, object> Defaults { get; } = new(StringComparer.Ordinal);

        public Regions CurrentBuildRegion { get; set; } = Regions.Global;

        public int LevelsInGame { get; set; }

        public Dictionary<int, int> MapLockers { get; } = new();

        public List<int> SeasonsLastLevels { get; } = new();

        public Dictionary<int, Seasons> MapSeasons { get; } = new();

        public bool DebugModeEnabled { get; set; }

        public Action<bool>? ChangedDebugMode { get; set; }

        public bool Subscribed { get; set; }
    }
}

/*
 * Checks settings read through RemoteConfigManager and through the older Pigmora2.Settings, with
 * one remote settings file as the source for both. A test writes the file and then restarts the
 * host, because the values belong to the run that starts after the write. A file that cannot be
 * used, or a value outside its range, must leave the built-in default and a log entry, and must
 * not stop the game.
 */
using Engine;
using Platform.RemoteSettings;
using RemoteConfig;

namespace Game.Tests.Storage;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly StorageTestHost game = new();

    [Fact]
    public void WithoutRemoteSettingsEveryValueIsItsDefault()
    {
        Assert.Equal(3, (int)RemoteConfigManager.DailyAttempts);
        Assert.Equal(100, (int)RemoteConfigManager.OneAttemptPrice);
        // ToString has to give the bare number, just as the casts do for the other settings.
        Assert.Equal("15", RemoteConfigManager.PvpPrice.ToString());
        Assert.Equal(150, (int)RemoteConfigManager.PvpBigPrice);
        Assert.Equal(15, (int)RemoteConfigManager.PvpRewardCoins);
        Assert.Equal(5, (int)RemoteConfigManager.PvpRewardWins);
        Assert.True(RemoteConfigManager.ShowTutorialText);
        Assert.Empty(RemoteConfigManager.RemoteLocalization.Changes);
        Assert.Equal(7, Pigmora2.Settings.GetInt("OpenConsShuffle"));
        Assert.Equal((3, 1100), Pigmora2.Settings.GetPair("GetShuffle_2"));
        Assert.False(Pigmora2.Settings.isEditor);
    }

    [Fact]
    public void TheRemoteFileIsReadAtStartAndItsUpdateIsReportedOnTheNextFrame()
    {
        game.WriteDataFile(RemoteSettingsService.FileName, """
            {"DailyAttempts": 5, "ShowTutorialText": false, "OneAttemptPrice": "cheap",
             "Localization": [{"Key": "you", "Pairs": [{"Lang": "en", "Value": "Me"}]}]}
            """);
        game.Restart();
        var updates = 0;
        RemoteConfigManager.Init();
        // Subscribed after Init and still in time, because the event is raised in a later frame:
        // the count is 0 here and exactly 1 after two steps.
        RemoteConfigManager.Update += () => updates++;

        Assert.Equal(5, (int)RemoteConfigManager.DailyAttempts);
        Assert.False(RemoteConfigManager.ShowTutorialText);
        // The text "cheap" is no number, so this setting alone falls back while its neighbours in
        // the file are taken.
        Assert.Equal(100, (int)RemoteConfigManager.OneAttemptPrice);
        Assert.Equal("you", Assert.Single(RemoteConfigManager.RemoteLocalization.Changes).Key);
        Assert.Equal(0, updates);
        game.Host.Step(2);
        Assert.Equal(1, updates);
    }

    [Fact]
    public void AKeyWrittenTwiceKeepsItsLastValue()
    {
        game.WriteDataFile(RemoteSettingsService.FileName, """{"DailyAttempts": 4, "DailyAttempts": 6}""");
        game.Restart();

        RemoteConfigManager.Init();

        Assert.Equal(6, (int)RemoteConfigManager.DailyAttempts);
    }

    /// <summary>
    /// The first case is broken syntax and the second has the wrong root. The last two are valid
    /// JSON whose "Localization" has the wrong shape: a string holding a list with a numeric key,
    /// and an object in place of a list.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Localization\": \"[{\\\"Key\\\": 5}]\"}")]
    [InlineData("{\"Localization\": {\"Key\": \"you\"}}")]
    public void MalformedRemoteSettingsAreLoggedAndTheGameStartsWithDefaults(string file)
    {
        game.WriteDataFile(RemoteSettingsService.FileName, file);
        game.Restart();

        RemoteConfigManager.Init();
        game.Host.Step(2);

        Assert.Equal(3, (int)RemoteConfigManager.DailyAttempts);
        Assert.Empty(RemoteConfigManager.RemoteLocalization.Changes);
        Assert.Contains(game.Host.Log, entry => entry.Type == LogType.Error);
    }

    /// <summary>
    /// Each row gives the key, its raw JSON, a read and the default. The read is a delegate because
    /// it must run after the restart, not while the rows are built. 2000000000 fits an int and is
    /// refused for its size alone, whereas 10000000000 is above the int maximum of 2147483647.
    /// </summary>
    public static TheoryData<string, string, Func<object>, object> ValuesOutOfRange => new()
    {
        { "DailyAttempts", "-1", () => (int)RemoteConfigManager.DailyAttempts, 3 },
        { "DailyAttempts", "0", () => (int)RemoteConfigManager.DailyAttempts, 3 },
        { "OneAttemptPrice", "0", () => (int)RemoteConfigManager.OneAttemptPrice, 100 },
        { "DailyAttempts", "2.5", () => (int)RemoteConfigManager.DailyAttempts, 3 },
        { "OneAttemptPrice", "-100", () => (int)RemoteConfigManager.OneAttemptPrice, 100 },
        { "PvpBigReward", "2000000000", () => (int)RemoteConfigManager.PvpBigReward, 250 },
        { "PvpPrice", "10000000000", () => (int)RemoteConfigManager.PvpPrice, 15 },
        { "ShufflePrice", "-5", () => Pigmora2.Settings.GetInt("ShufflePrice"), 100 },
        { "DifficultyIncreaseRate", "7", () => Pigmora2.Settings.GetFloat("DifficultyIncreaseRate"), 0.2f },
        { "GetShuffle_2", "\"-3:1100\"", () => Pigmora2.Settings.GetPair("GetShuffle_2"), (3, 1100) },
        { "GetShuffle_2", "\"cheap\"", () => Pigmora2.Settings.GetPair("GetShuffle_2"), (3, 1100) },
    };

    [Theory]
    [MemberData(nameof(ValuesOutOfRange))]
    public void ARemoteValueOutsideItsSensibleRangeIsLoggedAndTheBuiltInDefaultStays(string key, string json, Func<object> read, object expected)
    {
        // The JSON goes in as it stands, so rows with a text value bring their own quotes.
        game.WriteDataFile(RemoteSettingsService.FileName, $"{{\"{key}\": {json}}}");
        game.Restart();

        // Init is not called, so this read must work without it; the log is searched afterwards,
        // when the value has been checked.
        Assert.Equal(expected, read());
        Assert.Contains(game.Host.Log, entry => entry.Type == LogType.Warning && entry.Message.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void RemoteValuesInsideTheirRangesAreTaken()
    {
        // One attempt is accepted, right beside the refused 0, and the text "4:900" is read as the
        // pair (4, 900).
        game.WriteDataFile(RemoteSettingsService.FileName, """{"DailyAttempts": 1, "ShufflePrice": 150, "GetShuffle_2": "4:900", "DifficultyIncreaseRate": 0.5}""");
        game.Restart();

        Assert.Equal((1, 150, (4, 900), 0.5f), ((int)RemoteConfigManager.DailyAttempts, Pigmora2.Settings.GetInt("ShufflePrice"), Pigmora2.Settings.GetPair("GetShuffle_2"), Pigmora2.Settings.GetFloat("DifficultyIncreaseRate")));
    }

    [Fact]
    public void RemoteSettingsAboveTheDataFileLimitAreNotReadAndTheDefaultsStay()
    {
        // The padding alone is as long as the limit, so the valid "DailyAttempts" beside it must
        // not be taken either.
        game.WriteDataFile(RemoteSettingsService.FileName, $"{{\"DailyAttempts\": 5, \"Pad\": \"{new string('a', (int)DataFile.MaxBytes)}\"}}");
        game.Restart();

        Assert.Equal(3, (int)RemoteConfigManager.DailyAttempts);
        Assert.Contains(game.Host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("16 MB", StringComparison.Ordinal));
    }

    [Fact]
    public void TheOlderSettingsFrontKeepsNothingFromAnEarlierRun()
    {
        // The handler, the locker entry and the level count are static state set before the
        // restart. Changing the debug mode afterwards must not reach the old handler, and the
        // other two must be back to empty and 0.
        var reports = 0;
        Pigmora2.Settings.ChangedDebugMode += _ => reports++;
        Pigmora2.Settings.mapLockers[3] = 40;
        Pigmora2.Settings.levelsInGame = 175;
        game.Restart();

        Pigmora2.Settings.SetDebugModeEnabled(true);

        Assert.Equal(0, reports);
        Assert.Empty(Pigmora2.Settings.mapLockers);
        Assert.Equal(0, Pigmora2.Settings.levelsInGame);
    }

    public void Dispose() => game.Dispose();
}

/*
 * Pins down what the local store answers on an empty data folder, which raw key and text its
 * properties write, and how a level record is packed into a short digit string. xUnit builds a new
 * instance for each case, so each gets its own StorageTestHost and temporary folder. The
 * constructor adds the DataBase component before a test body touches LocalStorage, and Dispose
 * quits the game and deletes the folder.
 */
using Engine;
using Data;
using Storage;

namespace Game.Tests.Storage;

public sealed class StoredKeysTests : IDisposable
{
    private readonly StorageTestHost game = new();

    public StoredKeysTests() => StorageTestHost.CreateStore();

    [Fact]
    public void AFreshInstallationReadsTheDefaults()
    {
        Assert.True(LocalStorage.Adventure.IsFirstLaunch);
        Assert.Equal(LanguageType.Unknown, LocalStorage.Localization.Language);
        Assert.Equal(750, LocalStorage.Currency.Gold);
        Assert.Equal(0, LocalStorage.Network.Wins);
        Assert.True(LocalStorage.Social.RepeatRateUs);
        Assert.Equal(int.MinValue, LocalStorage.TutorialData.TutorialStepFinished);
        Assert.Equal(45f, LocalStorage.AR.Zoom);
        Assert.Equal(2f, LocalStorage.AR.Height);
        Assert.Equal(DateTime.MinValue, LocalStorage.LastPolicyShowTime);
        Assert.Equal(0, LocalStorage.Adventure.Tasks);
        Assert.False(LocalStorage.Setting.Music);
    }

    [Fact]
    public void KeysLiveUnderTheirSchemes()
    {
        LocalStorage.Adventure.IsFirstLaunch = true;
        LocalStorage.Adventure.Tasks = 12;
        LocalStorage.Currency.Gold = 90;
        LocalStorage.Localization.Language = LanguageType.Japanese;
        DataBase.Set(LocalStorage.Setting.MusicKey, "true");

        // The flag was set to true above and still reads false, so a stored value does not bring
        // the first launch back.
        Assert.False(LocalStorage.Adventure.IsFirstLaunch);
        // Tasks lives under the key "Coins". Get renders the number as text, while HasString below
        // answers false for the same key.
        Assert.Equal("12", DataBase.Get("Coins"));
        Assert.Equal(90, DataBase.GetInt("Gold", 0));
        Assert.Equal("ja", DataBase.Get("Language"));
        Assert.False(LocalStorage.Setting.Music);
        Assert.False(DataBase.HasString("Coins"));
    }

    /// <summary>
    /// In "213" the 2 makes the level active and passed, the 1 marks a task and the 3 is the star
    /// count. A first digit of 3 means bonus: active but not passed. Malformed texts must not
    /// throw: "null" counts as completed with no stars.
    /// </summary>
    [Theory]
    [InlineData("000", false, false, false, false, false, 0)]
    [InlineData("100", false, true, false, false, false, 0)]
    [InlineData("213", false, true, true, true, true, 3)]
    [InlineData("210", false, true, true, false, true, 0)]
    [InlineData("300", true, true, false, false, false, 0)]
    [InlineData("null", false, false, false, true, false, 0)]
    [InlineData("2", false, true, true, false, false, 0)]
    public void LevelRecordTests(string info, bool bonus, bool active, bool pass, bool completed, bool task, int stars)
    {
        Assert.Equal(bonus, LevelData.IsBonus(info));
        Assert.Equal(active, LevelData.IsActive(info));
        Assert.Equal(pass, LevelData.IsPass(info));
        Assert.Equal(completed, LevelData.IsCompleted(info));
        Assert.Equal(task, LevelData.HasTask(info));
        Assert.Equal(stars, LevelData.GetStarCount(info));
    }

    /// <summary>
    /// The first digit picks the colour; an unlisted digit and an empty record both fall to red.
    /// </summary>
    [Theory]
    [InlineData("000", ColorType.Gray)]
    [InlineData("100", ColorType.Blue)]
    [InlineData("213", ColorType.Green)]
    [InlineData("300", ColorType.Yellow)]
    [InlineData("900", ColorType.Red)]
    [InlineData("", ColorType.Red)]
    public void ALevelButtonTakesTheColourOfItsState(string info, ColorType colour)
        => Assert.Equal(Colors.GetGameColor(colour), LevelData.GetColor(info));

    [Fact]
    public void LevelRecordsAreStoredUnderTheirLevelNumber()
    {
        // "000" becomes "100" when made available, then "103" with three stars.
        LevelData.SetInfo(5, LevelData.SetStarCount(LevelData.SetAvailable("000"), 3));
        new LeveInfo(LeveInfo.State.Bonus, 2, 10, true).Save();

        Assert.Equal("103", DataBase.Get("Level5"));
        Assert.Equal("312", LevelData.GetInfo(10));
        Assert.Equal(new LeveInfo(LeveInfo.State.Available, 3, 5, false), LeveInfo.Get(5));
        // A record that is too short is filled up to three digits.
        Assert.Equal("100", LevelData.SetAvailable("1"));
    }

    public void Dispose() => game.Dispose();
}

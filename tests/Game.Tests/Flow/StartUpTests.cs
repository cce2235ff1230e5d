/*
 * Runs the start-up code against a real data folder and reads back what it stored.
 * LoadingScene.InitDataBase fills or recounts the records, and StartMainScene then adds the
 * GameController and steps a frame. Tests call them in that order, since the main scene works on
 * records that must already exist. Restart swaps the host but keeps the folder, so stored data
 * carries over as between two launches.
 */
using Data;
using Engine;
using Engine.Hosting;
using Services;
using Storage;

namespace Game.Tests.Flow;

/// <summary>What a start stores: the first-run records and defaults, the recount, the mended progress and the reminder.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so every test begins as a first run.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "pigmora-start-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host;

    public StartUpTests()
    {
        host = new HeadlessHost(dataPath: dataFolder);
    }

    [Fact]
    public void TheFirstRunOpensLevelOneMakesEveryFifthABonusLevelAndClosesTheRest()
    {
        LoadingScene.InitDataBase();

        Assert.Equal("100", LevelData.GetInfo(1));
        // The multiples of five run from 5 to 175; the next line covers the others from 2 to 175,
        // and 176 has no record.
        Assert.All(Enumerable.Range(1, 35).Select(k => k * 5), level => Assert.Equal("300", LevelData.GetInfo(level)));
        Assert.All(Enumerable.Range(2, 174).Where(level => level % 5 != 0), level => Assert.Equal("000", LevelData.GetInfo(level)));
        Assert.Equal("null", LevelData.GetInfo(176));
        Assert.Equal("750", DataBase.GetString("Gold"));
        Assert.Equal((0, 0), (LocalStorage.Adventure.Stars, LocalStorage.Adventure.Tasks));
        Assert.True(LocalStorage.Setting.Sound && LocalStorage.Setting.Music);
        Assert.Equal("True", DataBase.Get("Notification"));
        Assert.Equal("3", DataBase.GetString("haveTryes"));
        // On the daily clock, as every later attempts update stores it: a first start in the hours
        // before the daily day turns must not store the next day's date.
        Assert.InRange(DailyController.LastAttempt, DailyController.Now.AddMinutes(-1), DailyController.Now);
    }

    [Fact]
    public void ALaterStartKeepsTheRecordsAndCoinsAndRecountsStarsAndTasks()
    {
        LoadingScene.InitDataBase();
        LevelData.SetInfo(2, "213");
        LevelData.SetInfo(3, "202");
        LevelData.SetInfo(10, "301");
        // A deliberately wrong total, which the next start must replace with its own count.
        LocalStorage.Adventure.Stars = 99;
        // Differs from the first-run 750, so writing the default again would show.
        LocalStorage.Currency.Gold = 120;
        Restart();

        LoadingScene.InitDataBase();

        Assert.Equal(("100", "213", "202", "301"), (LevelData.GetInfo(1), LevelData.GetInfo(2), LevelData.GetInfo(3), LevelData.GetInfo(10)));
        // The last digits of 213, 202 and 301 add up to 3 + 2 + 1 = 6 stars; only 213 has a 1 in
        // the middle, which gives the one task.
        Assert.Equal(6, LocalStorage.Adventure.Stars);
        Assert.Equal(1, LocalStorage.Adventure.Tasks);
        Assert.Equal(120, LocalStorage.Currency.Gold);
    }

    /// <summary>
    /// Level 50 with "303" opens 51, but with "300" it leaves 51 closed. Level 151 already holds
    /// "213", which must not be reset to "100".
    /// </summary>
    [Theory]
    [InlineData(50, "303", "000", "100")]
    [InlineData(50, "300", "000", "000")]
    [InlineData(25, "212", "000", "100")]
    [InlineData(150, "301", "213", "213")]
    public void AStartOpensTheLevelAfterAWonLastLevelOfAPanel(int last, string lastRecord, string nextRecord, string expected)
    {
        LoadingScene.InitDataBase();
        LevelData.SetInfo(last, lastRecord);
        LevelData.SetInfo(last + 1, nextRecord);

        StartMainScene();

        Assert.Equal(expected, LevelData.GetInfo(last + 1));
        Assert.Equal("null", LevelData.GetInfo(176));
    }

    [Fact]
    public void EveryStartLeavesOneReminderAWeekAhead()
    {
        LoadingScene.InitDataBase();

        StartMainScene();
        // This call comes on top of the scene start, and still only one reminder may be pending.
        GameController.GoNotif();

        var reminder = Assert.Single(LocalNotificationController.Pending);
        // The upper bound is read after the reminder was set, so it cannot fall below the due
        // time; the lower one allows a minute for the test to run.
        Assert.InRange(reminder.DueUtc, DateTime.UtcNow.AddDays(7).AddMinutes(-1), DateTime.UtcNow.AddDays(7));
        Assert.Contains("push_title_gogame", reminder.Title, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // The host works on the folder, so it is shut down before the folder is deleted.
        host.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private void StartMainScene()
    {
        new GameObject("Main").AddComponent<GameController>();
        host.Step();
    }

    private void Restart()
    {
        host.Dispose();
        host = new HeadlessHost(dataPath: dataFolder);
    }
}

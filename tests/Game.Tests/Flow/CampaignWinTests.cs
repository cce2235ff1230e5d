/*
 * Plays campaign levels to a win through FlowWorld and checks what is stored afterwards. A level
 * record is three digits: the state (1 open, 2 passed, 3 bonus), the task and the stars. Tests set
 * a record and the totals, win with chosen steps and task, then compare the record,
 * LocalStorage.Adventure and the reported achievements.
 */
using Data;
using Game.Tests.Flow.Pages;
using Storage;

namespace Game.Tests.Flow;

/// <summary>What a won campaign level stores: its record, the stars by improvement only, the task once, the next level.</summary>
public sealed class CampaignWinTests : IDisposable
{
    private readonly FlowWorld world = new();

    [Fact]
    public void AFirstWinPassesTheLevelAndOpensTheNextOrdinaryLevel()
    {
        LevelData.SetInfo(4, "100");

        world.Play(4, stepsMade: 0, withTask: true);

        // Passed, task done, three stars. The bonus level 5 keeps its own state digit, and the
        // next ordinary level, 6, is opened.
        Assert.Equal("213", LevelData.GetInfo(4));
        Assert.Equal("300", LevelData.GetInfo(5));
        Assert.Equal("100", LevelData.GetInfo(6));
        Assert.Equal(4, LocalStorage.Adventure.LastFinished);
        Assert.Equal(3, LocalStorage.Adventure.Stars);
        Assert.Equal(1, LocalStorage.Adventure.Tasks);
        Assert.Equal([nameof(VictoryAdventurePage)], FlowWorld.Opened);
        Assert.Contains("SetLevel 4 Coins=750,Tasks=1,Stars=3", world.Analytics.Calls);
        Assert.Contains("OnComplitedLevel 4 Stars=3,Task=1", world.Analytics.Calls);
    }

    /// <summary>
    /// Only the gain over the stored stars is added: going from 2 to 3 turns a total of 10 into 11.
    /// A worse result, 1 after 3, changes neither the record nor the total.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 3)]
    [InlineData(2, 3, 3, 1)]
    [InlineData(3, 1, 3, 0)]
    [InlineData(2, 2, 2, 0)]
    public void StarsGrowOnlyByTheImprovement(int before, int won, int digit, int added)
    {
        LevelData.SetInfo(3, "20" + before);
        LocalStorage.Adventure.Stars = 10;
        world.Tap(3);
        var steps = Pigmora2.GameController.Level.allSteps;

        // The steps are chosen to reach the wanted stars: none used gives three, one below the
        // limit gives two, and the full limit gives one.
        world.Win(stepsMade: won switch { 3 => 0, 2 => steps - 1, _ => steps }, withTask: false);

        Assert.Equal(digit, LevelData.GetStarCount(LevelData.GetInfo(3)));
        Assert.Equal(10 + added, LocalStorage.Adventure.Stars);
    }

    [Fact]
    public void ATaskCountsOnceAndTheFourthReportsUnlockedBeforeNiceWork()
    {
        LevelData.SetInfo(2, "100");
        // Three tasks are stored already, so the first win below makes the fourth.
        LocalStorage.Adventure.Tasks = 3;

        world.Play(2, withTask: true);
        Assert.True(GameController.HasTask);
        Assert.True(GameController.NeedTask);
        world.Play(2, withTask: true);

        Assert.Equal("213", LevelData.GetInfo(2));
        Assert.Equal(4, LocalStorage.Adventure.Tasks);
        Assert.True(GameController.HasTask);
        // On the replay the task was met again but is no longer needed, so the total stays at 4.
        Assert.False(GameController.NeedTask);
        Assert.Equal(["Unlocked", "NiceWork"], world.Achievements);
    }

    [Fact]
    public void AWinWithoutTheTaskColourLeavesTheTaskOpen()
    {
        LevelData.SetInfo(2, "100");

        world.Play(2, withTask: false);

        Assert.Equal("203", LevelData.GetInfo(2));
        Assert.False(GameController.HasTask);
        Assert.Equal(0, LocalStorage.Adventure.Tasks);
    }

    [Fact]
    public void ABonusLevelStaysABonusRecordAndCountsAsAPicture()
    {
        // Nine tasks are just enough to enter level 10.
        LocalStorage.Adventure.Tasks = 9;
        FlowWorld.RegisterLevel(10);

        world.Play(10);

        // The state digit stays 3 instead of becoming 2, and the task digit stays 0; only the
        // stars change.
        Assert.Equal("303", LevelData.GetInfo(10));
        Assert.Equal("100", LevelData.GetInfo(11));
        Assert.Equal(["OnePicture"], world.Achievements);
        Assert.DoesNotContain(nameof(VictoryAdventurePage), FlowWorld.Opened);
    }

    public void Dispose() => world.Dispose();
}

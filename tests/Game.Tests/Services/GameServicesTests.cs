/*
 * Runs the achievements component against the local game services, which keep sign-in,
 * achievements and leaderboards in one JSON file in the data folder. Connect signs the player in,
 * and results reach the services only from then on. On the daily board fewer steps rank higher,
 * and only entries of the current day count towards today's rank. Tests that need rivals write the
 * file first and then start new services on it through WriteRivals.
 */
using System.Text.Json;
using Data;
using Game.Tests.Flow;
using Platform.GameServices;

namespace Game.Tests.Services;

/// <summary>Achievements and leaderboards on the local game services, through the campaign and the sign-in.</summary>
public sealed class GameServicesTests : IDisposable
{
    private readonly FlowWorld world = new();

    /// <summary>
    /// Read afresh at each use, because WriteRivals replaces the current instance.
    /// </summary>
    private static LocalGameServices Services => LocalGameServices.Current;

    [Fact]
    public void AchievementsAndTheLevelBoardWaitForTheSignInAndAreNotQueued()
    {
        LevelData.SetInfo(2, "100");
        LevelData.SetInfo(3, "100");

        world.Play(2, withTask: true);
        Assert.Equal(["NiceWork"], world.Achievements);
        // The game itself has recorded the achievement by now, but the services have not, since
        // nobody is signed in.
        Assert.Empty(Services.UnlockedAchievements);

        Achievements.instance!.Connect();
        world.Play(3, withTask: true);

        Assert.Equal(["Nice work"], Stored().GetProperty("Achievements").EnumerateObject().Select(achievement => achievement.Name));
        // Both wins count although the first came before the sign-in: the board receives a total,
        // whereas the early achievement was not held back for later.
        Assert.Equal(2, Services.PlayerScore(Achievements.TopLevelLeaderboard, todayOnly: false).Score);
        Assert.Equal(1, Services.PlayerScore(Achievements.TopLevelLeaderboard, todayOnly: false).Rank);
    }

    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(99, 100, true)]
    [InlineData(100, 101, false)]
    public void SigningInPostsTheDailyScoreAndATopHundredRankIsTheBestOfTheBest(int betterRivals, int rank, bool best)
    {
        // Rivals with 5 steps all beat the player's 12, so 2 rivals give rank 3. With 99 the
        // player is 100th and still earns the achievement; with 100 the rank is 101 and it is
        // withheld.
        WriteRivals(betterRivals, todaySteps: 5);
        DailyController.TodayHighscore = 12;
        var ranks = new List<int>();
        DailyController.UpdateRank += ranks.Add;

        Achievements.instance!.Connect();

        Assert.Equal(12, Services.PlayerScore(DailyController.LeaderboardId, todayOnly: true).Score);
        Assert.Equal([rank], ranks);
        Assert.Contains("Connected!", world.Host.LogMessages);
        Assert.Equal(best, world.Achievements.Contains("BestOfTheBest"));
        Assert.Equal(best, Services.UnlockedAchievements.ContainsKey("Best of the best"));
        DailyController.UpdateRank -= ranks.Add;
    }

    [Fact]
    public void WithoutATodaysRecordNothingIsPostedSoALaterRecordCounts()
    {
        var ranks = new List<int>();
        DailyController.UpdateRank += ranks.Add;

        Achievements.instance!.Connect();
        // Signing in with no record for today must post nothing. A posted zero would beat every
        // real result, because fewer steps are better.
        Assert.Equal(LocalGameServices.Unranked, Services.PlayerScore(DailyController.LeaderboardId, todayOnly: true).Rank);
        DailyController.TodayHighscore = 14;
        DailyController.PostDailyLeaderboard();

        Assert.Equal(14, Services.PlayerScore(DailyController.LeaderboardId, todayOnly: true).Score);
        // Only the later post reports a rank; the sign-in reported none.
        Assert.Equal([1], ranks);
        DailyController.UpdateRank -= ranks.Add;
    }

    /// <summary>
    /// A record of 0 means none yet, so 9 steps become the record. A record of 7 survives a win in
    /// 9, and a record of 12 is replaced by 9.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 9)]
    [InlineData(7, 9, 7)]
    [InlineData(12, 9, 9)]
    public void ADailyWinKeepsTheFewestStepsPostsThemAndReportsTheResult(int record, int steps, int kept)
    {
        var level = LoadGame.DailyBonusLevel(DailyController.LastAttempt.Date);
        // The level of the day has to be registered before the daily game is opened.
        FlowWorld.RegisterLevel(level);
        DailyController.TodayHighscore = record;
        Achievements.instance!.Connect();
        world.OpenGame(GamePage.GameMode.Daily);

        world.Win(stepsMade: steps, withTask: false);

        Assert.Equal(kept, DailyController.TodayHighscore);
        Assert.Equal(kept, Services.PlayerScore(DailyController.LeaderboardId, todayOnly: true).Score);
        // Analytics gets the steps of this win, even where the older record of 7 is kept and
        // posted.
        Assert.Contains($"Daily action=Finished,label={DateTime.UtcNow.Date.ToString(System.Globalization.CultureInfo.InvariantCulture)} : {steps} steps,value=1", world.Analytics.Calls);
    }

    [Fact]
    public void TheScreensAreAskedForAndTheLeaderboardsSignInFirst()
    {
        var screens = new List<string>();
        Services.ScreenRequested += screens.Add;

        Achievements.instance!.OpenAnievements();
        // While signed out, this click only signs in; the next one asks for the screen. That is
        // why four clicks give four screen_change events but only three requested screens.
        Achievements.instance.OnClickLeaderboards();
        Assert.True(Services.IsSignedIn);
        Achievements.instance.OnClickLeaderboards();
        Achievements.instance.OpenMultiplayerLeaderboard();

        Assert.Equal(["achievements", "leaderboards", "leaderboard:MultiplayerWins"], screens);
        Assert.Equal(["screen_change screen=Achievments", "screen_change screen=Leaderboards", "screen_change screen=Leaderboards", "screen_change screen=Leaderboards"], world.Analytics.Calls.Where(call => call.StartsWith("screen_change", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnUnreadableFileIsLoggedAndLeftForThePlayerToRecover()
    {
        var path = Path.Combine(world.Host.DataPath, LocalGameServices.FileName);
        File.WriteAllText(path, "{ not json");

        var services = new LocalGameServices(world.Host.DataPath);

        Assert.False(services.IsSignedIn);
        // The file must keep its exact content, so starting the services may not overwrite it with
        // an empty record.
        Assert.Equal("{ not json", File.ReadAllText(path));
        Assert.Contains(world.Host.LogMessages, line => line.Contains("cannot be read", StringComparison.Ordinal));
    }

    public void Dispose() => world.Dispose();

    private JsonElement Stored() => JsonDocument.Parse(File.ReadAllText(Path.Combine(world.Host.DataPath, LocalGameServices.FileName))).RootElement;

    /// <summary>
    /// Writes the given number of rivals for today plus one entry from yesterday. That entry's
    /// score of 1 would beat everyone, so a rank one too high means that old days were counted. The
    /// services and the Achievements component are then created anew, because the file has to be in
    /// place when they start.
    /// </summary>
    private void WriteRivals(int count, long todaySteps)
    {
        var record = new GameServicesRecord();
        record.Leaderboards[DailyController.LeaderboardId] = Enumerable.Range(0, count)
            .Select(index => new LeaderboardEntry { Player = "rival" + index, Score = todaySteps, Day = DateTime.UtcNow.Date })
            .Append(new LeaderboardEntry { Player = "yesterday's best", Score = 1, Day = DateTime.UtcNow.Date.AddDays(-1) })
            .ToList();
        File.WriteAllText(Path.Combine(world.Host.DataPath, LocalGameServices.FileName), JsonSerializer.Serialize(record));
        LocalGameServices.Current = new LocalGameServices(world.Host.DataPath);
        new Engine.GameObject("Services of a new start").AddComponent<Achievements>();
        world.Host.Step();
    }
}

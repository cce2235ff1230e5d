/*
 * Plays one level through the campaign world, abandoning it once and winning it once, and compares
 * what two analytics services wrote to their files. The field initializer builds the world before
 * the constructor starts analytics, and the files are read while that world is still running.
 */
using System.Text.Json;
using Data;
using Game.Tests.Flow;
using Services.Analytics;
using static Game.Tests.Services.AnalyticsFiles;

namespace Game.Tests.Services;

/// <summary>The game's own level attempts, played through the campaign, as the analytics files record them.</summary>
public sealed class AnalyticsFlowTests : IDisposable
{
    private readonly FlowWorld world = new();

    public AnalyticsFlowTests() => AnalyticsController.Init();

    [Fact]
    public void ALevelBegunTwiceAndWonIsABeginFailBeginAndComplete()
    {
        LevelData.SetInfo(3, "100");

        world.Tap(3);
        // Leaving the running attempt is what yields the "progression_end 3 False" line; the win
        // that follows opens a second attempt of its own.
        world.Leave();
        world.Play(3, stepsMade: 0, withTask: true);

        var game = Read(global::Platform.Analytics.GameAnalyticsService.FileName).Where(line => Kind(line).StartsWith("progression", StringComparison.Ordinal)).ToList();
        Assert.Equal(["progression_start 3", "progression_end 3 False", "progression_start 3", "progression_end 3 True"], game.Select(Described));
        // Spaces are stripped because ToString returns the raw JSON text, whose spacing does not
        // matter here.
        Assert.Equal("{\"Stars\":3,\"Task\":1}", game[3].GetProperty("earned").ToString().Replace(" ", string.Empty, StringComparison.Ordinal));
        Assert.Equal("{}", game[1].GetProperty("earned").ToString());
        var engine = Read(global::Platform.Analytics.EngineAnalyticsService.FileName).Select(line => line.GetProperty("name").GetString()).Where(name => name!.StartsWith("level_", StringComparison.Ordinal));
        // The win adds level_up before level_complete; the abandoned attempt adds only level_fail.
        Assert.Equal(["level_start", "level_fail", "level_start", "level_up", "level_complete"], engine);
    }

    public void Dispose() => world.Dispose();

    private static string Described(JsonElement line)
        => $"{Kind(line)} {line.GetProperty("location").GetString()}" + (line.TryGetProperty("successful", out var won) ? $" {won.GetBoolean()}" : string.Empty);
}

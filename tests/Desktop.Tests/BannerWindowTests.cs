using Content;
using Data;
using Engine.Hosting;
using Engine.Scenes;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The ad banner in a real window: the level select of a player whose highest finished level is 5
/// has the banner along the bottom; at level 4 the same page has none.
/// </summary>
public sealed class BannerWindowTests(BannerWindowTests.Run run) : IClassFixture<BannerWindowTests.Run>
{
    private const int StoryRow = 417;
    private const int BannerRow = 893;
    private static readonly Color PanelDark = new(52, 63, 91, 255);

    [SkippableFact]
    public void The_banner_shows_past_level_four_only()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        foreach (var column in new[] { 20, 270, 520 })
        {
            Assert.True(Near(run.Past[BannerRow, column], PanelDark), $"No banner past level 4 at column {column}: {run.Past[BannerRow, column]}");
            Assert.False(Near(run.AtFour[BannerRow, column], PanelDark), $"A banner at level 4, column {column}.");
        }
    }

    private static bool Near(Color pixel, Color expected)
        => Math.Abs(pixel.R - expected.R) < 12 && Math.Abs(pixel.G - expected.G) < 12 && Math.Abs(pixel.B - expected.B) < 12;

    /// <summary>Two later starts, at highest finished level 4 and 5, each opening the level select.</summary>
    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun atFour = LevelSelectAt(4);
        private readonly ScriptedWindowRun past = LevelSelectAt(5);

        public string? SkipReason => atFour.SkipReason ?? past.SkipReason;

        public Color[,] AtFour => atFour.Shots["levels"];

        public Color[,] Past => past.Shots["levels"];

        public void Dispose()
        {
            atFour.Dispose();
            past.Dispose();
        }

        private static ScriptedWindowRun LevelSelectAt(int lastFinished) => new(
            "Loading",
            folder => Prepare(folder, lastFinished),
            shot => $"""
                at 6
                click 150 {StoryRow}
                at 9
                screenshot {shot("levels")}
                quit
                """,
            "levels");

        private static void Prepare(string folder, int lastFinished)
        {
            // The banner loads in real seconds while the run's fixed steps race through game
            // time: without a delay it is there before the level select opens, however fast.
            File.WriteAllText(Path.Combine(folder, "platform-settings.json"), """{ "ads": { "loadDelaySeconds": 0 } }""");
            using var host = new HeadlessHost(dataPath: folder);
            GameContent.Install();
            SceneManager.LoadScene(LoadingScene.SceneName);
            Assert.True(host.RunUntil(() => Engine.EngineObject.FindObjectsOfType<UI.PrivacyPolicyView>().Any(view => view.IsShown)), "The consent never came up.");
            UI.PrivacyPolicyController.Accept();
            Storage.LocalStorage.Adventure.IsFirstLaunch = false;
            for (var level = 1; level <= lastFinished; level++)
            {
                LevelData.SetInfo(level, AdventureLevelController.IsBonus(level) ? "311" : "213");
            }

            LevelData.SetInfo(lastFinished + 1, "100");
            Storage.LocalStorage.Adventure.LastFinished = lastFinished;
            host.Step();
        }
    }
}

using System.Globalization;
using Content;
using Data;
using Engine.Hosting;
using Engine.Scenes;
using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// Levels 2 to 4 played in a real window by the script's strong player, each won ending on its task
/// colour: every win shows the victory page with its stars, next opens the level after it, and the
/// level select at the end shows the three levels passed with their task marks.
/// </summary>
public sealed class CampaignWindowTests(CampaignWindowTests.Run run) : IClassFixture<CampaignWindowTests.Run>
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int BannerRow = 137;
    private const int BannerColumn = 95;
    private const int NextRow = 566;
    private const int LevelRow = 306;

    [SkippableFact]
    public void Each_level_won_shows_the_victory_card_with_its_green_banner()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        foreach (var level in Run.Levels)
        {
            var shot = run.Shots["victory" + level];
            Assert.True(IsGreen(shot[BannerRow, BannerColumn]), $"Level {level}: no victory banner: {shot[BannerRow, BannerColumn]}");
            Assert.True(IsGreen(shot[NextRow, 270]), $"Level {level}: no next button: {shot[NextRow, 270]}");
            Assert.True(IsDimmed(shot[60, 20]), $"Level {level}: the board is not dimmed under the card.");
        }
    }

    [SkippableFact]
    public void Each_board_opens_with_its_corner_buttons_and_counter_in_place()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        foreach (var level in Run.Levels)
        {
            var shot = run.Shots["board" + level];
            Assert.True(IsBlue(shot[40, 32]), $"Level {level}: no back button: {shot[40, 32]}");
            Assert.True(IsOrange(shot[40, 508]), $"Level {level}: no reload button: {shot[40, 508]}");
            Assert.True(IsCream(shot[30, 170]), $"Level {level}: no steps card: {shot[30, 170]}");
        }
    }

    [SkippableFact]
    public void The_three_levels_are_stored_won_with_their_tasks()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        Assert.All(run.Records[..4], record => Assert.StartsWith("21", record, StringComparison.Ordinal));
        Assert.Equal(4, run.Tasks);
        var levels = run.Shots["levels"];
        foreach (var column in new[] { 154, 242, 330 })
        {
            Assert.True(IsGreen(levels[LevelRow, column]), $"A won level is not green in the level select: {levels[LevelRow, column]}");
        }
    }

    private static bool IsBlue(Color pixel) => pixel.B > 170 && pixel.R < 100 && pixel.G is > 120 and < 190;

    private static bool IsOrange(Color pixel) => pixel.R > 220 && pixel.G is > 130 and < 190 && pixel.B < 90;

    public sealed class Run : IDisposable
    {
        public static readonly int[] Levels = [2, 3, 4];

        private const float LevelSeconds = 26f;

        private readonly ScriptedWindowRun window = new(
            "Loading",
            folder => Prepare(folder, tasks: 1, lastFinished: 1),
            shot => $"""
                at 6
                click 150 417
                at 8.5
                click 154 306
                {string.Join("\n", Levels.Select((level, i) => PlayLevel(shot, level, 11f + (i * LevelSeconds))))}
                at {Seconds(11f + (Levels.Length * LevelSeconds) - 2.5f)}
                key Escape
                at {Seconds(11f + (Levels.Length * LevelSeconds) + 2f)}
                screenshot {shot("levels")}
                quit
                """,
            [.. Levels.Select(level => "victory" + level), .. Levels.Select(level => "board" + level), "levels"]);

        public Run()
        {
            if (window.SkipReason is not null)
            {
                return;
            }

            using var host = new HeadlessHost(dataPath: window.DataDirectory);
            GameContent.Install();
            Records = [.. Enumerable.Range(1, 5).Select(LevelData.GetInfo)];
            Tasks = AdventureLevelController.Tasks;
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public string[] Records { get; } = [];

        public int Tasks { get; }

        public void Dispose() => window.Dispose();

        /// <summary>A later start with the given levels passed with their tasks and the last finished level.</summary>
        internal static void Prepare(string folder, int tasks, int lastFinished, int passed = 1)
        {
            using var host = new HeadlessHost(dataPath: folder);
            GameContent.Install();
            SceneManager.LoadScene(LoadingScene.SceneName);
            Assert.True(host.RunUntil(() => Engine.EngineObject.FindObjectsOfType<UI.PrivacyPolicyView>().Any(view => view.IsShown)), "The consent never came up.");
            UI.PrivacyPolicyController.Accept();
            Storage.LocalStorage.Adventure.IsFirstLaunch = false;

            // The rating offer after the third win has its own window run; here it would stand in the way.
            Storage.LocalStorage.Social.RepeatRateUs = false;
            for (var level = 1; level <= passed; level++)
            {
                LevelData.SetInfo(level, level <= tasks ? "213" : "203");
            }

            // Winning a level opens the next one, past a bonus level, whose record is always open.
            LevelData.SetInfo(AdventureLevelController.IsBonus(passed + 1) ? passed + 2 : passed + 1, "100");
            AdventureLevelController.Tasks = tasks;
            AdventureLevelController.LastFinishedLevel = lastFinished;
            host.Step();
        }

        /// <summary>Plays until the board is won, shoots the victory page and goes on with next.</summary>
        private static string PlayLevel(Func<string, string> shot, int level, float start)
        {
            var plays = Enumerable.Range(0, 40).Select(i => $"at {Seconds(start + 0.4f + (i * 0.5f))}\nplay");
            return $"at {Seconds(start + 0.2f)}\nscreenshot {shot("board" + level)}\n" + string.Join("\n", plays) + $"""

                at {Seconds(start + LevelSeconds - 3f)}
                screenshot {shot("victory" + level)}
                {(level == Levels[^1] ? string.Empty : "click 270 566")}
                """;
        }

        private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture);
    }
}

/*
 * Wins two levels in a real window by replaying presses worked out beforehand. Run's constructor
 * hands the window run two callbacks: the first prepares the folder and has PaletteSolver win
 * levels 3 and 4 headless, the second turns those presses into timed clicks with three screenshots
 * between them. The second depends on the lists the first has filled. The tests then count yellow
 * pixels where the stars stand, and read the analytics file the run left.
 */
using Data;
using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// The rate-us offer in a real window: levels 3 and 4 won one after the other from the level select
/// with the colours the headless game chose on their fixed boards; the third win brings the popup
/// with its row of stars over the victory page, the fourth does not.
/// </summary>
public sealed class RateUsWindowTests(RateUsWindowTests.Run run) : IClassFixture<RateUsWindowTests.Run>
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int StoryRow = 417;
    private const int LevelRow = 306;
    private const int LevelThreeColumn = 242;
    private const int StarsTop = 480;
    private const int StarsBottom = 525;
    private const int LaterColumn = 164;
    private const int LaterRow = 629;
    private const int NextColumn = 400;
    private const int NextRow = 566;

    [SkippableFact]
    public void The_third_win_offers_the_rating_over_the_victory_page()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        Assert.True(GoldIn(run.Shots["offer"]) > 1500, "No row of stars after the third win.");
        Assert.True(IsCream(run.Shots["offer"][LaterRow - 110, 60]), "No popup card.");
    }

    [SkippableFact]
    public void Later_closes_it_and_the_fourth_win_offers_nothing()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        Assert.True(GoldIn(run.Shots["later"]) < 100, "The popup stayed after later.");
        Assert.True(GoldIn(run.Shots["fourth"]) < 100, "The fourth win offered the rating again.");
        Assert.True(IsGreen(run.Shots["fourth"][NextRow, NextColumn]), "The fourth win did not reach its victory page.");
        // The file covers the whole run, so an offer that opened and closed between two
        // screenshots would be counted too. The solver's own wins add nothing here, because they
        // are played on copies that are deleted.
        var offers = File.ReadLines(Path.Combine(run.Folder, "analytics-game.jsonl")).Count(line => line.Contains("RateUs_open", StringComparison.Ordinal));
        Assert.Equal(1, offers);
    }

    /// <summary>
    /// Counts yellow pixels over the full width of rows 480 to 524, 24300 in all. The tests ask for
    /// more than 1500 with the stars up and fewer than 100 without, which leaves room for stray
    /// yellow.
    /// </summary>
    private static int GoldIn(Color[,] shot)
    {
        var gold = 0;
        for (var row = StarsTop; row < StarsBottom; row++)
        {
            for (var column = 0; column < 540; column++)
            {
                gold += IsYellow(shot[row, column]) ? 1 : 0;
            }
        }

        return gold;
    }

    public sealed class Run : IDisposable
    {
        /// <summary>
        /// Five seconds after the click on level 3, which gives the board time to come up before
        /// the first colour is pressed.
        /// </summary>
        private const float FirstPress = 13.5f;

        private readonly ScriptedWindowRun window;
        /// <summary>
        /// Filled while the folder is prepared and read when the script is written; a list still
        /// empty then would give a script without presses.
        /// </summary>
        private List<PaletteSolver.Press> third = [];
        private List<PaletteSolver.Press> fourth = [];

        public Run()
        {
            window = new ScriptedWindowRun(
                "Loading",
                folder =>
                {
                    DailyWindowSetup.Prepare(folder, gold: 0, attempts: 3, record: 0);
                    // Must come before the solver, which copies the folder's preferences for each
                    // game it plays.
                    OpenThirdAndFourth(folder);
                    (third, _) = PaletteSolver.Win(folder, () => AdventureLevelController.OpenLevel(3));
                    (fourth, _) = PaletteSolver.Win(folder, () => AdventureLevelController.OpenLevel(4));
                },
                shot =>
                {
                    // With ten presses for level 3, they run from 13.5 to 23.4 s and thirdEnd is
                    // 24.5. The offer is then shot at 28.5, its closing at 30, and level 4's first
                    // press falls at 33.5, 3.5 s after the click that leads on to it.
                    var (playThird, thirdEnd) = PaletteSolver.Script(third, FirstPress);
                    var (playFourth, fourthEnd) = PaletteSolver.Script(fourth, thirdEnd + 9f);
                    return $"""
                        at 6
                        click 150 {StoryRow}
                        at 8.5
                        click {LevelThreeColumn} {LevelRow}
                        {playThird}
                        at {thirdEnd + 4f:0.00}
                        screenshot {shot("offer")}
                        click {LaterColumn} {LaterRow}
                        at {thirdEnd + 5.5f:0.00}
                        screenshot {shot("later")}
                        click {NextColumn} {NextRow}
                        {playFourth}
                        at {fourthEnd + 4f:0.00}
                        screenshot {shot("fourth")}
                        quit
                        """;
                },
                "offer",
                "later",
                "fourth");
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public string Folder => window.DataDirectory;

        public void Dispose() => window.Dispose();

        private static void OpenThirdAndFourth(string folder)
        {
            using var host = DailyWindowSetup.Started(folder);
            LevelData.SetInfo(1, "203");
            LevelData.SetInfo(2, "203");
            LevelData.SetInfo(3, "100");
            LevelData.SetInfo(4, "100");
            host.Step();
        }
    }
}

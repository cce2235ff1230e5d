/*
 * Opens the daily page in a scripted window run, watches its countdown for a second, then plays
 * today's board to a win and returns. The fixture prepares the folder, wins the board headless to
 * learn the presses and their step count, and replays those presses in the window. One test
 * compares screenshots; the other mostly reads what the game stored in the data folder, so it
 * needs the run to have ended.
 */
using Raylib_cs;
using static Desktop.Tests.DailyWindowSetup;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// The daily page in a real window from the menu's daily button: three attempts, the countdown to the
/// next daily level falling second by second, and the start button, which plays today's board; won
/// and left, the page shows the record and one attempt fewer.
/// </summary>
public sealed class DailyWindowTests(DailyWindowTests.Run run) : IClassFixture<DailyWindowTests.Run>
{
    private const int TimerTop = 280;
    private const int TimerBottom = 335;

    [SkippableFact]
    public void The_page_offers_the_start_button_and_its_countdown_falls_once_a_second()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var first = run.Shots["daily"];
        var second = run.Shots["second later"];

        // Shots are indexed by row and then column, the reverse of the script's click, which takes
        // the column first.
        Assert.True(IsGreen(first[StartRow, StartColumn]), $"No start button: {first[StartRow, StartColumn]}");
        Assert.True(IsCream(first[StartRow - 120, 60]), $"No card: {first[StartRow - 120, 60]}");
        Assert.True(ChangedPixels(first, second, TimerTop, TimerBottom) > 30, "The countdown did not move in a second.");
        // Rows 355 to 699 take in the card and the start button, which must hold still while the
        // timer's rows above them change.
        Assert.True(ChangedPixels(first, second, TimerBottom + 20, 700) < 30, "More than the countdown changed in a second.");
    }

    [SkippableFact]
    public void A_won_daily_game_is_the_record_and_costs_one_attempt()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var stored = Stored(run.Folder);
        // Three attempts were prepared and one game played, which leaves 2. The steps are those of
        // the headless win, whose presses the window repeated.
        Assert.Equal((run.Steps, 2), (stored.Record, stored.Attempts));
        Assert.True(IsGreen(run.Shots["back"][StartRow, StartColumn]), "The daily page is not back with its start button.");
    }

    public sealed class Run : IDisposable
    {
        private const float FirstPress = 15f;

        private readonly ScriptedWindowRun window;
        private List<PaletteSolver.Press> presses = [];

        public Run()
        {
            // The folder lambda fills the presses that the shot lambda scripts, so it has to run
            // first.
            window = new ScriptedWindowRun(
                "Loading",
                folder =>
                {
                    Prepare(folder, gold: 0, attempts: 3, record: 0);
                    (presses, Steps) = WinDaily(folder, wasted: 2);
                },
                shot =>
                {
                    var (play, end) = PaletteSolver.Script(presses, FirstPress);
                    // The two countdown shots are exactly one second apart, at 8.6 and 9.6. The
                    // start click follows the second, 5.4 seconds before the first press at 15.
                    return $"""
                        at 6
                        click 150 {DailyButtonRow}
                        at 8.6
                        screenshot {shot("daily")}
                        at 9.6
                        screenshot {shot("second later")}
                        click 270 {StartRow}
                        {play}
                        at {end + 1.5f:0.00}
                        screenshot {shot("won")}
                        key Escape
                        at {end + 4f:0.00}
                        screenshot {shot("back")}
                        quit
                        """;
                },
                "daily",
                "second later",
                "won",
                "back");
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public string Folder => window.DataDirectory;

        /// <summary>The steps of the won game, as the headless game counted them.</summary>
        public int Steps { get; private set; }

        public void Dispose() => window.Dispose();
    }
}

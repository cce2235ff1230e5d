/*
 * Plays two of today's daily games in one scripted window run and checks what each does to the
 * stored record. The fixture wins the board headless three times to get a record and two lists of
 * presses, stores the record, then replays the lists in the window with a screenshot before,
 * between and after the games. Both tests share that one run, so neither depends on the other
 * having run first, and both skip before touching the shots if the window could not be used.
 */
using Raylib_cs;
using static Desktop.Tests.DailyWindowSetup;

namespace Desktop.Tests;

/// <summary>
/// Today's record in a real window: a later daily game that takes more steps than the record leaves
/// it as it was; one that takes fewer replaces it. Both games are today's board, played with the
/// colours the headless game chose on it.
/// </summary>
public sealed class DailyRecordWindowTests(DailyRecordWindowTests.Run run) : IClassFixture<DailyRecordWindowTests.Run>
{
    // The record's line and the attempts' line of the daily card.
    private const int RecordTop = 365;
    private const int RecordBottom = 410;
    private const int AttemptsTop = 420;
    private const int AttemptsBottom = 458;

    [SkippableFact]
    public void A_game_of_more_steps_keeps_the_record_on_the_page()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var before = run.Shots["before"];
        var kept = run.Shots["kept"];

        Assert.True(ChangedPixels(before, kept, RecordTop, RecordBottom) < 20, "The record changed after a game of more steps.");
        // Shows that the first game was counted at all; an ignored game would leave the record
        // unchanged too.
        Assert.True(ChangedPixels(before, kept, AttemptsTop, AttemptsBottom) > 20, "The attempts did not go down.");
    }

    [SkippableFact]
    public void A_game_of_fewer_steps_replaces_the_record()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        Assert.True(ChangedPixels(run.Shots["kept"], run.Shots["replaced"], RecordTop, RecordBottom) > 20, "The record on the page did not change.");
        var stored = Stored(run.Folder);
        // Two attempts were prepared and two games played, so none are left.
        Assert.Equal((run.Fewer, 0), (stored.Record, stored.Attempts));
    }

    public sealed class Run : IDisposable
    {
        private const float FirstPress = 13.5f;

        private readonly ScriptedWindowRun window;
        private List<PaletteSolver.Press> more = [];
        private List<PaletteSolver.Press> fewer = [];

        public Run()
        {
            // Built in the constructor because the lambdas use instance fields, which a field
            // initializer cannot. The folder lambda must run before the shot lambda, which turns
            // the press lists it filled into script lines.
            window = new ScriptedWindowRun(
                "Loading",
                folder =>
                {
                    Prepare(folder, gold: 0, attempts: 2, record: 0);
                    // One wasted press makes the record, so the game with three lands above it and
                    // the game with none below it.
                    var record = WinDaily(folder, wasted: 1).Steps;
                    (more, _) = WinDaily(folder, wasted: 3);
                    (fewer, Fewer) = WinDaily(folder, wasted: 0);
                    Prepare(folder, gold: 0, attempts: 2, record: record);
                },
                shot =>
                {
                    var (first, firstEnd) = PaletteSolver.Script(more, FirstPress);
                    // The second game is started at firstEnd + 4, which leaves the board 4 seconds
                    // to come up before the press at firstEnd + 8.
                    var (second, secondEnd) = PaletteSolver.Script(fewer, firstEnd + 8f);
                    return $"""
                        at 6
                        click 150 {DailyButtonRow}
                        at 8.6
                        screenshot {shot("before")}
                        click {StartColumn} {StartRow}
                        {first}
                        at {firstEnd + 1.5f:0.00}
                        key Escape
                        at {firstEnd + 4f:0.00}
                        screenshot {shot("kept")}
                        click {StartColumn} {StartRow}
                        {second}
                        at {secondEnd + 1.5f:0.00}
                        key Escape
                        at {secondEnd + 4f:0.00}
                        screenshot {shot("replaced")}
                        quit
                        """;
                },
                "before",
                "kept",
                "replaced");
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public string Folder => window.DataDirectory;

        /// <summary>The steps of the shortest game, as the headless game counted them.</summary>
        public int Fewer { get; private set; }

        public void Dispose() => window.Dispose();
    }
}

/*
 * Takes one window run through buying, spending and failing to buy a daily attempt, then checks
 * three screenshots and the stored numbers. The save starts with 199 coins and no attempt. The
 * first purchase leaves 99 coins, starting the daily level uses the attempt up, and the second
 * click on the coins button finds one coin too few. Positions shared with other daily tests come
 * from DailyWindowSetup, and both tests read the same finished run.
 */
using Raylib_cs;
using static Desktop.Tests.DailyWindowSetup;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// The daily page in a real window with no attempt left: the wait group stands where the start button
/// was; the coins button buys an attempt and brings the start button back; spent again, with one coin
/// short of the price, the coins button buys nothing.
/// </summary>
public sealed class DailyAttemptsWindowTests(DailyAttemptsWindowTests.Run run) : IClassFixture<DailyAttemptsWindowTests.Run>
{
    /// <summary>
    /// Serves the script's clicks and the pixel checks alike.
    /// </summary>
    private const int OfferColumn = 415;

    [SkippableFact]
    public void Without_attempts_the_wait_group_stands_in_place_of_the_start_button()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var wait = run.Shots["wait"];

        Assert.True(IsOrange(wait[CoinsOfferRow, OfferColumn]), $"No coins button: {wait[CoinsOfferRow, OfferColumn]}");
        Assert.False(IsGreen(wait[StartRow, StartColumn]), "The start button is still there.");
    }

    [SkippableFact]
    public void An_attempt_is_bought_with_coins_and_not_with_one_coin_less()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        Assert.True(IsGreen(run.Shots["bought"][StartRow, StartColumn]), "The bought attempt did not bring the start button back.");
        // The start button alone could come back for another reason; the banner ties it to the
        // purchase.
        Assert.True(IsYellow(run.Shots["bought"][40, 270]), "No reward banner for the bought attempt.");
        var short_ = run.Shots["short"];
        // Both halves are needed: the offer is still up and the start button has not returned.
        Assert.True(IsOrange(short_[CoinsOfferRow, OfferColumn]) && !IsGreen(short_[StartRow, StartColumn]), "A coin short, the wait group gave way.");
        var stored = Stored(run.Folder);
        // Zero attempts shows that the bought one was spent, and 199 - 100 = 99 coins that only
        // the first purchase was charged.
        Assert.Equal((0, 99), (stored.Attempts, stored.Gold));
    }

    /// <summary>
    /// The limits on green separate orange from yellow: (247, 148, 30) passes, (248, 207, 63) does
    /// not.
    /// </summary>
    private static bool IsOrange(Color pixel) => pixel.R > 220 && pixel.G is > 130 and < 190 && pixel.B < 90;

    public sealed class Run : IDisposable
    {
        /// <summary>
        /// The steps depend on each other: the start click at 10.2 works only if the purchase at
        /// 8.6 went through, and going back at 13 returns to the page for the second try at 16.
        /// </summary>
        private readonly ScriptedWindowRun window = new(
            "Loading",
            folder => Prepare(folder, gold: 199, attempts: 0, record: 0),
            shot => $"""
                at 6
                click 150 {DailyButtonRow}
                at 8.6
                screenshot {shot("wait")}
                click {OfferColumn} {CoinsOfferRow}
                at 10.2
                screenshot {shot("bought")}
                click {StartColumn} {StartRow}
                at 13
                click {BackColumn} {BackRow}
                at 16
                click {OfferColumn} {CoinsOfferRow}
                at 17
                screenshot {shot("short")}
                quit
                """,
            "wait",
            "bought",
            "short");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public string Folder => window.DataDirectory;

        public void Dispose() => window.Dispose();
    }
}

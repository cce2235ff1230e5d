/*
 * Plays one scripted game in a real window and lets both tests read its screenshots. The nested
 * Run is a class fixture, so xUnit builds it once before the tests: it prepares a folder with 1999
 * coins, opens the level select and presses the price button under two tabs in turn. The tests
 * sample single pixels, and the second also starts the game headless on the same folder to read
 * what was stored. Both skip when Run gives a reason.
 */
using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// A locked panel of the level select in a real window: its price button buys it with coins and its
/// levels show; the next panel, with the coins now one short of its price, stays locked.
/// </summary>
public sealed class PanelPurchaseWindowTests(PanelPurchaseWindowTests.Run run) : IClassFixture<PanelPurchaseWindowTests.Run>
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int StoryRow = 417;
    private const int TabRow = 789;
    private const int FirstTabColumn = 196;
    private const int SecondTabColumn = 233;
    /// <summary>
    /// Both locks are pressed at this one point, so a tab must be chosen before each press. Shots
    /// are indexed by row first, while a click takes the column first.
    /// </summary>
    private const int BuyRow = 629;
    private const int BuyColumn = 330;
    private const int FirstLevelRow = 262;
    private const int FirstLevelColumn = 66;

    [SkippableFact]
    public void A_panel_is_bought_with_coins_and_its_levels_show()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var locked = run.Shots["locked"];
        var bought = run.Shots["bought"];

        Assert.True(IsOrange(locked[BuyRow, BuyColumn]), $"No price button on the lock: {locked[BuyRow, BuyColumn]}");
        Assert.False(IsGray(locked[FirstLevelRow, FirstLevelColumn]), "A level shows through the lock.");
        Assert.True(IsGray(bought[FirstLevelRow, FirstLevelColumn]), $"Level 26 does not show after the purchase: {bought[FirstLevelRow, FirstLevelColumn]}");
    }

    [SkippableFact]
    public void With_one_coin_less_than_the_price_the_next_panel_stays_locked()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var shortOfCoins = run.Shots["short"];

        Assert.True(IsOrange(shortOfCoins[BuyRow, BuyColumn]), "The lock of the next panel went away.");
        var (gold, first, second) = Stored(run.Folder);
        // 1999 coins less the first panel's 1000 leave 999, so the press on the second lock must
        // change neither the coins nor its flag.
        Assert.Equal((999, true, false), (gold, first, second));
    }

    private static bool IsOrange(Color pixel) => pixel.R > 220 && pixel.G is > 130 and < 190 && pixel.B < 90;

    /// <summary>
    /// Takes red from 81 to 129 with blue at most 24 away from it; green is not looked at.
    /// </summary>
    private static bool IsGray(Color pixel) => Math.Abs(pixel.R - pixel.B) < 25 && pixel.R is > 80 and < 130;

    /// <summary>
    /// The tuple is built before the host is disposed, so the static values are read while the game
    /// is still up on this folder.
    /// </summary>
    private static (int Gold, bool First, bool Second) Stored(string folder)
    {
        using var host = DailyWindowSetup.Started(folder);
        return (Shop.Gold, AdventureLevelController.IsPanelBought(1), AdventureLevelController.IsPanelBought(2));
    }

    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun window = new(
            "Loading",
            folder => DailyWindowSetup.Prepare(folder, gold: 1999, attempts: 3, record: 0),
            shot => $"""
                at 6
                click 150 {StoryRow}
                at 8.5
                click {FirstTabColumn} {TabRow}
                at 10
                screenshot {shot("locked")}
                click {BuyColumn} {BuyRow}
                at 11.5
                screenshot {shot("bought")}
                click {SecondTabColumn} {TabRow}
                at 13
                click {BuyColumn} {BuyRow}
                at 14
                screenshot {shot("short")}
                quit
                """,
            "locked",
            "bought",
            "short");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public string Folder => window.DataDirectory;

        public void Dispose() => window.Dispose();
    }
}

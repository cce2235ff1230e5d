using Content;
using Engine.Hosting;
using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// Level 2 lost in a real window, then the failure page's offer of three more steps: with the coins
/// the same board comes back to play on and the price is gone from the balance; a coin short, the
/// tap changes nothing.
/// </summary>
public sealed class ThreeMoreStepsWindowTests(ThreeMoreStepsWindowTests.WithCoins rich, ThreeMoreStepsWindowTests.ACoinShort poor)
    : IClassFixture<ThreeMoreStepsWindowTests.WithCoins>, IClassFixture<ThreeMoreStepsWindowTests.ACoinShort>
{
    internal const int Price = 500;

    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int OfferRow = 678;
    private const int OfferColumn = 270;
    private const int CardRow = 480;
    private const int CardColumn = 100;

    [SkippableFact]
    public void With_the_coins_the_same_board_comes_back_and_the_price_is_spent()
    {
        Skip.If(rich.SkipReason is not null, rich.SkipReason);
        Assert.True(IsGreen(rich.Shots["result"][OfferRow, OfferColumn]), $"No offer of three more steps: {rich.Shots["result"][OfferRow, OfferColumn]}");
        var board = rich.Shots["board"];
        var back = rich.Shots["continued"];
        Assert.True(IsCream(back[30, 170]), $"No steps card on the game page: {back[30, 170]}");
        Assert.False(IsDimmed(back[60, 20]), "The screen is still dimmed under a result page.");
        Assert.True(SameBoard(board, back) > 0.6, "The board that came back is not the board that was lost.");
        Assert.Equal(WithCoins.Gold - Price, rich.GoldAfter);
    }

    [SkippableFact]
    public void A_coin_short_the_offer_changes_nothing()
    {
        Skip.If(poor.SkipReason is not null, poor.SkipReason);
        var after = poor.Shots["continued"];
        Assert.True(IsCream(after[CardRow, CardColumn]), $"The failure card went away: {after[CardRow, CardColumn]}");
        Assert.True(IsDimmed(after[60, 20]), "The failure page closed.");
        Assert.Equal(Price - 1, poor.GoldAfter);
    }

    private static string Seconds(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The share of the field's points whose colour stayed, between the first look at the board and the board brought back.</summary>
    private static double SameBoard(Color[,] first, Color[,] second)
    {
        var (same, all) = (0, 0);
        for (var row = 200; row < 640; row += 8)
        {
            for (var column = 40; column < 500; column += 8)
            {
                all++;
                var (a, b) = (first[row, column], second[row, column]);
                same += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 40 ? 1 : 0;
            }
        }

        return (double)same / all;
    }

    public abstract class Loss : IDisposable
    {
        /// <summary>When the poor taps have long run out of steps and the failure page stands.</summary>
        private const float AfterTheLoss = FailurePageWindowTests.FirstTap + (FailurePageWindowTests.Taps * FailurePageWindowTests.TapInterval) + 2f;

        private readonly ScriptedWindowRun window;

        protected Loss(int gold)
        {
            window = new ScriptedWindowRun(
                "Loading",
                folder =>
                {
                    GamePageWindowTests.Run.Prepare(folder);
                    using var host = new HeadlessHost(dataPath: folder);
                    GameContent.Install();
                    Shop.Gold = gold;
                    host.Step();
                },
                shot => $"""
                    at 6
                    click 150 417
                    at 8.5
                    click 154 306
                    at 11.5
                    screenshot {shot("board")}
                    {FailurePageWindowTests.Run.PoorTaps()}
                    screenshot {shot("result")}
                    at {Seconds(AfterTheLoss + 0.3f)}
                    click {OfferColumn} {OfferRow}
                    at {Seconds(AfterTheLoss + 3f)}
                    screenshot {shot("continued")}
                    quit
                    """,
                "board",
                "result",
                "continued");
            if (window.SkipReason is null)
            {
                using var host = new HeadlessHost(dataPath: window.DataDirectory);
                GameContent.Install();
                GoldAfter = Shop.Gold;
            }
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public int GoldAfter { get; }

        public void Dispose()
        {
            window.Dispose();
            GC.SuppressFinalize(this);
        }
    }

    public sealed class WithCoins() : Loss(Gold)
    {
        public const int Gold = 750;
    }

    public sealed class ACoinShort() : Loss(Price - 1);
}

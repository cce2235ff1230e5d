using System.Globalization;
using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// Level 2 played badly in a real window until its steps run out: the failure page stands over the
/// dimmed board with its banner, its card and the back and restart buttons.
/// </summary>
public sealed class FailurePageWindowTests(FailurePageWindowTests.Run run) : IClassFixture<FailurePageWindowTests.Run>
{
    internal const int Taps = 40;
    internal const float FirstTap = 12f;
    internal const float TapInterval = 0.7f;

    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int CardRow = 480;
    private const int CardColumn = 100;
    private const int BannerRow = 137;
    private const int BannerColumn = 95;
    private const int ButtonRow = 584;
    private const int BackColumn = 128;
    private const int RestartColumn = 416;

    [SkippableFact]
    public void A_lost_level_shows_the_failure_card_over_the_dimmed_board()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var result = run.Shots["result"];
        Assert.True(IsCream(result[CardRow, CardColumn]), $"No card in the middle: {result[CardRow, CardColumn]}");
        Assert.True(IsRed(result[BannerRow, BannerColumn]), $"No failure banner: {result[BannerRow, BannerColumn]}");
        Assert.True(IsBlue(result[ButtonRow, BackColumn]), $"No back button: {result[ButtonRow, BackColumn]}");
        Assert.True(IsOrange(result[ButtonRow, RestartColumn]), $"No restart button: {result[ButtonRow, RestartColumn]}");
        Assert.True(IsDimmed(result[60, 20]), $"The screen around the card is not dimmed: {result[60, 20]}");
    }

    private static bool IsBlue(Color pixel) => pixel.B > 200 && pixel.R < 110 && pixel.G is > 120 and < 190;

    private static bool IsOrange(Color pixel) => pixel.R > 220 && pixel.G is > 130 and < 180 && pixel.B < 80;

    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun window = new(
            "Loading",
            GamePageWindowTests.Run.Prepare,
            shot => $"""
                at 6
                click 150 417
                at 8.5
                click 154 306
                {PoorTaps()}
                screenshot {shot("result")}
                quit
                """,
            "result");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();

        /// <summary>Red and orange in turn, which flood the least, until long after the steps are gone.</summary>
        internal static string PoorTaps()
            => string.Join("\n", Enumerable.Range(0, Taps).Select(i => string.Create(CultureInfo.InvariantCulture, $"at {FirstTap + (i * TapInterval)}\nclick {(i % 2 == 0 ? 450 : 90)} 817"))) + string.Create(CultureInfo.InvariantCulture, $"\nat {FirstTap + (Taps * TapInterval) + 2f}");
    }
}

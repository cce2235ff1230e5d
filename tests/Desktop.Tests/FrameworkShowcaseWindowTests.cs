using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The view framework in a real window: a tap on the showcase page opens the orange popup, which
/// slides up from below into the middle, and the back key closes it again.
/// </summary>
public sealed class FrameworkShowcaseWindowTests(FrameworkShowcaseWindowTests.Run run) : IClassFixture<FrameworkShowcaseWindowTests.Run>
{
    private const int Column = 270;
    private const int MiddleRow = 480;

    [SkippableFact]
    public void Before_the_tap_only_the_page_shows()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        Assert.Empty(OrangeRows("before"));
        Assert.True(IsBlue(run.Shots["before"][MiddleRow, Column]));
    }

    [SkippableFact]
    public void While_it_opens_the_popup_is_on_its_way_up_from_below()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var during = OrangeRows("during");
        Assert.NotEmpty(during);
        Assert.True(during.Average() > OrangeRows("open").Average() + 30, "The popup is already where it ends up.");
    }

    [SkippableFact]
    public void Once_open_the_popup_stands_in_the_middle_over_the_page()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var open = OrangeRows("open");
        Assert.InRange(open.Average(), MiddleRow - 5, MiddleRow + 5);
        Assert.True(IsBlue(run.Shots["open"][MiddleRow - 200, Column]));
    }

    [SkippableFact]
    public void After_escape_the_popup_is_gone_and_the_page_shows_again()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        Assert.Empty(OrangeRows("after"));
        Assert.True(IsBlue(run.Shots["after"][MiddleRow, Column]));
    }

    private static bool IsOrange(Color pixel) => pixel.R > 220 && pixel.G is > 100 and < 190 && pixel.B < 80;

    private static bool IsBlue(Color pixel) => pixel.R < 90 && pixel.G is > 80 and < 150 && pixel.B > 190;

    private List<int> OrangeRows(string shot)
    {
        var pixels = run.Shots[shot];
        return Enumerable.Range(0, pixels.GetLength(0)).Where(row => IsOrange(pixels[row, Column])).ToList();
    }

    /// <summary>One run of the program on the showcase scene, with screenshots before, during and after the popup.</summary>
    public sealed class Run : IDisposable
    {
        // The popup takes half a second to slide in; 0.3 s after the tap it is well on its way.
        private readonly ScriptedWindowRun window = new(
            "FrameworkShowcase",
            shot => $"""
                at 0.5
                screenshot {shot("before")}
                at 0.6
                click {Column} {MiddleRow}
                at 0.92
                screenshot {shot("during")}
                at 1.6
                screenshot {shot("open")}
                key Escape
                at 2.6
                screenshot {shot("after")}
                quit
                """,
            "before",
            "during",
            "open",
            "after");

        public string? SkipReason => window.SkipReason;

        /// <summary>Each screenshot's pixels, row by row from the top; none when skipped.</summary>
        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();
    }
}

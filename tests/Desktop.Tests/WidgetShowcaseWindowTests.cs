using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The widgets in a real window: a scripted drag scrolls the kinetic list, whose rows stay hidden
/// outside its window; a swipe on the pager slides it on to the next panel; the button dims the screen.
/// </summary>
public sealed class WidgetShowcaseWindowTests(WidgetShowcaseWindowTests.Run run) : IClassFixture<WidgetShowcaseWindowTests.Run>
{
    // One world unit is 960 / 13.1 pixels; the window's centre is the world's origin.
    private const float PixelsPerUnit = 960f / 13.1f;
    private const int Column = 150;

    private static readonly Color Orange = new(247, 148, 30, 255);
    private static readonly Color Blue = new(62, 156, 203, 255);

    private static int Row(float worldY) => (int)MathF.Round(480f - (worldY * PixelsPerUnit));

    [SkippableFact]
    public void Before_any_touch_the_first_row_tops_the_list_and_the_first_panel_fills_the_pager()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        Assert.True(Near(run.Shots["start"][Row(0.95f), Column], Orange));
        Assert.True(Near(run.Shots["start"][Row(3.5f), 270], Orange));
    }

    [SkippableFact]
    public void A_scripted_drag_moves_the_list_up_under_the_finger()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var after = run.Shots["scrolled"][Row(0.95f), Column];
        Assert.False(Near(after, Orange), $"The top row is still the first one: {after}.");
        Assert.True(after.R + after.G + after.B < 600, $"No row shows at the top of the list: {after}.");
    }

    [SkippableFact]
    public void Rows_scrolled_out_of_the_list_window_stay_hidden()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        // Between the pager's card and the list's window the scrolled rows lie behind the mask.
        var pixels = run.Shots["scrolled"];
        for (var row = Row(1.9f); row <= Row(1.4f); row++)
        {
            var pixel = pixels[row, Column];
            Assert.True(IsPale(pixel), $"Row {row} shows a colour above the list window: {pixel}.");
        }

        for (var row = Row(-3.0f); row <= Row(-3.3f); row++)
        {
            Assert.True(IsPale(run.Shots["start"][row, Column]), $"Row {row} shows a colour below the list window.");
        }
    }

    [SkippableFact]
    public void A_swipe_on_the_pager_slides_it_to_the_next_panel_and_it_settles_there()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var sliding = run.Shots["sliding"];
        Assert.Contains(Enumerable.Range(0, 540), x => Near(sliding[Row(3.5f), x], Orange));
        Assert.Contains(Enumerable.Range(0, 540), x => Near(sliding[Row(3.5f), x], Blue));
        Assert.True(Near(run.Shots["settled"][Row(3.5f), 270], Blue));
        Assert.DoesNotContain(Enumerable.Range(0, 540), x => Near(run.Shots["settled"][Row(3.5f), x], Orange));
    }

    [SkippableFact]
    public void The_fade_button_dims_the_whole_screen()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var lit = run.Shots["settled"][20, 20];
        var dim = run.Shots["faded"][20, 20];
        Assert.True(dim.R + dim.G + dim.B < (lit.R + lit.G + lit.B) / 2, $"{lit} then {dim}");
    }

    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) < 16 && Math.Abs(a.G - b.G) < 16 && Math.Abs(a.B - b.B) < 16;

    private static bool IsPale(Color pixel) => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 200;

    /// <summary>One run of the program on the widget showcase, with screenshots before and after the drag, during and after the swipe, and while faded.</summary>
    public sealed class Run : IDisposable
    {
        // The list is dragged 3.3 units up and held still before letting go, so it does not coast;
        // the pager's slide takes two seconds.
        private readonly ScriptedWindowRun window = new(
            "WidgetShowcase",
            shot => $"""
                at 0.5
                screenshot {shot("start")}
                drag 150 640 150 400 0.5
                at 1.3
                screenshot {shot("scrolled")}
                drag 420 223 150 223 0.25
                at 1.8
                screenshot {shot("sliding")}
                at 4.2
                screenshot {shot("settled")}
                click 270 894
                at 4.6
                screenshot {shot("faded")}
                quit
                """,
            "start",
            "scrolled",
            "sliding",
            "settled",
            "faded");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();
    }
}

using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The art path in a real window: the example cell skeleton, drawn from its codec document, grows
/// and brightens while the sliced panel beside it stays as it is.
/// </summary>
public sealed class ArtShowcaseWindowTests(ArtShowcaseWindowTests.Run run) : IClassFixture<ArtShowcaseWindowTests.Run>
{
    // One world unit is 960 / 7 pixels; the cell stands one unit left of the centre, the panel
    // from 0.2 to 1.8 units right of it.
    private const int Row = 480;
    private const int CellColumn = 270 - 137;
    private const int PanelColumn = 270 + 137;

    [SkippableFact]
    public void The_cell_grows_between_the_two_shots()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var early = CellWidth(run.Shots["early"]);
        var late = CellWidth(run.Shots["late"]);
        Assert.InRange(early, 20, 120);
        Assert.True(late > early * 1.5, $"The cell was {early} px wide, then {late} px.");
    }

    [SkippableFact]
    public void The_cell_turns_from_grey_towards_its_full_tint()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var early = run.Shots["early"][Row, CellColumn];
        var late = run.Shots["late"][Row, CellColumn];
        Assert.True(late.B > early.B + 40, $"The cell's blue went from {early.B} to {late.B}.");
        Assert.True(late.B > late.R + 100, "The cell does not show its blue tint.");
    }

    [SkippableFact]
    public void The_sliced_panel_keeps_its_colour()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        foreach (var shot in run.Shots.Values)
        {
            var panel = shot[Row, PanelColumn];
            Assert.True(panel.R > 200 && panel.G is > 110 and < 170 && panel.B < 90, $"The panel shows ({panel.R}, {panel.G}, {panel.B}).");
        }
    }

    private static int CellWidth(Color[,] pixels)
    {
        var width = 0;
        for (var column = 0; column < 270; column++)
        {
            var pixel = pixels[Row, column];
            if (pixel.B > pixel.R + 40)
            {
                width++;
            }
        }

        return width;
    }

    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun window = new(
            "ArtShowcase",
            shot => $"""
                at frame 3
                screenshot {shot("early")}
                at frame 20
                screenshot {shot("late")}
                quit
                """,
            "early",
            "late");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();
    }
}

/*
 * Runs the showcase scene once for the whole class and judges it by single pixels of its
 * screenshots. The Run fixture builds a timed script of key presses and named screenshots, and the
 * tests look the pictures up by those names. Tutorial tests compute the pixel of a cell or gap
 * from its row and column, while tests of the other shapes sample whole areas, since those boards
 * have no fixed colours to compare with. Screenshots are indexed [row, column], so y comes before
 * x. The tests only read the shared pictures and may run in any order.
 */
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The board in a real window: the tutorial board's plates growing in, its cells in their fixed
/// colours, a step's bridges joining the region, and the whole board one shape at the end; then the
/// circle, hexagon and rhombus boards against the computer, in board colours inside the field only.
/// </summary>
public sealed class BoardShowcaseWindowTests(BoardShowcaseWindowTests.Run run) : IClassFixture<BoardShowcaseWindowTests.Run>
{
    // The tutorial's 4 x 4 cells are 84.6 px apart, the first centred at (142.5, 286.5).
    private const float Pitch = 84.6f;
    private const float Left = 142.5f;
    private const float Top = 286.5f;

    /// <summary>
    /// A pixel matches at most one of these seven colours: each pair differs by more than 30 in
    /// some channel, and Near allows at most 15 either way. Orange and Yellow, for example, are 59
    /// apart in green. Keep that distance when changing a value.
    /// </summary>
    private static readonly Color Plate = new(213, 220, 231, 255);
    private static readonly Color Orange = new(247, 148, 30, 255);
    private static readonly Color Blue = new(62, 156, 203, 255);
    private static readonly Color Green = new(97, 205, 114, 255);
    private static readonly Color Yellow = new(248, 207, 63, 255);
    private static readonly Color Violet = new(134, 69, 166, 255);
    private static readonly Color Red = new(231, 84, 101, 255);
    /// <summary>
    /// Signature writes positions in this array into its text; Plate is left out so that bare
    /// plates don't count as cells.
    /// </summary>
    private static readonly Color[] BoardColours = [Orange, Blue, Green, Yellow, Violet, Red];

    /// <summary>
    /// Indexed [row, column] from the top left. The null corner has no expected colour, and the
    /// rest test passes over it. Its right and lower neighbours are both Blue, which is why a blue
    /// step captures exactly those two and leaves the Red cell at [1, 1] alone.
    /// </summary>
    private static readonly Color?[,] Tutorial =
    {
        { null, Blue, Red, Red },
        { Blue, Red, Red, Yellow },
        { Violet, Green, Blue, Violet },
        { Yellow, Green, Yellow, Blue },
    };

    [SkippableFact]
    public void Plates_grow_in_before_any_cell_shows_its_colour()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var centres = Cells().Select(cell => run.Shots["appear"][cell.Y, cell.X]).ToList();
        Assert.DoesNotContain(centres, IsBoardColour);
        // Without this, a blank window would pass too, having no board colour either.
        Assert.Contains(centres, pixel => Near(pixel, Plate));
    }

    [SkippableFact]
    public void The_tutorial_cells_rest_in_their_colours()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        foreach (var (x, y, i, j) in Cells())
        {
            if (Tutorial[i, j] is { } expected)
            {
                var pixel = run.Shots["rest"][y, x];
                Assert.True(Near(pixel, expected), $"Cell {i}/{j} shows ({pixel.R}, {pixel.G}, {pixel.B}).");
            }
        }
    }

    [SkippableFact]
    public void A_step_joins_the_captured_cells_with_bridges_in_the_new_colour()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var shot = run.Shots["mid"];
        // Reads row 286, column 184, halfway between the centres at columns 142 and 227, where
        // only a bridge can bring colour.
        Assert.True(Near(shot[Y(0), Seam(0)], Blue), "No bridge between the first two cells of the top row.");
        // Moves the seam from the horizontal to the vertical axis: 184 - 142 + 286 = 328, the same
        // row that SeamRow(0) gives.
        Assert.True(Near(shot[Seam(0) - (int)Left + (int)Top, X(0)], Blue), "No bridge between the first two cells of the left column.");
        Assert.True(Near(shot[Y(1), X(1)], Red), "A cell that was not captured changed.");
        // Checks the same gap before the key press, so the blue found above must come from the
        // step.
        Assert.True(Near(run.Shots["rest"][Y(0), Seam(0)], Plate), "The gap showed colour before the step.");
    }

    [SkippableFact]
    public void The_finished_tutorial_is_one_shape_in_one_colour()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var shot = run.Shots["end"];
        // The corner cell sets the colour for the comparison, so the test holds whichever board
        // colour the game ends on.
        var colour = shot[Y(0), X(0)];
        Assert.True(IsBoardColour(colour));
        foreach (var (x, y, i, j) in Cells())
        {
            Assert.True(Near(shot[y, x], colour), $"Cell {i}/{j} differs.");
            // Four columns have three gaps, so the last column has none to its right.
            if (j < 3)
            {
                Assert.True(Near(shot[y, Seam(j)], colour), $"The gap right of {i}/{j} shows ({shot[y, Seam(j)].R}, {shot[y, Seam(j)].G}, {shot[y, Seam(j)].B}).");
            }

            // The point shared by four cells exists only for the first three rows and columns. It
            // lies off the straight bridges, so it shows whether the middle was filled as well.
            if (i < 3 && j < 3)
            {
                var corner = shot[SeamRow(i), Seam(j)];
                Assert.True(Near(corner, colour), $"The gap where {i}/{j} meets its three lower-right neighbours shows ({corner.R}, {corner.G}, {corner.B}).");
            }
        }
    }

    [SkippableTheory]
    [InlineData("circle")]
    [InlineData("hexagon")]
    [InlineData("rhombus")]
    public void Each_shape_shows_board_colours_in_the_field_only(string shape)
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        foreach (var moment in new[] { "rest", "mid", "end" })
        {
            var shot = run.Shots[shape + "-" + moment];
            // The arguments run left, top, right, bottom. Steps of 8 over 420 px give 53 x 53
            // samples, of which more than half must be board colours.
            Assert.True(BoardShare(shot, 60, 200, 480, 620) > 0.5, $"{shape} at {moment}: the field is not mostly cells.");
            // The band above the field, full width from row 20 up to 120, must not give a single
            // hit.
            Assert.Equal(0, BoardShare(shot, 0, 20, 540, 120));
        }

        // Colour shares could stay equal while cells change, so the comparison goes point by
        // point.
        Assert.NotEqual(Signature(run.Shots[shape + "-rest"]), Signature(run.Shots[shape + "-end"]));
    }

    /// <summary>
    /// The cast drops the fraction: column 1 is at 142.5 + 84.6 = 227.1, read at pixel 227.
    /// </summary>
    private static int X(int j) => (int)(Left + (Pitch * j));

    private static int Y(int i) => (int)(Top + (Pitch * i));

    /// <summary>
    /// Half a pitch past the centre of column j, in the gap before column j + 1.
    /// </summary>
    private static int Seam(int j) => (int)(Left + (Pitch * (j + 0.5f)));

    private static int SeamRow(int i) => (int)(Top + (Pitch * (i + 0.5f)));

    private static IEnumerable<(int X, int Y, int I, int J)> Cells()
        => from i in Enumerable.Range(0, 4) from j in Enumerable.Range(0, 4) select (X(j), Y(i), i, j);

    /// <summary>
    /// Byte channels are subtracted as int, so a negative difference is not wrapped. A difference
    /// of 15 still matches and 16 does not; alpha is ignored.
    /// </summary>
    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) < 16 && Math.Abs(a.G - b.G) < 16 && Math.Abs(a.B - b.B) < 16;

    private static bool IsBoardColour(Color pixel) => BoardColours.Any(colour => Near(pixel, colour));

    /// <summary>
    /// Right and bottom are exclusive. The area must not be empty, or the division would be 0 / 0.
    /// </summary>
    private static double BoardShare(Color[,] shot, int left, int top, int right, int bottom)
    {
        var (hits, all) = (0, 0);
        for (var y = top; y < bottom; y += 8)
        {
            for (var x = left; x < right; x += 8)
            {
                all++;
                hits += IsBoardColour(shot[y, x]) ? 1 : 0;
            }
        }

        return (double)hits / all;
    }

    /// <summary>
    /// The field's colours on a grid finer than any cell, so that a step that recolours even one
    /// cell of a random board changes it.
    /// </summary>
    private static string Signature(Color[,] shot)
    {
        var colours = new System.Text.StringBuilder();
        for (var y = 200; y < 620; y += 8)
        {
            for (var x = 60; x < 480; x += 8)
            {
                // A pixel that matches no board colour adds -1 and the others add 0 to 5; the
                // minus sign keeps -1 distinct from colour 1.
                colours.Append(Array.FindIndex(BoardColours, colour => Near(shot[y, x], colour)));
            }
        }

        return colours.ToString();
    }

    public sealed class Run : IDisposable
    {
        /// <summary>
        /// The names from ShotNames must cover each name that Script asks for; a new screenshot has
        /// to be added in both.
        /// </summary>
        private readonly ScriptedWindowRun window = new("BoardShowcase", Script, ShotNames());

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();

        private static string[] ShotNames()
            => ["appear", "rest", "mid", "end", .. new[] { "circle", "hexagon", "rhombus" }.SelectMany(shape => new[] { "rest", "mid", "end" }.Select(moment => shape + "-" + moment))];

        /// <summary>Space presses the best colour (performed 0.2 s later), Tab opens the next board.</summary>
        private static string Script(Func<string, string> shot)
        {
            // Space at 2 acts at 2.2, so the shot at 2.3 catches the first step just after it
            // began.
            var lines = new List<string>
            {
                "at 0.3", $"screenshot {shot("appear")}",
                "at 1.8", $"screenshot {shot("rest")}",
                "at 2", "key Space",
                "at 2.3", $"screenshot {shot("mid")}",
            };
            // Six more presses at 3.2, 4.4 and so on to 9.2 make seven in all; the last has 1.2 s
            // to settle before the end shot.
            for (var press = 1; press < 7; press++)
            {
                lines.Add($"at {2 + (press * 1.2f):0.0#}");
                lines.Add("key Space");
            }

            lines.Add("at 10.4");
            lines.Add($"screenshot {shot("end")}");
            var time = 10.5f;
            // Tabs count from the board before, so the order matters: six lead from the tutorial
            // to the circles, then one each to the hexagons and rhombuses. Boards added or moved
            // in the showcase change these numbers.
            foreach (var (shape, tabs) in new[] { ("circle", 6), ("hexagon", 1), ("rhombus", 1) })
            {
                for (var tab = 0; tab < tabs; tab++)
                {
                    lines.Add($"at {time:0.0#}");
                    lines.Add("key Tab");
                    // Time runs on with each Tab, so the offsets below count from 0.1 s after the
                    // last one. For the circles the Tabs go from 10.5 to 11.0, time becomes 11.1
                    // and the rest shot falls at 12.9.
                    time += 0.1f;
                }

                lines.Add($"at {time + 1.8f:0.0#}");
                lines.Add($"screenshot {shot(shape + "-rest")}");
                lines.Add($"at {time + 2f:0.0#}");
                lines.Add("key Space");
                lines.Add($"at {time + 2.4f:0.0#}");
                lines.Add($"screenshot {shot(shape + "-mid")}");
                lines.Add($"at {time + 4f:0.0#}");
                lines.Add("key Space");
                lines.Add($"at {time + 6f:0.0#}");
                lines.Add("key Space");
                lines.Add($"at {time + 7.5f:0.0#}");
                lines.Add($"screenshot {shot(shape + "-end")}");
                // The end shot is at 7.5, so the next Tab, or quit after the last shape, comes 0.1
                // s later.
                time += 7.6f;
            }

            lines.Add($"at {time:0.0#}");
            lines.Add("quit");
            return string.Join('\n', lines);
        }
    }
}

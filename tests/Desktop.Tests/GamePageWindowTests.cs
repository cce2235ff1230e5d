/*
 * Opens level 2 from the menu in a scripted window run, taps the red palette button once and goes
 * back to the level select. The fixture plays the script once and both tests judge its screenshots
 * by colour: one looks for the page's parts and the board's cells, the other compares the board
 * before and after the tap and then checks the level select. Rows and columns here serve both as
 * click targets and as places to sample, so a change in layout touches both.
 */
using Content;
using Data;
using Engine.Hosting;
using Engine.Scenes;
using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// A later start in a real window with level 2 open: the level select opens level 2, whose board
/// stands between the steps counter and the palette; a colour tapped makes a step; back returns to
/// the level select.
/// </summary>
public sealed class GamePageWindowTests(GamePageWindowTests.Run run) : IClassFixture<GamePageWindowTests.Run>
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int StoryRow = 417;
    private const int LevelRow = 306;
    private const int LevelTwoColumn = 154;
    private const int PaletteRow = 817;
    private const int YellowColumn = 306;
    private const int RedColumn = 450;
    private const int OrangeColumn = 90;
    /// <summary>
    /// The rows searched for cells and compared after the tap, the bottom one excluded; they leave
    /// out the counter above and the palette below.
    /// </summary>
    private const int BoardTop = 160;
    private const int BoardBottom = 670;
    private const int BackColumn = 54;
    private const int BackRow = 52;

    [SkippableFact]
    public void Level_two_shows_its_board_between_the_counter_and_the_palette()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var board = run.Shots["board"];

        Assert.True(IsBlue(board[40, 32]), $"No back button: {board[40, 32]}");
        Assert.True(IsCream(board[30, 170]), $"No steps card: {board[30, 170]}");
        Assert.True(IsOrange(board[PaletteRow, OrangeColumn]), $"No orange palette button: {board[PaletteRow, OrangeColumn]}");
        Assert.True(IsYellow(board[PaletteRow, YellowColumn]), $"No yellow palette button: {board[PaletteRow, YellowColumn]}");
        // Five of the six colours are enough, since a board need not show them all.
        Assert.True(BoardColours(board) >= 5, "The board does not show its cells in their colours.");
    }

    [SkippableFact]
    public void A_colour_tapped_floods_the_board_and_back_returns_to_the_level_select()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var before = run.Shots["board"];
        var after = run.Shots["step"];
        var changed = 0;
        for (var row = BoardTop; row < BoardBottom; row++)
        {
            for (var column = 0; column < 540; column++)
            {
                changed += Same(before[row, column], after[row, column]) ? 0 : 1;
            }
        }

        // The area compared has 510 × 540 = 275,400 pixels, so 2000 is under one percent: more
        // than stray differences, yet within reach of a small flood.
        Assert.True(changed > 2000, $"The tap changed only {changed} pixels of the board.");
        var levels = run.Shots["levels"];
        // Samples the spot that was clicked to open the level, so it also shows that level 2 is
        // still open after an unfinished game.
        Assert.True(IsBlue(levels[LevelRow, LevelTwoColumn]), $"The level select is not back with level 2 open: {levels[LevelRow, LevelTwoColumn]}");
    }

    /// <summary>How many of the six cell colours stand somewhere on the board.</summary>
    private static int BoardColours(Color[,] shot)
    {
        var kinds = new HashSet<string>();
        // Every fourth pixel each way is enough for cells far larger than that, and cuts the work
        // to 128 × 135 samples.
        for (var row = BoardTop; row < BoardBottom; row += 4)
        {
            for (var column = 0; column < 540; column += 4)
            {
                var pixel = shot[row, column];
                // The first match wins, so a pixel counts for one colour at most; pixels of no
                // cell colour, such as the background between cells, are passed over.
                string? kind = IsYellow(pixel) ? "yellow" : IsOrange(pixel) ? "orange" : IsRed(pixel) ? "red" : IsViolet(pixel) ? "violet" : IsGreen(pixel) ? "green" : IsBlue(pixel) ? "blue" : null;
                if (kind is not null)
                {
                    kinds.Add(kind);
                }
            }
        }

        return kinds.Count;
    }

    /// <summary>
    /// Allows for slight differences in shade: channel differences of 10, 10 and 9 add up to 29 and
    /// count as the same, while 10 in each make 30 and count as a change.
    /// </summary>
    private static bool Same(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 30;

    private static bool IsBlue(Color pixel) => pixel.B > 170 && pixel.R < 100 && pixel.G is > 120 and < 190;

    /// <summary>
    /// The bounds are exclusive: a green of 131 to 169 passes, 130 and 170 do not.
    /// </summary>
    private static bool IsOrange(Color pixel) => pixel.R > 220 && pixel.G is > 130 and < 170 && pixel.B < 60;

    private static bool IsViolet(Color pixel) => pixel.R is > 110 and < 160 && pixel.G < 100 && pixel.B > 140;

    /// <summary>A later start prepared headless on the window's data folder, then the scripted window run.</summary>
    public sealed class Run : IDisposable
    {
        /// <summary>
        /// Each screenshot is taken just before the next click, so it shows the settled result of
        /// the last one; the gaps of 2 to 3.5 seconds give the pages time to change.
        /// </summary>
        private readonly ScriptedWindowRun window = new(
            "Loading",
            Prepare,
            shot => $"""
                at 6
                screenshot {shot("menu")}
                click 150 {StoryRow}
                at 8.5
                click {LevelTwoColumn} {LevelRow}
                at 12
                screenshot {shot("board")}
                click {RedColumn} {PaletteRow}
                at 14
                screenshot {shot("step")}
                click {BackColumn} {BackRow}
                at 17
                screenshot {shot("levels")}
                quit
                """,
            "menu",
            "board",
            "step",
            "levels");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();

        /// <summary>
        /// Shared with the failure page's and the free coins' tests, which also start from level 2
        /// being open; a change here alters their start too.
        /// </summary>
        internal static void Prepare(string folder) => CampaignWindowTests.Run.Prepare(folder, tasks: 0, lastFinished: 0);
    }
}

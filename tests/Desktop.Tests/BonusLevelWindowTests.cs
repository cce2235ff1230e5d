/*
 * Plays three separate campaign runs, each from its own prepared save, and checks them by
 * screenshot pixels and by the records left in the save. Every fixture first writes a save through
 * CampaignWindowTests.Run.Prepare, then drives the window with a timed script of clicks, plays and
 * screenshots. Run and LastLevel afterwards open the same data folder in a HeadlessHost to read
 * what the game stored. Scripts click as column then row, while pictures are indexed [row,
 * column]. A screen position or a delay that changes in the game has to be changed in both script
 * and checks.
 */
using System.Globalization;
using Content;
using Data;
using Engine.Hosting;
using Raylib_cs;
using static Desktop.Tests.ScreenColours;

namespace Desktop.Tests;

/// <summary>
/// Level 5, the first bonus picture level, in a real window after levels 1 to 4 were won with
/// their tasks: its two captions come one after the other, then its strip sweeps over the board, the
/// script's strong player wins it, the cells fill into the picture of its level file, and the button
/// after the fill opens the victory page. With one task missing, level 5 shows the bonus page instead,
/// and going on from it introduces the circles before level 6.
/// The last level, won the same way, ends on the final page.
/// </summary>
public sealed class BonusLevelWindowTests(BonusLevelWindowTests.Run run, BonusLevelWindowTests.MissingTask missing, BonusLevelWindowTests.LastLevel last)
    : IClassFixture<BonusLevelWindowTests.Run>, IClassFixture<BonusLevelWindowTests.MissingTask>, IClassFixture<BonusLevelWindowTests.LastLevel>
{
    // Pixels of a 540 x 960 window, about 74.5 to a world unit, the origin in the middle.
    private const int FinalButtonRow = 823;

    [SkippableFact]
    public void Two_captions_one_after_the_other_come_before_the_board()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var first = CaptionInk(run.Shots["caption1"]);
        var second = CaptionInk(run.Shots["caption2"]);
        // Both need enough ink first; an empty picture would otherwise pass as a different
        // caption.
        Assert.True(first.Count > 150 && second.Count > 150, $"A caption is missing: {first.Count} and {second.Count} points of ink.");
        // Counts ink of the first caption that is gone from the second. Text that only grew by
        // some words would leave almost nothing here and fail.
        Assert.True(first.Except(second).Count() > 100, "The second caption says what the first said.");
        // No yellow yet means that neither the strip nor the board's yellow cells are up while the
        // second caption stands.
        Assert.Equal(0, GoldAcrossTheMiddle(run.Shots["caption2"]));
    }

    [SkippableFact]
    public void The_strip_sweeps_gold_across_the_board_as_the_level_opens()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        // The board has yellow cells of its own; the strip adds a wide band of gold over them.
        var during = GoldAcrossTheMiddle(run.Shots["strip"]);
        var after = GoldAcrossTheMiddle(run.Shots["played"]);
        // Compares two counts of the same area, so the board's own yellow largely cancels out. The
        // area has 84 x 180 = 15120 samples, so 1500 is about a tenth of it.
        Assert.True(during > after + 1500, $"The strip adds too little gold: {during} points with it, {after} after it.");
    }

    [SkippableFact]
    public void The_won_board_fills_into_its_picture_and_its_button_opens_the_victory_page()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);
        var picture = run.Shots["picture"];
        // Reads row 845, column 140, on the button but away from the point at column 270 that the
        // script clicks.
        Assert.True(IsGreen(picture[FinalButtonRow + 22, 140]), $"No button under the picture: {picture[FinalButtonRow + 22, 140]}");
        Assert.True(run.PictureColours >= 3, $"The filled board shows {run.PictureColours} colours of the picture.");
        Assert.True(LevelData.IsCompleted(run.LevelFive), $"Level 5 is not stored as done: {run.LevelFive}");
        // The same pixel that carries the green banner after an ordinary win in
        // CampaignWindowTests.
        var victory = run.Shots["victory"];
        Assert.True(IsGreen(victory[137, 95]), $"The button did not open the victory page: {victory[137, 95]}");
    }

    [SkippableFact]
    public void With_a_task_missing_level_five_shows_the_bonus_page()
    {
        Skip.If(missing.SkipReason is not null, missing.SkipReason);
        var bonus = missing.Shots["bonus"];
        Assert.True(IsDimmed(bonus[40, 270]), $"The level select is not dimmed under the bonus page: {bonus[40, 270]}");
        Assert.True(IsCream(bonus[400, 270]), $"No bonus window in the middle: {bonus[400, 270]}");
        // This is also the point the script clicks next, so a failure here explains one in the
        // test of the circles.
        Assert.True(IsGreen(bonus[680, 140]), $"No way on to the next level: {bonus[680, 140]}");
    }

    [SkippableFact]
    public void Going_on_from_the_bonus_page_introduces_the_circles_and_opens_level_six()
    {
        Skip.If(missing.SkipReason is not null, missing.SkipReason);
        var circles = missing.Shots["circles"];
        // Level 6 shows its cream steps card at this pixel, so cream here would mean that the
        // board opened without the introduction.
        Assert.False(IsCream(circles[30, 170]), "A game page stands where the introduction should be.");
        Assert.True(Count(circles, IsFigureBlue) > 300, "The circle figure is not up in its first colour.");
        var level = missing.Shots["level6"];
        Assert.True(IsCream(level[30, 170]), $"No steps card of level 6: {level[30, 170]}");
        // Only an upper limit, relative to the figure: the board may have blue cells of its own,
        // but not four times the figure's blue.
        Assert.True(Count(level, IsFigureBlue) < Count(circles, IsFigureBlue) * 4, "The board did not replace the figure.");
    }

    [SkippableFact]
    public void The_last_level_won_ends_on_the_final_page_and_back_leads_to_its_panel()
    {
        Skip.If(last.SkipReason is not null, last.SkipReason);
        var final = last.Shots["final"];
        // The ordinary victory banner is green at this pixel, so yellow tells the final page from
        // it.
        Assert.True(IsYellow(final[137, 95]), $"No gold banner of the final page: {final[137, 95]}");
        Assert.True(IsGreen(final[560, 140]), $"No button to the store page: {final[560, 140]}");
        Assert.True(IsDimmed(final[60, 20]), "The screen is not dimmed under the final card.");
        Assert.True(LevelData.IsCompleted(last.LevelRecord), $"Level 175 is not stored as done: {last.LevelRecord}");
        // The script clicked this very point, column 418 and row 652, to open the level; finding
        // it yellow shows that the same panel is back.
        Assert.True(IsYellow(last.Shots["levels"][652, 418]), $"Back does not show the last panel: {last.Shots["levels"][652, 418]}");
    }

    /// <summary>
    /// The script needs a decimal point whatever the machine's culture: 19.5 must not become 19,5.
    /// </summary>
    private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where dark text stands in the caption's box, above the middle of the screen.</summary>
    private static HashSet<(int Row, int Column)> CaptionInk(Color[,] shot)
    {
        // A set of points rather than a count, so that two captions can be compared by where their
        // ink lies.
        var ink = new HashSet<(int, int)>();
        for (var row = 300; row < 520; row += 2)
        {
            for (var column = 20; column < 520; column += 2)
            {
                var pixel = shot[row, column];
                if (pixel.R < 110 && pixel.G < 110 && pixel.B < 120)
                {
                    ink.Add((row, column));
                }
            }
        }

        return ink;
    }

    /// <summary>
    /// All three channels are bounded, which keeps out white, grey and dark pixels; (62, 156, 203)
    /// passes.
    /// </summary>
    private static bool IsFigureBlue(Color pixel) => pixel.B > 170 && pixel.R < 100 && pixel.G is > 120 and < 190;

    /// <summary>
    /// Samples every third pixel of rows 150 to 699, so the results are sample counts, comparable
    /// only with each other.
    /// </summary>
    private static int Count(Color[,] shot, Func<Color, bool> kind)
    {
        var count = 0;
        for (var row = 150; row < 700; row += 3)
        {
            for (var column = 0; column < 540; column += 3)
            {
                count += kind(shot[row, column]) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Keeps to rows 250 to 499, which both the caption box and the strip cross.
    /// </summary>
    private static int GoldAcrossTheMiddle(Color[,] shot)
    {
        var count = 0;
        for (var row = 250; row < 500; row += 3)
        {
            for (var column = 0; column < 540; column += 3)
            {
                count += IsYellow(shot[row, column]) ? 1 : 0;
            }
        }

        return count;
    }

    public sealed class Run : IDisposable
    {
        /// <summary>
        /// The save has levels 1 to 4 passed with all four tasks, and the click at 418 306 opens
        /// level 5. Plays come each half second from 19.5 to 44, more than the win needs, and the
        /// picture is shot at 47.5 to leave time for the fill. The played shot at 19.6 falls
        /// between the first two plays.
        /// </summary>
        private readonly ScriptedWindowRun window = new(
            "Loading",
            folder => CampaignWindowTests.Run.Prepare(folder, tasks: 4, lastFinished: 4, passed: 4),
            shot => $"""
                at 6
                click 150 417
                at 8.5
                click 418 306
                at 11
                screenshot {shot("caption1")}
                at 14.5
                screenshot {shot("caption2")}
                at 17.2
                screenshot {shot("strip")}
                {string.Join("\n", Enumerable.Range(0, 50).Select(i => $"at {Seconds(19.5f + (i * 0.5f))}\nplay"))}
                at 19.6
                screenshot {shot("played")}
                at 47.5
                screenshot {shot("picture")}
                at 47.7
                click 270 {FinalButtonRow}
                at 50
                screenshot {shot("victory")}
                quit
                """,
            "caption1",
            "caption2",
            "strip",
            "played",
            "picture",
            "victory");

        public Run()
        {
            // A skipped run has nothing to read; the properties keep their defaults, and the tests
            // check SkipReason before using them.
            if (window.SkipReason is not null)
            {
                return;
            }

            // Opens the folder the window run used, so the record comes from the stored save. The
            // content is installed before LevelData is asked, as in the other fixtures.
            using (new HeadlessHost(dataPath: window.DataDirectory))
            {
                GameContent.Install();
                LevelFive = LevelData.GetInfo(5);
            }

            var shot = window.Shots["picture"];
            var colours = new HashSet<(int, int, int)>();
            for (var row = 200; row < 650; row += 6)
            {
                for (var column = 60; column < 480; column += 6)
                {
                    var pixel = shot[row, column];
                    // The spread between strongest and weakest channel leaves out greys and pale
                    // tones: (213, 220, 231) has a spread of 18 and is ignored.
                    if (Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)) - Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 60)
                    {
                        // Steps of 40 fold similar shades into one colour, so smooth edges add few
                        // extra ones. (247, 148, 30) becomes (6, 3, 0) and (248, 207, 63) becomes
                        // (6, 5, 1).
                        colours.Add((pixel.R / 40, pixel.G / 40, pixel.B / 40));
                    }
                }
            }

            PictureColours = colours.Count;
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public string LevelFive { get; } = string.Empty;

        public int PictureColours { get; }

        public void Dispose() => window.Dispose();
    }

    public sealed class MissingTask : IDisposable
    {
        /// <summary>
        /// Differs from Run's save only in tasks: 3, which stores level 4 as passed without its
        /// task. The same clicks then lead to the bonus page. The level 6 shot waits 15 s after the
        /// circles shot, so that the introduction can end by itself.
        /// </summary>
        private readonly ScriptedWindowRun window = new(
            "Loading",
            folder => CampaignWindowTests.Run.Prepare(folder, tasks: 3, lastFinished: 4, passed: 4),
            shot => $"""
                at 6
                click 150 417
                at 8.5
                click 418 306
                at 10.5
                screenshot {shot("bonus")}
                at 11
                click 140 680
                at 13.5
                screenshot {shot("circles")}
                at 28.5
                screenshot {shot("level6")}
                quit
                """,
            "bonus",
            "circles",
            "level6");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();
    }

    public sealed class LastLevel : IDisposable
    {
        private readonly ScriptedWindowRun window = new(
            "Loading",
            folder =>
            {
                // Prepare closes its own host before returning, so the second host below opens the
                // folder alone and adds to that save.
                CampaignWindowTests.Run.Prepare(folder, tasks: 4, lastFinished: 174, passed: 4);
                using var host = new HeadlessHost(dataPath: folder);
                GameContent.Install();
                // Panels count from zero, so the last one is PanelsCount - 1. It must be marked
                // bought and its level unlocked, because the save has only the first four levels
                // passed.
                DataBase.SetString(AdventureLevelController.PanelKey(AdventureLevelController.PanelsCount - 1), AdventureLevelController.PanelBoughtFlag);
                AdventureLevelController.UnlockBonusLevel(GameController.LevelsCount, "rewardedAD");
                // Runs one frame after the changes and before the host closes, as Prepare does
                // after its own.
                host.Step();
            },
            shot => $"""
                at 6
                click 150 417
                at 8.5
                click 418 652
                {string.Join("\n", Enumerable.Range(0, 90).Select(i => $"at {Seconds(12f + (i * 0.5f))}\nplay"))}
                at 60
                click 270 {FinalButtonRow}
                at 62.5
                screenshot {shot("final")}
                at 62.8
                key Escape
                at 64.8
                screenshot {shot("levels")}
                quit
                """,
            "final",
            "levels");

        public LastLevel()
        {
            if (window.SkipReason is not null)
            {
                return;
            }

            // Stays open to the end of the constructor, since the record is read through it.
            using var host = new HeadlessHost(dataPath: window.DataDirectory);
            GameContent.Install();
            LevelRecord = LevelData.GetInfo(GameController.LevelsCount);
        }

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public string LevelRecord { get; } = string.Empty;

        public void Dispose() => window.Dispose();
    }
}

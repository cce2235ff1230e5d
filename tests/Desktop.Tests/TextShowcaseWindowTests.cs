/*
 * Checks how the text showcase scene draws its labels, by counting pixels of given colours in
 * bands of rows. The Run fixture plays one script for the class and keeps two screenshots:
 * "first", taken at frame 2, and "scene", taken at 0.5. Band turns a label's world height from
 * TextShowcaseScene into pixel rows, and Count applies a colour test to those rows of "scene", so
 * a label moved in the scene moves its check with it.
 */
using Content.Labels;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The labels in a real 540 by 960 window: tagged colours land on their words, the title's outline
/// rings its glyphs, every script draws, and the shrunk sentence stays inside its box.
/// </summary>
public sealed class TextShowcaseWindowTests(TextShowcaseWindowTests.Run run) : IClassFixture<TextShowcaseWindowTests.Run>
{
    private const int Width = 540;
    /// <summary>
    /// Half the window's 960 rows divided by the world units they show.
    /// </summary>
    private const float PixelsPerUnit = 480f / TextShowcaseScene.HalfHeight;

    /// <summary>
    /// The still showcase is soon drawn from the retained layer; it must show what the first frame,
    /// drawn straight into the window, showed, give or take one step in 255 on a few edges.
    /// </summary>
    [SkippableFact]
    public void TheRetainedFrameShowsWhatTheFirstFrameDrew()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var first = run.Shots["first"];
        var retained = run.Shots["scene"];
        var apart = 0;
        for (var y = 0; y < first.GetLength(0); y++)
        {
            for (var x = 0; x < first.GetLength(1); x++)
            {
                var (a, b) = (first[y, x], retained[y, x]);
                Assert.True(Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1, $"Pixel {x}, {y} went from {a} to {b}.");
                // Any difference is counted here, even the single step that the check above lets
                // through. Of the 540 * 960 = 518400 pixels fewer than 518 may differ.
                apart += a.Equals(b) ? 0 : 1;
            }
        }

        Assert.True(apart < first.Length / 1000, $"{apart} pixels changed.");
    }

    [SkippableFact]
    public void TheRedTagIsRedAndOnlyThere()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var tags = Band(TextShowcaseScene.TagsY);
        Assert.True(Count(tags, 0, Width / 3, IsRed) > 150, "The word in the red tag is not red.");
        // The left third holds the tagged word and the right half must have no red; the columns
        // between are left unchecked, so the word's end need not be known exactly.
        Assert.Equal(0, Count(tags, Width / 2, Width, IsRed));
        Assert.Equal(0, Count(Band(TextShowcaseScene.LatinY), 0, Width, IsRed));
    }

    [SkippableFact]
    public void JustOutsideTheOutlinedTitlesGlyphsItIsDark()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var pixels = run.Shots["scene"];
        var ringed = 0;
        var rows = 0;
        foreach (var y in Band(TextShowcaseScene.TitleY, 30))
        {
            var x = Enumerable.Range(0, Width).FirstOrDefault(column => IsWhite(pixels[y, column]), -1);
            // This passes over rows with no white pixel, where x is -1, and rows where the white
            // starts too near the edge to have four pixels on its left.
            if (x < 4)
            {
                continue;
            }

            rows++;
            // One dark pixel among the four just left of the row's first white one is enough,
            // which leaves room for a smoothed edge between glyph and outline.
            ringed += Enumerable.Range(x - 4, 4).Any(column => IsDark(pixels[y, column])) ? 1 : 0;
        }

        Assert.True(rows > 20, $"The white title shows on only {rows} rows.");
        Assert.Equal(rows, ringed);
    }

    [SkippableTheory]
    [InlineData("Chinese", TextShowcaseScene.ChineseY)]
    [InlineData("Japanese", TextShowcaseScene.JapaneseY)]
    [InlineData("Korean", TextShowcaseScene.KoreanY)]
    [InlineData("Arabic", TextShowcaseScene.ArabicY)]
    [InlineData("Cyrillic", TextShowcaseScene.CyrillicY)]
    public void EveryScriptDrawsItsLine(string script, float y)
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        Assert.True(Count(Band(y), 0, Width, IsDark) > 800, $"The {script} line is (nearly) empty.");
    }

    [SkippableFact]
    public void TheShrunkSentenceStaysInsideItsBox()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        // The box is centred in the window, so its edges lie this many pixels either side of
        // column 270.
        var half = (int)(TextShowcaseScene.ShrunkBox.X / 2f * PixelsPerUnit);
        var band = Band(TextShowcaseScene.ShrunkY, 12);
        Assert.True(Count(band, (Width / 2) - half, (Width / 2) + half, IsDark) > 100, "The sentence does not show.");
        // Two columns beyond each edge are left out, to allow for rounding and smoothed edges.
        Assert.Equal(0, Count(band, 0, (Width / 2) - half - 2, IsDark) + Count(band, (Width / 2) + half + 2, Width, IsDark));
    }

    [SkippableFact]
    public void TheInlinePicturesAndTheEmojiDraw()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var band = Band(TextShowcaseScene.PicturesY);
        Assert.True(Count(band, 0, Width, pixel => pixel.R > 220 && pixel.G > 170 && pixel.B < 120) > 100, "No gold coin.");
        // The emoji is looked for in the last 60 columns only, 480 to 539.
        Assert.True(Count(band, Width - 60, Width, IsDark) > 60, "No emoji at the end of the line.");
    }

    private static bool IsRed(Color pixel) => pixel.R > 200 && pixel.G < 70 && pixel.B < 70;

    private static bool IsWhite(Color pixel) => pixel.R > 250 && pixel.G > 250 && pixel.B > 250;

    private static bool IsDark(Color pixel) => pixel.R < 110 && pixel.G < 110 && pixel.B < 120;

    /// <summary>The rows of a line of text whose origin is at world height <paramref name="y"/>.</summary>
    private static IEnumerable<int> Band(float y, int halfHeight = 18)
    {
        // World heights grow upwards and rows downwards, so height 0 is row 480, and with the
        // default half height the band is rows 462 to 497.
        var middle = (int)MathF.Round(480f - (y * PixelsPerUnit));
        return Enumerable.Range(middle - halfHeight, 2 * halfHeight);
    }

    /// <summary>
    /// The right bound is exclusive and must not be less than the left, or Enumerable.Range throws.
    /// </summary>
    private int Count(IEnumerable<int> rows, int left, int right, Func<Color, bool> test)
    {
        var pixels = run.Shots["scene"];
        return rows.Sum(y => Enumerable.Range(left, right - left).Count(x => test(pixels[y, x])));
    }

    /// <summary>One run of the program on the text showcase, with one screenshot.</summary>
    public sealed class Run : IDisposable
    {
        private readonly ScriptedWindowRun window = new(
            TextShowcaseScene.Name,
            shot => $"""
                at frame 2
                screenshot {shot("first")}
                at 0.5
                screenshot {shot("scene")}
                quit
                """,
            "first",
            "scene");

        public string? SkipReason => window.SkipReason;

        public Dictionary<string, Color[,]> Shots => window.Shots;

        public void Dispose() => window.Dispose();
    }
}

/*
 * Compares pixels of one screenshot of the opening scene with the colours its shapes should have
 * there. ShowcaseRun starts the program once for the class and keeps the pixels; the theory looks
 * up one point for each row of Points, and the label test counts dark and bright pixels in two
 * bands through Count. Without a display the pixel array is 0 by 0, so each test must skip before
 * it indexes it.
 */
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// What a player sees of the opening scene in a real 540 by 960 window, where one world unit is
/// 100 pixels. Coordinates are pixels from the top left of the screenshot.
/// </summary>
public sealed class ShowcaseWindowTests(ShowcaseRun run) : IClassFixture<ShowcaseRun>
{
    /// <summary>
    /// The allowance holds for each channel by itself: the ring's green of 140 may come out
    /// anywhere from 100 to 180.
    /// </summary>
    private const int Tolerance = 40;

    /// <summary>
    /// Each row is a name, then column, row and the expected red, green and blue. The mesh's points
    /// lie evenly about (270, 430), 146 columns and 96 rows away, and the point 10 rows above the
    /// line keeps it from being drawn too thick.
    /// </summary>
    public static TheoryData<string, int, int, byte, byte, byte> Points => new()
    {
        { "background", 10, 10, 235, 240, 247 },
        { "badge centre (white texels)", 270, 220, 255, 255, 255 },
        { "badge ring (orange texels)", 315, 220, 255, 140, 0 },
        { "badge corner (transparent texels blend over the background)", 326, 164, 235, 240, 247 },
        { "mesh lower-left corner (red)", 124, 526, 255, 0, 0 },
        { "mesh upper-left corner (green)", 124, 334, 0, 255, 0 },
        { "mesh upper-right corner (blue)", 416, 334, 0, 0, 255 },
        { "mesh lower-right corner (yellow)", 416, 526, 255, 255, 0 },
        { "line middle (between its end colours)", 270, 630, 153, 102, 204 },
        { "just above the line", 270, 620, 235, 240, 247 },
        { "line near its right end", 420, 630, 230, 83, 166 },
    };

    [SkippableTheory]
    [MemberData(nameof(Points))]
    public void ScenePixelsHaveTheirColours(string what, int x, int y, byte red, byte green, byte blue)
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        var pixel = run.Pixels[y, x];
        var near = Math.Abs(pixel.R - red) <= Tolerance && Math.Abs(pixel.G - green) <= Tolerance && Math.Abs(pixel.B - blue) <= Tolerance;
        Assert.True(near, $"{what} at ({x}, {y}): expected about ({red}, {green}, {blue}), got ({pixel.R}, {pixel.G}, {pixel.B}).");
    }

    [SkippableFact]
    public void LabelShowsDarkGlyphsOnTheBackgroundWhereItsTextIs()
    {
        Skip.If(run.SkipReason is not null, run.SkipReason);

        // The label's baseline is 300 pixels below the centre; its capitals rise about 47 pixels.
        var inLabel = Count(60, 480, 730, 795);
        // The baseline is at row 480 + 300 = 780 and the capitals reach up to about row 733, so
        // the first band holds the glyphs and this one ends clear of them.
        var aboveLabel = Count(60, 480, 690, 715);

        Assert.True(inLabel.Dark > 1000, $"Only {inLabel.Dark} dark pixels where the label's glyphs stand.");
        // The background, about (235, 240, 247), counts as bright, so the room between the glyphs
        // outweighs their strokes.
        Assert.True(inLabel.Bright > inLabel.Dark, "The label is a solid block, not glyphs with room between them.");
        Assert.Equal(0, aboveLabel.Dark);
    }

    /// <summary>
    /// The right and bottom bounds are exclusive, so the label's band is 420 by 65 pixels. Pixels
    /// between the two limits, such as smoothed glyph edges, count as neither.
    /// </summary>
    private (int Dark, int Bright) Count(int left, int right, int top, int bottom)
    {
        var dark = 0;
        var bright = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var pixel = run.Pixels[y, x];
                if (pixel.R < 90 && pixel.G < 90 && pixel.B < 110)
                {
                    dark++;
                }
                else if (pixel.R > 220 && pixel.G > 220 && pixel.B > 220)
                {
                    bright++;
                }
            }
        }

        return (dark, bright);
    }
}

/*
 * Checks the shipped files of levels 5 to 175 for shape, size, start cells, step limit, reachable
 * cells and picture colours. Most checks read a level with LevelParser, as the game does, while
 * the reachability test has BoardBench build the board. One test writes a layout of its own with
 * LevelFile, offers it through the bench as level 5 and reads it back. The bench is created for
 * each test and disposed after it.
 */
using Engine;
using System.Xml.Linq;
using LevelKit;
using Pigmora2;

namespace Content.Tests.Levels;

/// <summary>The shipped level files, read through the game's resource loader and level reader as the level factory asks for them.</summary>
public sealed class CampaignLevelFileTests : IDisposable
{
    private readonly BoardBench bench = new();

    /// <summary>
    /// The second argument of Range is a count: 171 numbers from 5 on end at 175.
    /// </summary>
    public static TheoryData<int> Numbers => [.. Enumerable.Range(5, 171)];

    public void Dispose() => bench.Dispose();

    [Theory]
    [MemberData(nameof(Numbers))]
    public void LevelFileIsOneBoardOfItsShapeThatThePageFitsWithStartCellsAndAPlayableLimit(int number)
    {
        var level = LevelParser.LoadLevel(number);

        var board = Assert.Single(level.subLevels);
        // Level 5 must be square, 6 to 10 circles, 11 to 15 hexagons and 16 to 20 rhombes. From 21
        // on the expected shape is null, so the board's shape is compared with itself and passes.
        Assert.Equal(ExpectedShape(number) ?? board.figureType, board.figureType);
        Assert.InRange(board.x, 7, 16);
        // With 10 rows a hexagon board may have up to 11 columns, a rhombe board 20 and the other
        // shapes 10.
        Assert.InRange(board.y, 7, MaxColumns(board.figureType, board.x));
        var cells = board.matrixData.Cast<PixelData>().Where(record => record.state != 0).ToList();
        Assert.Contains(cells, record => record.isStartPixel);
        Assert.Contains(cells, record => !record.isStartPixel);
        // A state of 0 marks a hole, and a start cell can't be one.
        Assert.DoesNotContain(board.matrixData.Cast<PixelData>(), record => record.isStartPixel && record.state == 0);
        Assert.Equal(board.steps, level.allSteps);
        // The upper bound is a whole-number division: a board of 100 coloured cells may allow at
        // most 33 steps.
        Assert.InRange(level.allSteps, 6, cells.Count / 3);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void EveryCellThatIsNotAHoleIsReachedFromAStartCellUnderTheShapesNeighbours(int number)
        => Assert.Empty(Reach.Unreached(bench.Build(number, colouring: 1)));

    [Fact]
    public void EveryFifthLevelIsAPictureOfItsOwnWithAColourOnEveryCell()
    {
        var pictures = new HashSet<string>();
        // Picture levels are the multiples of 5, from 5 to 175, which makes 35 boards.
        for (var number = 5; number <= 175; number += 5)
        {
            var board = LevelParser.LoadLevel(number).subLevels[0];
            var listed = PictureEntries(number);
            var colours = new HashSet<string>();
            var picture = new System.Text.StringBuilder();
            foreach (var record in board.matrixData)
            {
                if (record.state != 0)
                {
                    // The colour read by the parser can't show whether the file gave one, because
                    // a cell without a colour is read as 000000. The file's own entries are
                    // therefore consulted.
                    Assert.True(listed.Contains((record.i, record.j)), $"Level {number} gives the cell {record.i}/{record.j} no picture colour.");
                    colours.Add(record.hexColor);
                }

                // Holes are written as a dot, so two boards with the same colours but different
                // outlines still count as different pictures.
                picture.Append(record.state == 0 ? "." : record.hexColor);
            }

            Assert.InRange(colours.Count, 3, 8);
            Assert.True(pictures.Add(picture.ToString()), $"Level {number} repeats an earlier picture.");
        }
    }

    [Fact]
    public void EveryChannelValueOfAPictureColourIsReadBackAsWritten()
    {
        var layout = new LevelLayout(5, FigureTypes.Square, 16, 16) { Picture = new string?[16, 16] };
        layout.Starts[0, 0] = true;
        for (var k = 0; k < 256; k++)
        {
            // The 256 cells take each byte value once in every channel, since multiplying by 7
            // modulo 256 repeats none. For k = 10 the cell [0, 10] gets 0AF546, for k = 255 the
            // cell [15, 15] gets FF00F9.
            layout.Picture[k / 16, k % 16] = $"{k:X2}{255 - k:X2}{(k * 7) % 256:X2}";
        }

        var text = LevelFile.Write(layout);
        // Puts the written text in the place of level 5, so that LoadLevel reads this layout and
        // not the shipped one.
        BoardBench.Offer(5, text);
        var board = LevelParser.LoadLevel(5).subLevels[0];

        Assert.All(Enumerable.Range(0, 256), k => Assert.Equal(layout.Picture[k / 16, k % 16], board.matrixData[k / 16, k % 16].hexColor));
        // The file holds each colour as comma-separated fractions, so a channel above 1 would mean
        // that a byte was written unscaled.
        Assert.DoesNotContain(XDocument.Parse(text).Descendants("cells").Elements(), entry => entry.Attribute("c")!.Value.Split(',').Any(channel => double.Parse(channel, System.Globalization.CultureInfo.InvariantCulture) > 1));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(67)]
    public void PlainLevelCarriesNoPictureColours(int number)
        => Assert.All(LevelParser.LoadLevel(number).subLevels[0].matrixData.Cast<PixelData>(), record => Assert.Equal("000000", record.hexColor));

    /// <summary>Squares until 5, then the four introductions; the mixed part may hold any shape.</summary>
    private static FigureTypes? ExpectedShape(int number) => number switch
    {
        < 6 => FigureTypes.Square,
        <= 10 => FigureTypes.Circle,
        <= 15 => FigureTypes.Hexagon,
        <= 20 => FigureTypes.Rhombe,
        _ => null,
    };

    /// <summary>Rows set the cell size on the page; the columns must fit the field's width for the shape's column spacing.</summary>
    private static int MaxColumns(FigureTypes shape, int rows) => shape switch
    {
        FigureTypes.Hexagon => rows + 1,
        FigureTypes.Rhombe => 2 * rows,
        _ => rows,
    };

    /// <summary>The cells a picture level's file lists with a colour of their own.</summary>
    private static HashSet<(byte, byte)> PictureEntries(int number)
    {
        // Reads the file's XML directly, past the level parser, and keeps the entries that carry a
        // colour attribute.
        var text = Resources.Load<TextAsset>("Levels/Level" + number)!.Text;
        return XDocument.Parse(text).Descendants("cells").Elements()
            .Where(entry => entry.Attribute("c") is not null)
            .Select(entry => ((byte)(int)entry.Attribute("i")!, (byte)(int)entry.Attribute("j")!))
            .ToHashSet();
    }
}

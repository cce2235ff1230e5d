/*
 * Checks where boards come from: level files read by LevelParser, grids built in by number, and
 * boards made from a date or a seed. File tests register XML text under a level number and load
 * it, then look at the parsed records or at the error message. Tests of built-in and duel boards
 * start a whole game through BoardWorld and inspect the level it leaves in the static game
 * controller. Random boards are made repeatable by seeding SharedRandom, or are built from
 * different earlier states to show that those have no influence.
 */
using Engine;
using Pigmora2;

namespace Game.Tests.Board;

public sealed class LevelSourceTests : IDisposable
{
    /// <summary>
    /// The smallest cell list the malformed cases use: one start cell in the top left corner.
    /// </summary>
    private const string Cells = "<cells><cell i=\"0\" j=\"0\" s=\"1\"/></cells>";
    private readonly BoardWorld world = new();

    public LevelSourceTests()
    {
        // Levels 12 and 15 exist for every test here; other numbers have a file only when a test
        // registers one.
        BoardWorld.RegisterLevelFile(12, BoardWorld.Fixture("Level12.xml"));
        BoardWorld.RegisterLevelFile(15, BoardWorld.Fixture("Level15.xml"));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void LevelFileGivesShapeSizeStepsStartCellsHolesAndNoPictureColours()
    {
        var level = LevelParser.LoadLevel(12);

        Assert.Equal(2, level.subLevels.Count);
        Assert.Equal(11, level.allSteps);
        var first = level.subLevels[0];
        // The board has 3 rows, 4 columns and 11 steps. The level's total is 11 too, although it
        // has two sub-levels.
        Assert.Equal((3, 4, 11, FigureTypes.Hexagon), (first.x, first.y, first.steps, first.figureType));
        Assert.Equal(FigureTypes.Rhombe, level.subLevels[1].figureType);
        Assert.True(first.matrixData[0, 0].isStartPixel);
        Assert.Equal(0, first.matrixData[0, 0].startPixelIndex);
        Assert.Equal(0, first.matrixData[1, 2].state);
        Assert.Equal(1, first.matrixData[2, 2].state);
        Assert.Equal("000000", first.matrixData[2, 3].hexColor);
        Assert.Null(level.TaskColor);
    }

    [Fact]
    public void PictureLevelReadsItsCellColours()
    {
        var board = LevelParser.LoadLevel(15).subLevels[0];

        Assert.Equal(["000000", "FF7F00", "FFFFFF"], new[] { board.matrixData[0, 1].hexColor, board.matrixData[1, 1].hexColor, board.matrixData[2, 2].hexColor });
    }

    /// <summary>
    /// Each row spoils one thing: the node name, the shape, the shape node, the cell list, the
    /// column count, a row index (2 where only 0 and 1 exist), a missing index, a colour of two
    /// parts, an unclosed document, and a document type. In the last row the entity spells "cubic",
    /// a shape name used by the other rows, so the shape is not what is being refused.
    /// </summary>
    [Theory]
    [InlineData(13, "<level><lv12><header><r si=\"2\"/><c sj=\"2\"/><s st=\"3\"/><m m=\"cubic\"/></header>" + Cells + "</lv12></level>")]
    [InlineData(13, "<level><lv13><header><r si=\"2\"/><c sj=\"2\"/><s st=\"3\"/><m m=\"square\"/></header>" + Cells + "</lv13></level>")]
    [InlineData(13, "<level><lv13><header><r si=\"2\"/><c sj=\"2\"/><s st=\"3\"/></header>" + Cells + "</lv13></level>")]
    [InlineData(13, "<level><lv13><header><r si=\"2\"/><c sj=\"2\"/><s st=\"3\"/><m m=\"cubic\"/></header></lv13></level>")]
    [InlineData(13, "<level><lv13><header><r si=\"2\"/><c sj=\"256\"/><s st=\"3\"/><m m=\"cubic\"/></header>" + Cells + "</lv13></level>")]
    [InlineData(13, "<level><lv13><header><r si=\"2\"/><c sj=\"2\"/><s st=\"3\"/><m m=\"cubic\"/></header><cells><cell i=\"2\" j=\"0\"/></cells></lv13></level>")]
    [InlineData(13, "<level><lv13><header><r si=\"2\"/><c sj=\"2\"/><s st=\"3\"/><m m=\"cubic\"/></header><cells><cell j=\"0\"/></cells></lv13></level>")]
    [InlineData(15, "<level><lv15><header><r si=\"2\"/><c sj=\"2\"/><s st=\"3\"/><m m=\"cubic\"/></header><cells><cell i=\"0\" j=\"0\" c=\"1,1\"/></cells></lv15></level>")]
    [InlineData(13, "<level><lv13>")]
    [InlineData(13, "<!DOCTYPE level [<!ENTITY shape \"cubic\">]><level><lv13><header><r si=\"2\"/><c sj=\"2\"/><s st=\"3\"/><m m=\"&shape;\"/></header>" + Cells + "</lv13></level>")]
    public void MalformedLevelFileIsRejected(int number, string text)
    {
        // For number 15 this takes the place of the fixture registered in the constructor.
        BoardWorld.RegisterLevelFile(number, text);

        // ThrowsAny accepts derived exceptions, so the XML reader and the level parser may each
        // throw their own type.
        Assert.ThrowsAny<Exception>(() => LevelParser.LoadLevel(number));
    }

    private const string Header = "<header><r si=\"2\"/><c sj=\"2\"/><s st=\"3\"/><m m=\"cubic\"/></header>";

    /// <summary>
    /// Positions in the node path start at 1, so the second cell is cell[2]. A size of 0 is
    /// reported even though the cell list is empty as well, so the size comes first. The last two
    /// rows have no start cell; no single attribute is to blame, and the sub-level node is named
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(13, Header + "<cells><cell i=\"0\" j=\"0\" s=\"1\"/><cell i=\"a\" j=\"0\"/></cells>", "/level[1]/lv13[1]/cells[1]/cell[2]", "i")]
    [InlineData(15, Header + "<cells><cell i=\"0\" j=\"0\" s=\"1\" c=\"1,x,0,1\"/></cells>", "/level[1]/lv15[1]/cells[1]/cell[1]", "c")]
    [InlineData(13, "<header><r si=\"2\"/><c sj=\"256\"/><s st=\"3\"/><m m=\"cubic\"/></header>" + Cells, "/level[1]/lv13[1]/header[1]/c[1]", "sj")]
    [InlineData(13, "<header><r si=\"2\"/><c sj=\"2\"/><s/><m m=\"cubic\"/></header>" + Cells, "/level[1]/lv13[1]/header[1]/s[1]", "st")]
    [InlineData(13, "<header><r si=\"0\"/><c sj=\"2\"/><s st=\"3\"/><m m=\"cubic\"/></header><cells/>", "/level[1]/lv13[1]/header[1]/r[1]", "si")]
    [InlineData(13, "<header><r si=\"2\"/><c sj=\"0\"/><s st=\"3\"/><m m=\"cubic\"/></header><cells/>", "/level[1]/lv13[1]/header[1]/c[1]", "sj")]
    [InlineData(13, Header + "<cells><cell i=\"0\" j=\"2\" s=\"1\"/></cells>", "/level[1]/lv13[1]/cells[1]/cell[1]", "j")]
    [InlineData(13, Header + "<cells><cell i=\"1\" j=\"1\" a=\"1\"/></cells>", "/level[1]/lv13[1]", null)]
    [InlineData(13, Header + "<cells/>", "/level[1]/lv13[1]", null)]
    public void BadOrUnplayableBoardIsRefusedNamingTheLevelTheNodeAndTheAttribute(int number, string subLevel, string node, string? attribute)
    {
        BoardWorld.RegisterLevelFile(number, $"<level><lv{number}>{subLevel}</lv{number}></level>");

        var message = Assert.ThrowsAny<Exception>(() => LevelParser.LoadLevel(number)).Message;

        // The space after the number keeps "Level 13" from matching a longer number such as 130.
        Assert.Contains($"Level {number} ", message, StringComparison.Ordinal);
        Assert.Contains($"node {node}", message, StringComparison.Ordinal);
        if (attribute is not null)
        {
            // The quotes matter for short names: a bare i would be found in almost any message.
            Assert.Contains($"\"{attribute}\"", message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void CommentsAndProcessingInstructionsAreSkippedWhereverTheySit()
    {
        // An XML declaration is allowed only at the very start of a document. The raw string
        // removes the indentation of its closing quotes, so the text does begin with it.
        BoardWorld.RegisterLevelFile(13, """
            <?xml version="1.0"?><!-- made by hand --><?editor v2?>
            <level><!-- one -->
              <lv13><!-- header next -->
                <header><!-- rows --><r si="2"/><?check?><c sj="3"/><s st="4"/><!-- shape --><m m="circle"/></header>
                <!-- cells next -->
                <cells><!-- start --><cell i="1" j="2" s="1"/><!-- hole --><cell i="0" j="0" a="1"/><?end?></cells>
              </lv13>
            </level>
            """);

        var board = Assert.Single(LevelParser.LoadLevel(13).subLevels);

        Assert.Equal((2, 3, 4, FigureTypes.Circle), (board.x, board.y, board.steps, board.figureType));
        // The cell with s="1" became a start cell, and the one with a="1" a hole, which is state
        // 0.
        Assert.True(board.matrixData[1, 2].isStartPixel);
        Assert.Equal(0, board.matrixData[0, 0].state);
    }

    /// <summary>
    /// Number 14 must stay unregistered for this to hold.
    /// </summary>
    [Fact]
    public void MissingLevelFileIsRejected() => Assert.ThrowsAny<Exception>(() => LevelParser.LoadLevel(14));

    /// <summary>
    /// Levels played by two have 255 steps, no task and a start group for each side. In the
    /// first-row text a 7 stands at the start cell: level 2 starts at 0,1 and its row begins "0 7".
    /// </summary>
    [Theory]
    [InlineData(-20, 4, 4, 99, ColorType.Orange, "0,0", "", 0, "7 2 6 6 ")]
    [InlineData(1, 5, 5, 14, ColorType.Yellow, "0,0", "", 0, "7 5 2 3 4 ")]
    [InlineData(2, 6, 6, 16, ColorType.Blue, "0,1", "", 8, "0 7 5 6 4 0 ")]
    [InlineData(3, 7, 7, 18, ColorType.Green, "1,1", "", 17, "0 0 6 4 5 0 0 ")]
    [InlineData(4, 9, 9, 19, ColorType.Orange, "4,1", "", 33, "0 0 0 3 1 2 0 0 0 ")]
    [InlineData(-5, 9, 9, 255, null, "0,0", "8,8", 0, null)]
    [InlineData(-10, 9, 9, 255, null, "0,0", "8,8", 0, null)]
    [InlineData(-26, 11, 13, 255, null, "0,0", "10,12", 0, null)]
    [InlineData(-8, 7, 13, 255, null, "0,0", "6,12", 6, null)]
    public void BuiltInLevelsHaveTheirGridsStepsTasksAndStartGroups(int number, int rows, int columns, int steps, ColorType? task, string group0, string group1, int holes, string? firstRow)
    {
        // Negative numbers are played as PVP, apart from -20, which has one start group and a task
        // like the positive ones.
        world.Start(number, number < 0 && number != -20 ? GamePage.GameMode.PVP : GamePage.GameMode.Adventure);
        var level = Pigmora2.GameController.Level;
        var board = level.currentSubLevel!;

        Assert.Equal((rows, columns, steps, task), (board.x, board.y, level.allSteps, level.TaskColor));
        Assert.Equal(holes, board.matrixData.Cast<PixelData>().Count(record => record.state == 0));
        // Turns each start group into text, so a group with one cell in row 10, column 12 reads
        // "10,12".
        var groups = level.startPixels.Select(group => string.Join(' ', group.Select(cell => $"{cell.data.i},{cell.data.j}"))).ToArray();
        Assert.Equal(group1 == string.Empty ? [group0] : new[] { group0, group1 }, groups);
        if (firstRow is not null)
        {
            Assert.StartsWith(firstRow, board.ToString());
        }
    }

    /// <summary>
    /// The cases sit on both sides of the edges: 4 is known and 5 is not, -5 is known and -4 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(-4, false)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(-5, true)]
    [InlineData(-20, true)]
    [InlineData(-27, true)]
    [InlineData(4, true)]
    public void BuiltInLevelsAreKnownByNumber(int number, bool known) => Assert.Equal(known, global::Core.NonrandomLevels.HasLevel(number));

    [Fact]
    public void PictureLevelGetsRandomColoursAndATaskAmongThem()
    {
        SharedRandom.InitState(5);
        var level = global::Board.Scripts.Core.CoreManager.CreateLevel(15, false);

        // Start cells are left out because their state is not one of the colours. A hole would
        // have state 0 and fail the range check, so the fixture needs a state from 1 to 6 in every
        // other cell.
        var colours = level.subLevels[0].matrixData.Cast<PixelData>().Where(record => !record.isStartPixel).Select(record => (ColorType)record.state).ToList();
        Assert.All(colours, colour => Assert.InRange((int)colour, 1, 6));
        Assert.Contains(level.TaskColor!.Value, colours);
    }

    [Fact]
    public void DailyBoardReproducesFromItsDate()
    {
        // The date is static and has to be set before the daily levels are created below.
        DailyController.TimeD = new DateTime(2024, 3, 17);
        var day = LoadGame.DailyBonusLevel(DailyController.TimeD);

        // The generator is put into a different state before each build, so equal boards show that
        // the outcome does not depend on it.
        var builds = new[] { 1, 2 }.Select(prior =>
        {
            SharedRandom.InitState(prior);
            var level = global::Board.Scripts.Core.CoreManager.CreateLevel(15, true);
            return (level.subLevels[0].ToString(), level.TaskColor);
        }).ToArray();

        Assert.Equal(builds[0], builds[1]);
        Assert.Equal(day, LoadGame.DailyBonusLevel(DailyController.TimeD));
        // The day's level is a multiple of five: 5, 10 and so on up to 170.
        Assert.True(day is >= 5 and <= 170 && day % 5 == 0);
    }

    [Fact]
    public void DuelBoardReproducesFromItsSeed()
    {
        // Joins the states of the cells, row by row, into one string. The earlier generator state
        // is a separate argument, so it can vary while the seed stays the same.
        string Build(int seed, int prior)
        {
            SharedRandom.InitState(prior);
            world.Start(-24, GamePage.GameMode.Multiplayer, seed);
            return string.Concat(world.Board.matrix.Cast<Pixel>().Select(cell => cell.data.state));
        }

        var first = Build(1234, 1);
        Assert.Equal(first, Build(1234, 2));
        // The earlier state is 1 again, as in the first build, so only the seed can account for
        // the difference.
        Assert.NotEqual(first, Build(1235, 1));
    }

    [Fact]
    public void LevelWithoutTaskCandidateHasNoTask()
    {
        // A board of one row and two columns: one cell becomes the start and the other a hole,
        // which leaves no colour to choose as a task.
        var level = global::Core.NonrandomLevels.CreateTemplate(7, 1, 2, 5, false, FigureTypes.Square, GameMode.Adventure);
        level.subLevels[0].matrixData[0, 0].isStartPixel = true;
        level.subLevels[0].matrixData[0, 1].state = 0;

        level.CreateTask(null);

        Assert.Null(level.TaskColor);
    }

    [Fact]
    public void ReleasedBoardGoesBackToThePool()
    {
        world.Start(2, GamePage.GameMode.Adventure);

        Pigmora2.Core.Levels.LevelController.ExitFromLevel();

        var level = Pigmora2.GameController.Level;
        Assert.Equal((0, 0, 0), (level.subLevels[0].x, level.subLevels[0].y, level.allSteps));
        // An inactive game object is the sign that a cell has been handed back.
        Assert.All(level.subLevels[0].matrix.Cast<Pixel>(), cell => Assert.False(cell.GameObject.ActiveSelf));
    }
}

/*
 * Pins down the rules of the board on small hand-drawn maps, where a and b are start cells, digits
 * are colours and a dot is a hole. A test starts a BoardWorld from such rows, plays colours with
 * Step for the player whose turn it is, and compares the Owners picture or the win and loss
 * counters. In that picture a digit is the owner's number and a dash is a cell still free.
 * GameController and NetworkGame hold static state, so the world is disposed after each case.
 */
using Engine;
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Base;
using Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;

namespace Game.Tests.Board;

public sealed class RulesTests : IDisposable
{
    /// <summary>
    /// The hole at 0,1 lets the edge cases show that a hole leaves an empty slot just as the border
    /// does.
    /// </summary>
    private static readonly string[] OpenBoard = ["1.11111", "1111111", "1111111", "1111111", "1111111"];
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The order of the slots matters as well, because the flood follows it. Square goes up, right,
    /// down, left, and Circle adds the diagonals from upper right clockwise. In Hexagon and Rhombe
    /// odd columns sit half a cell lower: 2,3 has side neighbours in rows 2 and 3, while 2,4 has
    /// them in rows 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(FigureTypes.Square, 0, 0, "- - 1,0 -")]
    [InlineData(FigureTypes.Square, 2, 3, "1,3 2,4 3,3 2,2")]
    [InlineData(FigureTypes.Circle, 2, 2, "1,2 2,3 3,2 2,1 1,3 3,3 3,1 1,1")]
    [InlineData(FigureTypes.Circle, 0, 0, "- - 1,0 - - 1,1 - -")]
    [InlineData(FigureTypes.Hexagon, 2, 3, "1,3 2,4 3,4 3,3 3,2 2,2")]
    [InlineData(FigureTypes.Hexagon, 2, 4, "1,4 1,5 2,5 3,4 2,3 1,3")]
    [InlineData(FigureTypes.Rhombe, 2, 3, "2,4 3,4 3,2 2,2")]
    [InlineData(FigureTypes.Rhombe, 2, 2, "1,3 2,3 2,1 1,1")]
    [InlineData(FigureTypes.Rhombe, 0, 2, "- 0,3 - -")]
    public void NeighbourSlotsFollowTheShape(FigureTypes shape, int i, int j, string expected)
    {
        world.Start(OpenBoard, shape, GameMode.Adventure);

        var slots = world.Board.matrix[i, j].neighborsArray.Select(cell => cell is null ? "-" : $"{cell.data.i},{cell.data.j}");

        Assert.Equal(expected, string.Join(' ', slots));
    }

    [Theory]
    [InlineData(GameMode.Adventure, new[] { "a21", "222" }, new[] { 1 }, new[] { "0--", "---" })]
    [InlineData(GameMode.Adventure, new[] { "a11", ".21", "111" }, new[] { 1 }, new[] { "000", ".-0", "000" })]
    [InlineData(GameMode.Adventure, new[] { "a1x1" }, new[] { 1 }, new[] { "00x-" })]
    [InlineData(GameMode.PvP, new[] { "a313b" }, new[] { 2, 3, 3 }, new[] { "00-11" })]
    public void FloodTakesOnlyFreeCellsOfTheColourReachedThroughThatColour(GameMode mode, string[] rows, int[] steps, string[] owners)
    {
        world.Start(rows, FigureTypes.Square, mode);

        foreach (var color in steps)
        {
            world.Step(color);
        }

        Assert.Equal(owners, world.Owners());
    }

    [Fact]
    public void HexagonFloodFollowsTheColumnOffset()
    {
        world.Start(["a21", "121"], FigureTypes.Hexagon, GameMode.Adventure);

        // From 0,0 the flood meets the 2 at 0,1 and the 1 at 1,0; it takes the latter and stops
        // there, so the 1s in the last column stay free.
        world.Step(1);

        Assert.Equal(["0--", "0--"], world.Owners());
    }

    [Theory]
    [InlineData(FieldItemActionType.NoNeedToCapture, FieldItemAfterActionType.Continue, 1, "0-0", 0)]
    [InlineData(FieldItemActionType.Capture, FieldItemAfterActionType.Stop, 1, "0-0", 1)]
    [InlineData(FieldItemActionType.Capture, FieldItemAfterActionType.Continue, 1, "000", 1)]
    [InlineData(FieldItemActionType.NearCapture, FieldItemAfterActionType.Continue, 2, "000", 1)]
    [InlineData(FieldItemActionType.Capture, FieldItemAfterActionType.Continue, 2, "0-0", 0)]
    public void FieldItemSteersTheFloodByItsActionType(FieldItemActionType action, FieldItemAfterActionType after, int itemCellColor, string middleRow, int triggers)
    {
        world.Start(["a11", $"1{itemCellColor}1", "111"], FigureTypes.Square, GameMode.Adventure);
        var cell = world.Board.matrix[1, 1];
        var item = new GameObject("Probe").AddComponent<ProbeItem>();
        item.ItemActionType = action;
        item.ItemAfterActionType = after;
        item.Setup(cell, world.Board, new System.Collections.Hashtable());
        cell.baseFieldItem = item;

        world.Step(1);

        Assert.Equal(["000", middleRow, "000"], world.Owners());
        Assert.Equal(triggers, item.Triggers);
        // A captured item cell keeps its own colour, even when a step of another colour took it.
        Assert.Equal(itemCellColor, cell.data.state);
    }

    /// <summary>
    /// Using every step gives one star, one step left gives two, and two or more left give three.
    /// </summary>
    [Theory]
    [InlineData(14, 14, 1)]
    [InlineData(13, 14, 2)]
    [InlineData(12, 14, 3)]
    [InlineData(1, 14, 3)]
    public void StarsRateTheStepsLeft(int used, int available, int stars) => Assert.Equal(stars, Pigmora2.GameController.AchieveStars(used, available));

    /// <summary>
    /// After the step a1.2 has a hole between the owned cells and the 2, so nothing can grow and
    /// the game ends; in a12 the 2 is still within reach.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a1.2" }, true)]
    [InlineData(new[] { "a12" }, false)]
    public void OneRegionIsDecidedWhenNoOwnedCellTouchesAFreeOne(string[] rows, bool decided)
    {
        world.Start(rows, FigureTypes.Square, GameMode.Adventure);

        world.Step(1);

        Assert.Equal(decided, Pigmora2.GameController.Finished);
        Assert.Equal(decided ? 1 : 0, world.Victories);
    }

    [Fact]
    public void BoxedInMoverHandsEveryFreeCellToTheOtherPlayer()
    {
        world.Start(["a.2", "..1", "33b"], FigureTypes.Square, GameMode.PvP);

        // Holes enclose the first player's cell, so the step takes nothing and ends the game; the
        // four free cells go to the second player, who has not moved. That player's own start cell
        // therefore still reads x in the picture.
        world.Step(4);

        Assert.Equal(["0.1", "..1", "11x"], world.Owners());
        Assert.All(new[] { (0, 2), (1, 2), (2, 0), (2, 1) }, at => Assert.NotEqual(0, world.Board.matrix[at.Item1, at.Item2].data.state));
        Assert.Equal(1, world.Victories);
    }

    [Fact]
    public void TwoPlayerGameGoesOnWhileTheMoverCanGrow()
    {
        world.Start(["a12", "33b"], FigureTypes.Square, GameMode.PvP);

        // Colour 4 takes nothing here either, but the start cell touches a free 1 and a free 3,
        // which is enough to keep the game open.
        world.Step(4);

        Assert.False(Pigmora2.GameController.Finished);
        Assert.Equal(0, world.Victories + world.Losses);
    }

    [Theory]
    [InlineData("a.1b", GameMode.PvE, 0, true)]
    [InlineData("a.1b", GameMode.Multiplayer, 0, true)]
    [InlineData("a.1b", GameMode.Multiplayer, 1, false)]
    [InlineData("a.1b", GameMode.PvP, 0, true)]
    [InlineData("a.11b", GameMode.PvE, 0, false)]
    [InlineData("a.11b", GameMode.Multiplayer, 0, false)]
    [InlineData("a.11b", GameMode.Multiplayer, 1, true)]
    [InlineData("a.11b", GameMode.PvP, 0, true)]
    public void TwoPlayerResultFollowsTheScores(string row, GameMode mode, int localPlayer, bool victory)
    {
        NetworkGame.MyPlayerNumber = localPlayer;
        world.Start([row], FigureTypes.Square, mode);

        world.Step(4);

        Assert.Equal(victory ? (1, 0) : (0, 1), (world.Victories, world.Losses));
    }

    [Fact]
    public void StepsAreCountedForTheMover()
    {
        world.Start(["a12", "33b"], FigureTypes.Square, GameMode.PvP);

        world.Step(1);

        Assert.Equal((1, 0), (Pigmora2.GameController.Players[0].stepsMade, Pigmora2.GameController.Players[1].stepsMade));
    }

    [Fact]
    public void BoardWithoutStartCellRefusesTheStepWithoutLockingUp()
    {
        world.Start(["11"], FigureTypes.Square, GameMode.Adventure);

        // The second step shows that the first refusal did not leave a step marked as running:
        // both reach the check and each logs its own message.
        world.Step(2);
        world.Step(3);

        Assert.False(Pigmora2.Core.Mechanics.Controllers.Step.StepController.IsExecutingStep);
        Assert.Equal(2, world.Host.LogMessages.Count(message => message == "Нету стартового пикселя"));
        Assert.Equal(0, world.Victories + world.Losses);
    }

    [Fact]
    public void FloodOverTheLargestBoardTakesEveryCell()
    {
        var rows = Enumerable.Repeat(new string('1', 255), 255).ToArray();
        // Replacing the first character keeps the row at 255 cells, so the start cell is part of
        // the full board and the expected count includes it.
        rows[0] = "a" + rows[0][1..];
        world.Start(rows, FigureTypes.Square, GameMode.Adventure);

        // One colour joins all 65025 cells, so a flood that nested one call per cell could run
        // very deep here.
        world.Step(1);

        Assert.Equal(255 * 255, world.Board.GetCountActivatedPixels());
    }

    /// <summary>
    /// Counts how often the flood triggers it and does nothing else, so the outcome depends on the
    /// two action types set by the test.
    /// </summary>
    private sealed class ProbeItem : BaseFieldItem
    {
        public int Triggers { get; private set; }

        public override void Iteract(byte state, BasePlayer player) => Triggers++;
    }
}

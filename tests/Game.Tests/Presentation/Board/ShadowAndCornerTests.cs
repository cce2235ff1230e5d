/*
 * Checks which board cells get a shadow or a corner filler, and how large a square cell's shadow
 * is. Each test starts a board from rows of text, then queries PixelShadow and PixelFixer against
 * world.Board. Map turns a yes-or-no question about cells back into the same row notation, so
 * expected and actual results compare as strings. xUnit builds a new instance for each test case,
 * so no board carries over.
 */
using Pigmora2;

namespace Game.Tests.Presentation.Board;

public sealed class ShadowAndCornerTests : IDisposable
{
    private readonly Game.Tests.Board.BoardWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Boards with the cells that get a shadow ('s') and those that get a corner filler ('c'), row by row.</summary>
    [Theory]
    [InlineData(FigureTypes.Square, "...|.1.|...", "...|.s.|...", "...|...|...")]
    [InlineData(FigureTypes.Square, "111|111|111", "sss|s.s|sss", "...|...|...")]
    [InlineData(FigureTypes.Square, "111|111|11.", "sss|sss|ss.", "...|...|..c")]
    [InlineData(FigureTypes.Square, "11.|1..|...", "ss.|s..|...", "...|.c.|...")]
    [InlineData(FigureTypes.Square, "1.|.1", "s.|.s", "..|.c")]
    [InlineData(FigureTypes.Circle, ".1|11", ".s|ss", "..|.c")]
    [InlineData(FigureTypes.Hexagon, "11|1.", "ss|s.", "..|..")]
    [InlineData(FigureTypes.Rhombe, "111|111", "s.s|sss", ".c.|c.c")]
    [InlineData(FigureTypes.Rhombe, "1.1|...", "s.s|...", ".c.|...")]
    public void ShadowsAndCornersFollowTheNeighbours(FigureTypes shape, string board, string shadows, string corners)
    {
        world.Start(board.Split('|'), shape, GameMode.Adventure);

        // A full square board leaves its middle cell without a shadow. Emptying the cell
        // diagonally below it, as in 111|111|11., gives the middle cell a shadow and puts a filler
        // in the gap.
        Assert.Equal(shadows, Map(cell => PixelShadow.IsNeedToShowShadow(world.Board, cell), 's'));
        Assert.Equal(corners, Map(cell => PixelFixer.NeedFixerAt(world.Board, cell), 'c'));
    }

    /// <summary>
    /// Here i is the row and j the column. At 2, 0 the cell has a neighbour above but none to the
    /// left, so the width is 150 while the height stays 114.
    /// </summary>
    [Theory]
    [InlineData("...|.1.|...", 1, 1, 150f, 150f)]
    [InlineData("111|111|111", 2, 2, 114f, 114f)]
    [InlineData("111|111|111", 2, 0, 150f, 114f)]
    [InlineData("111|111|111", 0, 2, 114f, 150f)]
    public void SquareShadowWidensWhereTheLeftOrTopNeighbourIsMissing(string board, int i, int j, float width, float height)
    {
        world.Start(board.Split('|'), FigureTypes.Square, GameMode.Adventure);
        var cell = world.Board.matrix[i, j];
        var shadow = new Engine.GameObject("Shadow").AddComponent<PixelShadow>();
        // The test reads the result of Show from this sprite, so it is assigned before the call.
        shadow._shadow = shadow.GameObject.AddComponent<Engine.Sprites.SlicedSprite>();

        shadow.Show(cell, FigureTypes.Square);

        Assert.Equal(new System.Numerics.Vector2(width, height), shadow._shadow.Dimensions);
        Assert.Equal(new Engine.Color(1f, 1f, 1f, 0.5f), shadow._shadow.Color);
    }

    private string Map(Func<Pixel, bool> test, char mark)
        => string.Join('|', Enumerable.Range(0, world.Board.x).Select(i => new string(Enumerable.Range(0, world.Board.y).Select(j => test(world.Board.matrix[i, j]) ? mark : '.').ToArray())));
}

/*
 * Checks where board cells are placed and how far they are scaled for the four cell shapes. Most
 * tests start a board from rows of text through BoardWorld and measure the local positions of its
 * cells; one calls LevelGrid.CalculateScale directly. LevelRenderer.PixelScale is static and holds
 * the scale of the last board started, so it is read after Start. Rows run downwards, so a higher
 * row index means a lower Y.
 */
using System.Numerics;
using Engine;
using Pigmora2;

namespace Game.Tests.Presentation.Board;

public sealed class GridLayoutTests : IDisposable
{
    private readonly Game.Tests.Board.BoardWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>An off-centre box, tall on one board and wide on the other, so both fits and the centring are tried.</summary>
    [Theory]
    [InlineData(FigureTypes.Square, 4, 10, 1.5f, -2f, 3f, 8f)]
    [InlineData(FigureTypes.Square, 10, 3, -1f, 0.5f, 8f, 3f)]
    [InlineData(FigureTypes.Hexagon, 5, 7, 2f, 1f, 4f, 9f)]
    [InlineData(FigureTypes.Rhombe, 6, 9, 0.5f, 3f, 5f, 2.5f)]
    [InlineData(FigureTypes.Circle, 7, 7, -3f, -1f, 6f, 4f)]
    public void BoardIsCentredInItsBoxAndFitsIt(FigureTypes shape, int rows, int columns, float cx, float cy, float width, float height)
    {
        // The box is given by half its size, so a width of 3 goes in as 1.5, while the checks
        // below use the full width and height.
        var box = new Bounds(new Vector3(cx, cy, 0f), new Vector3(width / 2f, height / 2f, 0.5f));
        // The boundary is set before Start, because the layout is worked out from it while the
        // board is built.
        LevelRenderer.Instance!.Boundary = box;

        world.Start(Enumerable.Repeat(new string('1', columns), rows).ToArray(), shape, GameMode.Adventure);

        var cells = world.Board.matrix.Cast<Pixel>().ToArray();
        // Positions are cell centres, so the outer edge lies half a scaled cell further out. The
        // first cell's boundary serves for the whole board.
        var half = Vector2.Multiply(new Vector2(LevelRenderer.PixelScale.X, LevelRenderer.PixelScale.Y), new Vector2(cells[0].Boundary.Extents.X, cells[0].Boundary.Extents.Y));
        var min = new Vector2(cells.Min(c => c.Transform.LocalPosition.X), cells.Min(c => c.Transform.LocalPosition.Y)) - half;
        var max = new Vector2(cells.Max(c => c.Transform.LocalPosition.X), cells.Max(c => c.Transform.LocalPosition.Y)) + half;
        Assert.Equal(cx, (min.X + max.X) / 2f, 3);
        Assert.Equal(cy, (min.Y + max.Y) / 2f, 3);
        Assert.True(max.X - min.X <= width + 1e-3f && max.Y - min.Y <= height + 1e-3f, $"{max - min} in {width} x {height}");
        // A board that fits could still be needlessly small. It must fill the width or the height,
        // unless the scale has reached its cap.
        Assert.True(max.X - min.X >= width - 1e-3f || max.Y - min.Y >= height - 1e-3f || LevelRenderer.PixelScale.X == LevelGrid.MaxScale, "the board should touch two sides of its box");
    }

    [Theory]
    [InlineData(FigureTypes.Hexagon, 0.747f, 0.5f)]
    [InlineData(FigureTypes.Rhombe, 0.5f, 0.5f)]
    [InlineData(FigureTypes.Square, 1f, 0f)]
    public void ColumnsStepAndOddColumnsDropByTheShape(FigureTypes shape, float columnStep, float drop)
    {
        world.Start(["1111", "1111", "1111"], shape, GameMode.Adventure);

        var matrix = world.Board.matrix;
        // Steps are measured in scaled cell sizes, which makes the expected factors independent of
        // how large the board came out.
        var item = matrix[0, 0].Boundary.Size * LevelRenderer.PixelScale.X;
        // Three neighbours of row 1 are compared: the middle one is in an odd column and drops,
        // while the first and third stay level.
        var (a, b, c) = (matrix[1, 0].Transform.LocalPosition, matrix[1, 1].Transform.LocalPosition, matrix[1, 2].Transform.LocalPosition);
        Assert.Equal(columnStep * item.X, b.X - a.X, 4);
        Assert.Equal(-drop * item.Y, b.Y - a.Y, 4);
        Assert.Equal(a.Y, c.Y, 4);
        Assert.Equal(-item.Y, matrix[2, 0].Transform.LocalPosition.Y - a.Y, 4);
    }

    [Fact]
    public void ScaleStopsAtItsCapAndHexagonsCountHalfARowMore()
    {
        // The field is so wide that its height decides. Two rows would allow 10 / 2 = 5, which the
        // cap cuts; eight rows give 1.25. Hexagons need 8.5 row heights because odd columns hang
        // half a cell lower, giving about 1.18.
        var field = new Vector2(100f, 10f);
        var cell = new Vector2(1f, 1f);

        Assert.Equal(LevelGrid.MaxScale, LevelGrid.CalculateScale(2, 2, field, FigureTypes.Square, cell).X);
        Assert.Equal(10f / 8f, LevelGrid.CalculateScale(8, 3, field, FigureTypes.Square, cell).X, 5);
        Assert.Equal(10f / 8.5f, LevelGrid.CalculateScale(8, 3, field, FigureTypes.Hexagon, cell).X, 5);
        // Here the width decides: 20 columns in 10 units give 0.5, less than the 5 that two rows
        // would allow. Z keeps the scale 1.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), LevelGrid.CalculateScale(2, 20, new Vector2(10f, 10f), FigureTypes.Square, cell));
    }

    [Fact]
    public void EveryVoidSlotStillGetsANamedPlacedCell()
    {
        // The middle row consists of voids only. Its centre cell must still exist, be named
        // row/column, hold state 0 and lie midway between two opposite corners, so that matrix can
        // be indexed without gaps.
        world.Start(["1.1", "...", "1.1"], FigureTypes.Square, GameMode.Adventure);

        var hole = world.Board.matrix[1, 1];
        Assert.Equal("1/1", hole.GameObject.Name);
        Assert.Equal(0, hole.data.state);
        Assert.Equal((world.Board.matrix[0, 0].Transform.LocalPosition + world.Board.matrix[2, 2].Transform.LocalPosition) / 2f, hole.Transform.LocalPosition);
    }
}

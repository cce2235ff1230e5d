/*
 * Checks how a board slides out of view and back, and when its cells are released. Each test
 * starts a board, calls UIGame and lets simulated time pass with RunFor before it reads positions
 * and active flags. The argument of MoveOutSubLevel decides whether the cells are released once
 * the board is out.
 */
using Engine;
using Pigmora2;

namespace Game.Tests.Presentation.Board;

public sealed class SubLevelTransitionTests : IDisposable
{
    private readonly Game.Tests.Board.BoardWorld world = new();
    /// <summary>
    /// Field initialisers run in textual order, so the world is already built when this component
    /// is created.
    /// </summary>
    private readonly UIGame game = new GameObject("UIGame").AddComponent<UIGame>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void MovingOutKeepsTheBoardAsideAndMovingInBringsItBack()
    {
        world.Start(["a1", "11"], FigureTypes.Square, GameMode.Adventure);
        var board = LevelRenderer.Instance!.pixelsParent!;

        game.MoveOutSubLevel(false);
        world.Host.RunFor(1.2f);
        Assert.Equal(-1000f, board.LocalPosition.X, 2);
        Assert.All(world.Board.matrix.Cast<Pixel>(), cell => Assert.True(cell.GameObject.ActiveSelf));

        game.MoveInSubLevel();
        world.Host.RunFor(1.2f);
        Assert.Equal(0f, board.LocalPosition.X, 2);
    }

    [Fact]
    public void MovingOutWithReleaseReleasesWhenTheBoardIsOut()
    {
        world.Start(["a1", "11"], FigureTypes.Square, GameMode.Adventure);
        // The cells are copied out first, so that the checks below look at the same objects
        // whatever becomes of the matrix.
        var cells = world.Board.matrix.Cast<Pixel>().ToArray();

        game.MoveOutSubLevel(true);
        // After 0.9 seconds the cells must still be active and after 1.2 seconds inactive, which
        // places the release between these two moments.
        world.Host.RunFor(0.9f);
        Assert.All(cells, cell => Assert.True(cell.GameObject.ActiveSelf));
        world.Host.RunFor(0.3f);

        Assert.All(cells, cell => Assert.False(cell.GameObject.ActiveSelf));
    }

    [Fact]
    public void ABoardMovedBackInBeforeItsReleaseKeepsItsCells()
    {
        world.Start(["a1", "11"], FigureTypes.Square, GameMode.Adventure);
        var cells = world.Board.matrix.Cast<Pixel>().ToArray();

        game.MoveOutSubLevel(true);
        world.Host.RunFor(0.5f);
        // The way out is only half a second old here, so its release is still pending. The two
        // seconds that follow run well past the moment it would have come, and the cells must stay
        // active.
        game.MoveInSubLevel();
        world.Host.RunFor(2f);

        Assert.All(cells, cell => Assert.True(cell.GameObject.ActiveSelf));
        Assert.Equal(0f, LevelRenderer.Instance!.pixelsParent!.LocalPosition.X, 2);
    }
}

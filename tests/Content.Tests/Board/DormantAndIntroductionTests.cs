/*
 * Covers four board animations on level boards opened through a BoardStage: the batched appear,
 * the pulse of the start cells, the sticker view and the wall view. The first, second and last
 * test take their object from PoolObjects, and the sticker view is added to a new object. Time
 * moves just when the stage's host is stepped, so each check holds for a chosen moment of the
 * animation.
 */
using Content.Board;
using Engine;
using Engine.Rendering;
using Pigmora2;
using Pigmora2.Core.Levels.LevelSticker;

namespace Content.Tests.Board;

public sealed class DormantAndIntroductionTests : IDisposable
{
    private readonly BoardStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void CellsOfABatchAppearTogetherBatchByBatchAndTheAnimationEndsAfterTheLast()
    {
        stage.Open(1);
        var appear = PoolObjects.Get<AppearGroupAnimation>()!;
        var cells = stage.Coloured.Take(5).ToArray();
        // Cells 0, 1 and 3 share batch 7, cells 2 and 4 batch 3. The checks below expect 7 to
        // appear first, so batches follow the order in which they were added and not their
        // numbers.
        int[] batches = [7, 7, 3, 7, 3];
        for (var k = 0; k < cells.Length; k++)
        {
            cells[k].skeletonMeshRenderer!.Enabled = true;
            // The mesh is cleared so that a mesh found later proves that the animation reached
            // this cell.
            cells[k].skeletonMeshFilter!.Mesh = null;
            appear.Add(cells[k].skeletonMeshFilter!, cells[k].skeletonMeshRenderer!, Colors.GetGameColor(ColorType.Green), FigureTypes.Square, batches[k]);
        }

        var completed = 0;
        appear.Completed += () => completed++;
        appear.Animation(FigureTypes.Square);
        stage.Host.Step(2);

        Assert.NotNull(cells[0].skeletonMeshFilter!.Mesh);
        Assert.Null(cells[2].skeletonMeshFilter!.Mesh);
        // Cells of one batch are given the very same mesh object, even when another batch was
        // added between them.
        Assert.Same(cells[0].skeletonMeshFilter!.Mesh, cells[3].skeletonMeshFilter!.Mesh);
        stage.Host.RunFor(0.15f);
        Assert.NotNull(cells[2].skeletonMeshFilter!.Mesh);
        Assert.Equal(0, completed);
        stage.Host.RunFor(1f);
        Assert.Equal(1, completed);
        Assert.False(appear.GameObject.ActiveInHierarchy && appear.Transform.Parent != PoolObjects.RootTransform);
    }

    [Fact]
    public void TheStartPulseTurnsBlueFirstAndOrangeAtTheSixthChangeAndStopsIntoThePool()
    {
        stage.Open(1);
        var pulse = PoolObjects.Get<StartPixelGroupAnimation>()!;
        var cell = stage.Coloured.First();
        cell.skeletonMeshRenderer!.Enabled = true;
        pulse.Add(cell.skeletonMeshFilter!, cell.skeletonMeshRenderer!);

        pulse.Animation(FigureTypes.Square);
        // The first change falls within 0.45 seconds. Five periods of 0.666 seconds later, at
        // about 3.78 seconds, the sixth change has happened and the colour is orange.
        stage.Host.RunFor(0.45f);
        Assert.Equal((int)ColorType.Blue, pulse.ColourIndex);
        stage.Host.RunFor(0.666f * 5f);
        Assert.Equal((int)ColorType.Orange, pulse.ColourIndex);
        // The index changes at once but the slots blend towards the colour, so their colours are
        // compared after a full blend time.
        stage.Host.RunFor(StartPixelGroupAnimation.ColourSeconds);
        Assert.All(pulse._appearSceletonPoolable!.Skeleton.Skeleton!.Slots, slot => Assert.Equal(Colors.GetGameColor(ColorType.Orange), (Color32)slot.Color));
        // Counts the bytes this thread allocates, so the pulse and the host's frames together must
        // allocate nothing over three periods.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.RunFor(0.666f * 3f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The reference is kept before Stop, so that the holder can still be examined after the
        // pulse has let go of it.
        var holder = pulse._appearSceletonPoolable!;
        pulse.Stop();
        Assert.True(holder.IsParked);
        Assert.False(holder.Skeleton.Enabled);
    }

    [Fact]
    public void AStickerSlotWithoutAColourStaysEmptyAndHiddenCellsLeaveOnlyAfterTheirHide()
    {
        stage.Open(1);
        var view = new GameObject("Sticker").AddComponent<StickerLevelView>();
        // The empty string stands at [0, 1], so Items[0, 1] must be null and three of the four
        // slots hold a view.
        var data = new StickerLevelData { X = 2, Y = 2, Scale = 1f, Colors = new[,] { { "#E7546A", string.Empty }, { "#3E9CCB", "#61CD72" } } };

        view.StartRoutine(view.Show(data));
        stage.Host.RunFor(0.7f);
        Assert.Null(view.Items[0, 1]);
        var cells = view.Items.Cast<StickerPixelView?>().OfType<StickerPixelView>().ToArray();
        Assert.Equal(3, cells.Length);

        view.Hide();
        stage.Host.Step(2);
        // Two frames into the hide the cells must still be outside the pool, or they would vanish
        // without their animation.
        Assert.All(cells, cell => Assert.NotSame(PoolObjects.RootTransform, cell.Transform.Parent));
        stage.Host.RunFor(0.5f);
        Assert.All(cells, cell => Assert.Same(PoolObjects.RootTransform, cell.Transform.Parent));
    }

    [Fact]
    public void AWallOnTheRightStandsMidwayToItsNeighbourAndShrinksBackIntoThePool()
    {
        stage.Open(1);
        var cell = stage.Board.matrix[0, 0];
        var right = stage.Board.matrix[0, 1];
        var wall = PoolObjects.Get<WallView>()!;

        wall.SetPositionForSquareWall(cell, new SquareWallData(0, 0, SquareWallData.Sides.Right));
        wall.Show(false);
        // The second matrix index runs along the row, so [0, 1] is the right neighbour and the
        // wall's x is the mean of both cells. Its z is 1 less than the cell's.
        Assert.Equal((cell.Transform.Position.X + right.Transform.Position.X) / 2f, wall.Transform.Position.X, 3);
        Assert.Equal(cell.Transform.Position.Z - 1f, wall.Transform.Position.Z, 3);

        wall.Hide(true);
        stage.Host.RunFor(0.6f);
        Assert.Same(PoolObjects.RootTransform, wall.Transform.Parent);
    }
}

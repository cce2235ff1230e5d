/*
 * Builds a board from a level and later returns it to the pools. RenderFullLevel renders and
 * post-processes the sub-levels, then does the work that needs them all in place: islands, bridges
 * and start cells. ReleaseLevel undoes this and also empties the bridge, wall, carpet, post-step
 * and animation state shared by the running world. Its kill flag chooses between destroying the
 * pooled pieces and keeping them for another board.
 */
using Casual.Core.Animation;
using Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;
using Pigmora2.Core.Levels.Extensions.LevelExtensions;
using Pigmora2.Core.Levels.LevelSticker;
using Pigmora2.Core.Mechanics.Carpet;
using Pigmora2.Core.Mechanics.Controllers;
using Pigmora2.Core.Mechanics.Walls;

namespace Pigmora2.Core.Levels;

/// <summary>Renders a level's sub-levels with their post-processing, and takes a board down.</summary>
public static class LevelController
{
    /// <summary>The corner pieces on the board of the running world.</summary>
    public static List<PixelFixer> Corners => Runtime.Current.Service<CornerPieces>().Items;

    /// <summary>Renders every sub-level, last first; <paramref name="seed"/> is a duel's shared seed, or none.</summary>
    public static void RenderFullLevel(Level level, int? seed)
    {
        GameController.LevelFailed = false;
        foreach (var subLevel in level.subLevels)
        {
            // Length of a two-dimensional array counts all its elements, so a 4 by 5 picture
            // preloads 20 views.
            if (subLevel.StickerData.Colors.Length > 0)
            {
                PoolObjects.Preload<StickerPixelView>(subLevel.StickerData.Colors.Length);
            }
        }

        var renderer = LevelRenderer.Instance ?? throw new InvalidOperationException("No level renderer is in the scene.");
        // Counting down leaves currentSubLevelIndex at 0, the first sub-level; with three
        // sub-levels it takes 2, 1, 0. The index is set before Render so that it names the
        // sub-level being drawn.
        for (var k = level.subLevels.Count - 1; k >= 0; k--)
        {
            level.currentSubLevelIndex = (byte)k;
            renderer.Render(level, false, seed);
            SubLevelInstantiationPostProcess(level.subLevels[k], k);
        }

        PoolObjects.Preload<PixelFixer>(level.GetCornersCount());
        PoolObjects.Preload<PixelShadow>(level.GetShadowsCount());
        foreach (var subLevel in level.subLevels)
        {
            subLevel.AddListIslands();
        }

        // Bridges join linked cells, so this must follow the loop that fills the neighbour slots.
        level.CreateBridges();
        level.startPixels = level.FindStartPixels();
    }

    /// <summary>
    /// Takes the sub-level through a fixed order: index, neighbour links, start cells, layout,
    /// field objects. Cells in state 0 take no part in the linking or the field objects.
    /// </summary>
    public static void SubLevelInstantiationPostProcess(LevelDescription subLevel, int index)
    {
        subLevel.SubLevelIndex = index;
        LevelDescriptionExtensions.ForEachCell(subLevel, cell =>
        {
            if (cell.data.state != 0)
            {
                cell.FindNeighbors(subLevel);
            }
        });
        subLevel.CreateStartPixels();
        subLevel.LayOutCells();
        LevelDescriptionExtensions.ForEachCell(subLevel, cell =>
        {
            // Start cells are excluded, so CreateStartPixels must have run. A cell that already
            // holds an item gets field objects just when that item has the Upper pose.
            if (cell.data.state != 0 && !cell.data.isStartPixel
                && (cell.baseFieldItem is null || cell.baseFieldItem.ItemPoseType == GameFiledItems.Base.FieldItemPoseType.Upper))
            {
                LevelRenderer.InitFieldObjects(cell);
            }
        });
    }

    public static void ExitFromLevel() => ReleaseLevel(GameController.Level, false);

    /// <summary>
    /// With kill set, the cell and corner pools are destroyed; otherwise the level's progress
    /// counters go back to zero and the corners return to their pool.
    /// </summary>
    public static void ReleaseLevel(Level level, bool kill)
    {
        BridgeController.Clear();
        level.currentIslandIndex = 0;
        foreach (var subLevel in level.subLevels)
        {
            subLevel.Clear(kill);
        }

        if (kill)
        {
            PoolObjects.DestroyAll<SquarePixel>();
            PoolObjects.DestroyAll<CirclePixel>();
            PoolObjects.DestroyAll<HexPixel>();
            PoolObjects.DestroyAll<RhombePixel>();
            PoolObjects.DestroyAll<Pixel>();
            foreach (var corner in Corners)
            {
                PoolObjects.ReleaseAndKill(corner);
            }

            PoolObjects.DestroyAll<PixelFixer>();
            Corners.Clear();
        }
        else
        {
            level.currentSubLevelIndex = 0;
            level.allSteps = 0;
            level.removeOneColor = false;
            ReleaseCorners();
        }

        WallController.Clear(false);
        CarpetController.Clear();
        PostStepController.Reset();
        CoreAnimationManager.ClearGroupAnimations();
        CoreAnimationManager.SetActiveAnimations(false);
    }

    internal static void ReleaseCorners()
    {
        foreach (var corner in Corners)
        {
            // A corner whose engine object is gone is not handed to the pool, but it still leaves
            // the list below.
            if (EngineObject.Exists(corner))
            {
                PoolObjects.Release(corner);
            }
        }

        Corners.Clear();
    }

    /// <summary>
    /// Held as a service of the running world, so the list is reached through Corners and not kept
    /// in a static field.
    /// </summary>
    private sealed class CornerPieces
    {
        public readonly List<PixelFixer> Items = new();
    }
}

/*
 * Links neighbouring cells by bridges, captures cells for a player, collects the playable cells
 * around a cell and strips animation meshes. FindBridges needs the neighbour slots filled first
 * and stores a key on both cells of a pair; RemoveBridgeAnimations later reads those keys to reach
 * the shared Bridge. Surroundings are found in two ways, by grid arithmetic on the sub-level in
 * play or through the neighbour slots, and both pass their candidates through AddIfPlayable.
 */
using Casual.Core.Animation;
using Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;

namespace Pigmora2.Core.Levels.Extensions.PixelExtensions;

/// <summary>Operations on a live cell: bridge keys, capture, the cells around it.</summary>
public static class PixelExtensions
{
    /// <summary>Builds the bridge keys of the cell and registers the bridge of each pair once.</summary>
    public static void FindBridges(this Pixel cell, LevelDescription subLevel)
    {
        // The index is the slot number and forms part of the key, so empty slots are skipped
        // without renumbering the rest.
        for (var k = 0; k < cell.neighborsArray.Length; k++)
        {
            var neighbour = cell.neighborsArray[k];
            if (neighbour is null)
            {
                continue;
            }

            // If cell 2/3 holds neighbour 2/4 in slot 1 and the reversed slot is 3, keyA is
            // "2/3:1-2/4:3" and keyB is "2/4:3-2/3:1". Starting from the neighbour gives the same
            // two strings with the roles swapped.
            var r = subLevel.GetReversedBridgeId(k);
            var own = $"{cell.data.i}/{cell.data.j}:{k}";
            var other = $"{neighbour.data.i}/{neighbour.data.j}:{r}";
            var keyA = own + "-" + other;
            var keyB = other + "-" + own;
            // TryAdd keeps a key stored earlier from the neighbour's side, where Add would throw
            // on the second visit to the pair.
            cell.bridgesKeys.TryAdd(k, keyA);
            neighbour.bridgesKeys.TryAdd(r, keyB);
            var source = cell.bridgesObjects[k];
            var bridge = new Bridge { filter = source.meshFilter, renderer = source.meshRenderer, component = source };
            // One Bridge object goes under both keys, so a lookup from either cell reaches the
            // same meshes.
            BridgeController.Add(keyA, bridge);
            BridgeController.Add(keyB, bridge);
        }
    }

    /// <summary>
    /// The owner is written before the animation, the bridges and the notification, so code run by
    /// those calls finds the cell already taken by this player.
    /// </summary>
    public static void Capture(Pixel cell, BasePlayer player, Level level)
    {
        cell.activated = true;
        cell.activatedByPlayer = player.globalPlayerNumber;
        cell.GoBigAnimation(player);
        cell.CreateBridges(player, level);
        cell.RaiseCaptured(player);
    }

    /// <summary>Coloured non-start cells around the cell by grid position in the sub-level in play.</summary>
    public static List<Pixel> GetSurroundingPixels(Pixel cell, FigureTypes shape)
    {
        var result = new List<Pixel>();
        var subLevel = Level.GetCurrentSublevel();
        if (subLevel is null)
        {
            return result;
        }

        foreach (var (i, j) in SurroundingPositions(cell.data.i, cell.data.j, shape))
        {
            // Positions come from plain arithmetic and may lie off the board, so the bounds are
            // checked before the matrix is indexed.
            if (i >= 0 && j >= 0 && i < subLevel.x && j < subLevel.y)
            {
                AddIfPlayable(result, subLevel.matrix[i, j]);
            }
        }

        return result;
    }

    /// <summary>Coloured non-start cells around the cell through its neighbour slots, with the square and rhombus corners.</summary>
    public static List<Pixel> GetSurroundingPixelsForMechanic(Pixel cell, FigureTypes shape)
    {
        var result = new List<Pixel>();
        foreach (var neighbour in cell.neighborsArray)
        {
            AddIfPlayable(result, neighbour);
        }

        // The slots of these two shapes hold just the direct neighbours used above, so the corners
        // are reached in two hops, through slots 0 and 2.
        if (shape is FigureTypes.Square or FigureTypes.Rhombe)
        {
            AddCorners(result, cell, 0);
            AddCorners(result, cell, 2);
        }

        return result;
    }

    public static void RemoveFromGroupAnimation(this Pixel cell)
    {
        if (cell.skeletonMeshFilter is not null)
        {
            cell.skeletonMeshFilter.Mesh = null;
        }

        CoreAnimationManager.RemovePixelFromGroupAnimation(cell);
    }

    public static void RemoveFromGroupAnimation(this Bridge bridge)
    {
        if (bridge.filter is not null)
        {
            bridge.filter.Mesh = null;
        }

        CoreAnimationManager.RemoveBridgeFromGroupAnimation(bridge);
    }

    /// <summary>
    /// Bridges are found by the stored keys, so a slot without a neighbour, a key or a registered
    /// bridge is passed over.
    /// </summary>
    public static void RemoveBridgeAnimations(this Pixel cell)
    {
        for (var k = 0; k < cell.neighborsArray.Length; k++)
        {
            if (cell.neighborsArray[k] is not null && cell.bridgesKeys.TryGetValue(k, out var key))
            {
                BridgeController.Get(key)?.RemoveFromGroupAnimation();
            }
        }
    }

    /// <summary>
    /// Adds the two corners beyond one slot. With a neighbour there, they are its slots 1 and 3;
    /// without one, the walk goes round through the cell's own slots 3 and 1, then on in the same
    /// direction. Returning after the first route keeps a corner from being added twice.
    /// </summary>
    private static void AddCorners(List<Pixel> result, Pixel cell, int through)
    {
        var beyond = cell.neighborsArray[through];
        if (beyond is not null)
        {
            AddIfPlayable(result, beyond.neighborsArray[1]);
            AddIfPlayable(result, beyond.neighborsArray[3]);
            return;
        }

        AddIfPlayable(result, cell.neighborsArray[3]?.neighborsArray[through]);
        AddIfPlayable(result, cell.neighborsArray[1]?.neighborsArray[through]);
    }

    /// <summary>
    /// Accepts null, so callers can pass empty slots and broken two-hop chains unchecked.
    /// </summary>
    private static void AddIfPlayable(List<Pixel> result, Pixel? cell)
    {
        if (cell is { data.state: not 0, data.isStartPixel: false })
        {
            result.Add(cell);
        }
    }

    /// <summary>
    /// Gives raw positions that may be negative or too large; an unlisted shape gives none.
    /// </summary>
    private static (int, int)[] SurroundingPositions(int i, int j, FigureTypes shape)
    {
        // Hexagon and rhombus layouts shift by the parity of j. For a hexagon at (2, 3) the
        // diagonal neighbours lie in i 2 and 3, while at (2, 2) they lie in i 1 and 2.
        var odd = (j & 1) != 0;
        return shape switch
        {
            FigureTypes.Square or FigureTypes.Circle =>
                [(i - 1, j - 1), (i - 1, j), (i - 1, j + 1), (i, j + 1), (i + 1, j + 1), (i + 1, j), (i + 1, j - 1), (i, j - 1)],
            FigureTypes.Rhombe =>
                [(i, j - 1), (i, j + 1), (i, j - 2), (i, j + 2), (i - 1, j), (i + 1, j), (odd ? i + 1 : i - 1, j - 1), (odd ? i + 1 : i - 1, j + 1)],
            FigureTypes.Hexagon when odd =>
                [(i + 1, j - 1), (i + 1, j), (i + 1, j + 1), (i, j - 1), (i, j + 1), (i - 1, j)],
            FigureTypes.Hexagon =>
                [(i + 1, j), (i, j - 1), (i, j + 1), (i - 1, j - 1), (i - 1, j), (i - 1, j + 1)],
            _ => [],
        };
    }
}

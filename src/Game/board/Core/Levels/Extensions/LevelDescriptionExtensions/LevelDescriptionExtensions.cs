/*
 * Prepares one sub-level for play, counts what is on it and takes it down. Most operations pass a
 * callback to ForEachCell, which walks the matrix within x and y. Start groups and islands both
 * begin at cells flagged isStartPixel; islands then spread along neighborsArray, so neighbours
 * must be linked before AddListIslands runs. Corner pieces are collected in
 * LevelController.Corners, outside the sub-level. After Clear has set x and y to zero, the walks
 * visit nothing.
 */
using Pigmora2.Core.GameFiledItems.Base;
using Pigmora2.Core.Levels.Extensions.PixelExtensions;

namespace Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;

/// <summary>Operations on one sub-level: start groups, bridges, islands, showing, counting and clearing.</summary>
public static class LevelDescriptionExtensions
{
    /// <summary>The slot under which the neighbour in slot k sees the cell.</summary>
    public static int GetReversedBridgeId(this LevelDescription subLevel, int slot) => subLevel.figureType switch
    {
        FigureTypes.Square or FigureTypes.Rhombe => (slot + 2) % 4,
        FigureTypes.Circle => slot < 4 ? (slot + 2) % 4 : 4 + ((slot - 2) % 4),
        FigureTypes.Hexagon => (slot + 3) % 6,
        _ => 0,
    };

    /// <summary>The live start cells grouped by start index, in row-major order; always at least one list.</summary>
    public static List<List<Pixel>> FindStartPixels(this LevelDescription subLevel)
    {
        var starts = new List<Pixel>();
        var highest = 0;
        ForEachCell(subLevel, cell =>
        {
            if (cell.data.isStartPixel)
            {
                starts.Add(cell);
                highest = Math.Max(highest, cell.data.startPixelIndex);
            }
        });
        var groups = new List<List<Pixel>>();
        // Each index up to the highest gets a list, so a group's position equals its start index:
        // starts with indexes 0 and 2 give three lists, the middle one empty.
        for (var k = 0; k <= highest; k++)
        {
            groups.Add(new List<Pixel>());
        }

        foreach (var cell in starts)
        {
            groups[cell.data.startPixelIndex].Add(cell);
        }

        return groups;
    }

    public static List<List<Pixel>> FindStartPixelForAi(this LevelDescription subLevel) => subLevel.FindStartPixels();

    public static void CreateStartPixels(this LevelDescription subLevel)
    {
        // The groups are complete before the first conversion, so changes made to a cell by
        // converting it cannot affect which cells are found.
        foreach (var group in subLevel.FindStartPixels())
        {
            foreach (var cell in group)
            {
                cell.ConvertToStartPixel();
            }
        }
    }

    public static void CreateBridges(this LevelDescription subLevel)
        => ForEachCell(subLevel, cell =>
        {
            // State 0 is Void, a place without a coloured cell, so it gets no bridges.
            if (cell.data.state != 0)
            {
                cell.FindBridges(subLevel);
            }
        });

    /// <summary>Every cell reachable from each start cell through neighbour slots, whatever its colour and owner.</summary>
    public static void AddListIslands(this LevelDescription subLevel)
    {
        var islands = new Dictionary<int, List<Pixel>>();
        ForEachCell(subLevel, cell =>
        {
            if (!cell.data.isStartPixel)
            {
                return;
            }

            // Start cells that share an index also share one island list.
            if (!islands.TryGetValue(cell.data.startPixelIndex, out var island))
            {
                island = new List<Pixel>();
                islands[cell.data.startPixelIndex] = island;
            }

            // Seeded with what earlier starts of this index reached, so a second start in the same
            // region adds no duplicates.
            var seen = new HashSet<Pixel>(island);
            var stack = new Stack<Pixel>();
            stack.Push(cell);
            while (stack.Count > 0)
            {
                var current = stack.Pop();
                // A cell can be pushed by several neighbours before its turn comes; only its first
                // visit counts.
                if (!seen.Add(current))
                {
                    continue;
                }

                island.Add(current);
                // The stack returns the last push first, so pushing from the highest slot down
                // explores slot 0 first and keeps the island's order fixed.
                for (var k = current.neighborsArray.Length - 1; k >= 0; k--)
                {
                    if (current.neighborsArray[k] is { } next && !seen.Contains(next))
                    {
                        stack.Push(next);
                    }
                }
            }
        });
        subLevel.Islands = islands;
    }

    public static void AnimatedShowFieldItems(this LevelDescription subLevel) => ForEachCell(subLevel, cell => cell.baseFieldItem?.AnimatedShow());

    public static void SetObjectCorners(this LevelDescription subLevel, bool release)
    {
        // Without release, the new corners are added to those already in the shared list.
        if (release)
        {
            LevelController.ReleaseCorners();
        }

        ForEachCell(subLevel, cell =>
        {
            // The need is tested first, so a corner leaves the pool only for a cell that takes it;
            // if the pool gives none, the cell is skipped.
            if (PixelFixer.NeedFixerAt(subLevel, cell) && PoolObjects.Get<PixelFixer>() is { } corner)
            {
                corner.AttachToPixel(cell, subLevel.figureType, false);
                LevelController.Corners.Add(corner);
            }
        });
    }

    public static void SetShadows(this LevelDescription subLevel)
        => ForEachCell(subLevel, cell =>
        {
            if (PixelShadow.IsNeedToShowShadow(subLevel, cell))
            {
                cell.SetShadow();
            }
        });

    public static int GetCornersCount(this LevelDescription subLevel) => Count(subLevel, cell => PixelFixer.NeedFixerAt(subLevel, cell));

    public static int GetShadowsCount(this LevelDescription subLevel) => Count(subLevel, cell => PixelShadow.IsNeedToShowShadow(subLevel, cell));

    public static int GetCountActivatedPixels(this LevelDescription subLevel) => Count(subLevel, cell => cell.activated);

    /// <summary>
    /// A cell without an item yields null, which equals no type, so asking for None does not count
    /// empty cells.
    /// </summary>
    public static int GetCountBaseFieldItem(this LevelDescription subLevel, FieldItemType type) => Count(subLevel, cell => cell.baseFieldItem?.ItemType == type);

    public static void GenerateRandomColors(this LevelDescription subLevel, int paletteSize)
    {
        // A sub-level with fixed colours keeps those in its records.
        if (subLevel.withoutRandom)
        {
            return;
        }

        foreach (var record in subLevel.matrixData)
        {
            // Void records stay Void, so the board's shape survives; the others get a colour from
            // 1 to paletteSize.
            if (record.state != 0)
            {
                record.state = (byte)SharedRandom.Range(1, paletteSize + 1);
            }
        }
    }

    public static void CreateNonPixelMechanics(this LevelDescription subLevel)
    {
    }

    public static void ShowLevel(this LevelDescription subLevel) => throw new NotImplementedException();

    /// <summary>Returns every live cell to the board pool and leaves the sub-level 0 by 0.</summary>
    public static void Clear(this LevelDescription subLevel, bool kill)
    {
        // The bounds come from the matrix itself, not from x and y, so cells outside the current x
        // by y area are released too.
        for (var i = 0; i < subLevel.matrix.GetLength(0); i++)
        {
            for (var j = 0; j < subLevel.matrix.GetLength(1); j++)
            {
                var cell = subLevel.matrix[i, j];
                if (!EngineObject.Exists(cell))
                {
                    continue;
                }

                if (kill)
                {
                    PoolObjects.ReleaseAndKill(cell);
                }
                else
                {
                    PoolObjects.Release(cell);
                }
            }
        }

        // The matrix keeps its old references; zero sizes are what stop ForEachCell from handing
        // out released cells.
        subLevel.x = 0;
        subLevel.y = 0;
    }

    /// <summary>Visits the live cells in row-major order.</summary>
    public static void ForEachCell(LevelDescription subLevel, Action<Pixel> visit)
    {
        // Entries are passed on without a null check, and the callbacks here read them directly,
        // so each position within x by y must hold a cell.
        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                visit(subLevel.matrix[i, j]);
            }
        }
    }

    private static int Count(LevelDescription subLevel, Func<Pixel, bool> test)
    {
        var count = 0;
        ForEachCell(subLevel, cell =>
        {
            if (test(cell))
            {
                count++;
            }
        });
        return count;
    }
}

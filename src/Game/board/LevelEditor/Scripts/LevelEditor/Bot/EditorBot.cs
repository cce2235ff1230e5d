namespace Pigmora2.LevelEditor.Scripts.LevelEditor.Bot;

/// <summary>The level editor's bot: rates cells by their ring distance from a bomb cell.</summary>
public static class EditorBot
{
    public static bool WeightsChanged => false;

    public static float[,] BombWeights => Weights.Bomb;

    private static WeightGrids Weights => Runtime.Current.Service<WeightGrids>();

    public static void GenerateWeights(Level level) => throw new NotImplementedException();

    /// <summary>The next breadth-first ring: free, unfinished cells next to the given ones and not among them.</summary>
    public static List<Pixel> GetNeighbors(List<Pixel> cells)
    {
        var result = new List<Pixel>();
        foreach (var cell in cells)
        {
            foreach (var neighbour in cell.neighborsArray)
            {
                if (neighbour is { activated: false, finished: false } && !result.Contains(neighbour) && !cells.Contains(neighbour))
                {
                    result.Add(neighbour);
                }
            }
        }

        return result;
    }

    /// <summary>Weighs the rings around the bomb: the first ring gets the row count, each later ring one less.</summary>
    public static void GenerateBombWeights(Level level, Pixel bomb)
    {
        var subLevel = level.subLevels[0];
        // The grids are sized to the board here; left at 0 by 0 the first weight would fall outside them.
        var weights = Weights;
        if (weights.Bomb.GetLength(0) != subLevel.x || weights.Bomb.GetLength(1) != subLevel.y)
        {
            weights.Bomb = new float[subLevel.x, subLevel.y];
            weights.Additional = new float[subLevel.x, subLevel.y];
        }

        float r = subLevel.x;
        var visited = new List<Pixel> { bomb };
        var ring = GetNeighbors(visited);
        while (r > 0 && ring.Count > 0)
        {
            foreach (var cell in ring)
            {
                weights.Bomb[cell.data.i, cell.data.j] += cell.data.itemType != Core.GameFiledItems.Base.FieldItemType.None ? r * 0.25f : r;
            }

            visited.AddRange(ring);
            ring = GetNeighbors(visited);
            r -= 1;
        }
    }

    private sealed class WeightGrids
    {
        public float[,] Bomb = new float[0, 0];
        public float[,] Additional = new float[0, 0];
    }
}

namespace LevelKit;

/// <summary>Which cells the game's own neighbour rule lets a board's start cells reach.</summary>
public static class Reach
{
    /// <summary>Cells that are not holes and that no start cell reaches, as the rendered board's islands tell.</summary>
    public static IReadOnlyList<(int I, int J)> Unreached(PlayedBoard board)
    {
        var subLevel = board.Level.currentSubLevel!;
        var reached = subLevel.Islands.Values.SelectMany(cells => cells).Select(cell => (cell.data.i, cell.data.j)).ToHashSet();
        var unreached = new List<(int I, int J)>();
        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                if (subLevel.matrix[i, j].data.state != 0 && !reached.Contains(((byte)i, (byte)j)))
                {
                    unreached.Add((i, j));
                }
            }
        }

        return unreached;
    }
}

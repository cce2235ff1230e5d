using LevelKit;

namespace LevelGenerator;

/// <summary>Makes a planned board fit to play: every cell that is not a hole must be reachable from a start cell.</summary>
public static class Boards
{
    /// <summary>
    /// Asks the game which cells its neighbour rule leaves out of reach and turns them into holes; a
    /// picture must not lose cells, so an unreachable picture cell is an error in the picture.
    /// </summary>
    public static LevelLayout Settle(BoardBench bench, LevelLayout layout, string? picture)
    {
        while (true)
        {
            BoardBench.Offer(layout.Number, LevelFile.Write(layout));
            var unreached = Reach.Unreached(bench.Build(layout.Number, 1));
            if (unreached.Count == 0)
            {
                return layout;
            }

            if (picture is not null)
            {
                throw new InvalidDataException($"The picture \"{picture}\" has cells that level {layout.Number}'s start cell cannot reach: {string.Join(' ', unreached)}.");
            }

            foreach (var (i, j) in unreached)
            {
                layout.Holes[i, j] = true;
            }
        }
    }
}

namespace LevelKit;

/// <summary>
/// A strong player: a beam search that keeps the most promising positions after every step, judged
/// by the cells owned and by the colours no free cell holds any more (each of those is a step the
/// player never has to spend again), and plays the shortest line that takes the whole board.
/// </summary>
public sealed class BeamSolver(int width = 24)
{
    public int Width { get; } = width;

    public Solution Solve(PlayedBoard board, int maxSteps = 200)
    {
        var beam = new List<Node> { new(board.Start, [], 0) };
        for (var depth = 0; depth < maxSteps; depth++)
        {
            var children = new Dictionary<long, Node>();
            foreach (var node in beam)
            {
                foreach (var child in Expand(board, node))
                {
                    if (child.Won)
                    {
                        return new Solution(child.Colours, true);
                    }

                    if (!children.TryGetValue(child.State.Key(), out var known) || known.Score < child.Score)
                    {
                        children[child.State.Key()] = child;
                    }
                }
            }

            // A position from which no colour takes a cell is a dead end; with every cell reachable it never happens.
            if (children.Count == 0)
            {
                break;
            }

            beam = children.Values.OrderByDescending(child => child.Score).ThenBy(child => child.Colours[^1]).Take(Width).ToList();
        }

        return new Solution(beam[0].Colours, false);
    }

    private static IEnumerable<Node> Expand(PlayedBoard board, Node node)
    {
        for (byte colour = 1; colour <= 6; colour++)
        {
            if (colour == node.State.Colour && node.Colours.Length > 0)
            {
                continue;
            }

            board.Restore(node.State);
            board.Step(colour);
            var state = board.Keep();
            if (state.OwnedCount == node.State.OwnedCount)
            {
                continue;
            }

            var won = board.Won;
            var score = won ? double.MaxValue : Score(board, state);
            yield return new Node(state, [.. node.Colours, colour], score, won);
        }
    }

    // Clearing a colour is worth about a sixth of the board: it is a step saved for the rest of the play.
    private static double Score(PlayedBoard board, BoardState state)
        => state.OwnedCount + ((6 - board.FreeColours(state)) * board.CellCount / 6.0);

    private sealed record Node(BoardState State, byte[] Colours, double Score, bool Won = false);
}

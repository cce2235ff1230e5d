namespace LevelKit;

/// <summary>
/// A plain player: always the colour that takes the most cells at once, the lowest colour among
/// equals, as the computer opponent counts them.
/// </summary>
public static class GreedyPlayer
{
    public static Solution Play(PlayedBoard board, int maxSteps)
    {
        board.Restore(board.Start);
        var colours = new List<byte>();
        while (!board.Won && colours.Count < maxSteps)
        {
            byte best = 0;
            var bestGain = 0;
            for (byte colour = 1; colour <= 6; colour++)
            {
                var gain = board.Gain(colour);
                if (gain > bestGain)
                {
                    (best, bestGain) = (colour, gain);
                }
            }

            if (best == 0)
            {
                break;
            }

            colours.Add(best);
            board.Step(best);
        }

        return new Solution(colours, board.Won);
    }
}

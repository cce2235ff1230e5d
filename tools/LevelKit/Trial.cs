using System.Globalization;

namespace LevelKit;

/// <summary>
/// How many steps the strong and the greedy player needed on each colouring of one level, and the
/// strong player's steps on the level's fixed colourings, which the test suite replays.
/// </summary>
public sealed record Trial(int Number, int[] Strong, int[] Greedy, int[] Fixed)
{
    /// <summary>Fixed colourings per level that every limit must let the strong player win.</summary>
    public const int FixedCount = 3;

    /// <summary>Steps a player is allowed before giving up: a step limit never goes beyond a byte.</summary>
    public const int Cap = 255;

    public static Trial Run(BoardBench bench, int number, IEnumerable<int> colourings, BeamSolver solver, bool withFixed)
    {
        var fixedSteps = withFixed ? FixedColourings(number).Select(colouring => Strongest(bench.Build(number, colouring), solver)).ToArray() : [];
        var strong = new List<int>();
        var greedy = new List<int>();
        foreach (var colouring in colourings)
        {
            var board = bench.Build(number, colouring);
            strong.Add(Strongest(board, solver));
            var plain = GreedyPlayer.Play(board, Cap);
            greedy.Add(plain.Won ? plain.Steps : Cap + 1);
        }

        return new Trial(number, [.. strong], [.. greedy], fixedSteps);
    }

    /// <summary>Seeds of the colourings the test suite plays on every level; the same whatever seed made the levels.</summary>
    public static IEnumerable<int> FixedColourings(int number) => Colourings(number, FixedCount, 0);

    /// <summary>The strong player's steps on one colouring, one more than the cap when it does not win.</summary>
    public static int Strongest(PlayedBoard board, BeamSolver solver)
    {
        var best = solver.Solve(board, Cap);
        return best.Won ? best.Steps : Cap + 1;
    }

    /// <summary>The colourings of a level: a block of seeds of its own, apart for the generator and the checker.</summary>
    public static IEnumerable<int> Colourings(int number, int count, int block) => Enumerable.Range(0, count).Select(k => (block * 1_000_000) + (number * 1000) + k + 1);

    public static double Share(int[] steps, Func<int, bool> test) => steps.Count(test) / (double)steps.Length;

    /// <summary>
    /// The step limit: the strong player wins at least the win share of the colourings, and has two
    /// steps to spare (three stars) on at least the level's three-star share.
    /// </summary>
    public int Limit(LevelPlan plan)
    {
        var sorted = Strong.Order().ToArray();
        var win = Quantile(sorted, LevelPlan.WinShare);
        var stars = Quantile(sorted, plan.ThreeStarShare) + 2;
        return Math.Min(Cap, Fixed.Append(win).Append(stars).Max());
    }

    public string ToLine() => string.Join(" | ", new[] { new[] { Number }, Strong, Greedy, Fixed }.Select(part => string.Join(' ', part.Select(Text))));

    public static Trial FromLine(string line)
    {
        var parts = line.Split('|').Select(part => part.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray()).ToArray();
        return new Trial(parts[0][0], parts[1], parts[2], parts[3]);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static int Quantile(int[] sorted, double share) => sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}

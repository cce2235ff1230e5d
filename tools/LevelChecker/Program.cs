/*
 * Measures how hard the campaign's levels are and reports it as a table, as averages over groups
 * of levels and as a plotted curve. The workers first play every level; then each level is loaded
 * through the game's own parser and combined with its trial, and the figures gathered that way
 * feed all three outputs.
 */
using LevelChecker;
using LevelKit;

return ToolCommand.Run(
    args,
    "Reads the level files 5 to 175 through the game's level reader and plays fresh random colourings of each.",
    ["--colourings N   colourings played per level (default 200)", "--plot FILE      where the curve is drawn as a PNG image (default tools/LevelChecker/curve.png)"],
    Check);

static int Check(string[] args)
{
    var colourings = Repository.Option(args, "--colourings", 200);
    var copies = ToolCommand.Copies(args);
    var plot = Repository.Option(args, "--plot", Path.Combine(Repository.Root, "tools", "LevelChecker", "curve.png"));
    // Both ends are included, hence the + 1.
    var numbers = Enumerable.Range(ShapePlan.FirstLevel, ShapePlan.LastLevel - ShapePlan.FirstLevel + 1).ToList();

    // Seeds of a block the generator never uses, so the figures are not those the limits were set from.
    var trials = Workers.RunAll(Repository.Resources, numbers, colourings, block: 999, copies, withFixed: false);
    var figures = new List<LevelFigures>();
    using (var bench = new BoardBench())
    {
        // Must be set before the first LoadLevel, so that the level files are looked up in the
        // repository's resources.
        Engine.Resources.Registry.Folder = Repository.Resources;
        foreach (var trial in trials)
        {
            figures.Add(LevelFigures.From(Pigmora2.LevelParser.LoadLevel(trial.Number), trial));
        }
    }

    Console.WriteLine(LevelFigures.Header);
    figures.ForEach(Console.WriteLine);
    // Groups by position in the list, not by round level numbers: levels 5 to 175 give 5-29, 30-54
    // and so on, with a last group of 21, 155-175.
    foreach (var part in figures.Chunk(25))
    {
        Console.WriteLine($"levels {part[0].Number,3}-{part[^1].Number,3}: strong wins {part.Average(f => f.StrongWins),4:P0}, three stars {part.Average(f => f.ThreeStars),4:P0}, greedy wins {part.Average(f => f.GreedyWins),4:P0}");
    }

    CurvePlot.Write(plot, figures);
    Console.WriteLine($"The curve is drawn in {plot}.");
    return 0;
}

/*
 * Builds the campaign's level files in two passes. The first makes a layout for every plan,
 * settles it so that its cells can be reached, and writes it to disk. The second has the workers
 * play those boards, derives each step limit from the results and writes the file again with the
 * limit in it. The layouts dictionary carries the boards from one pass to the other.
 */
using LevelGenerator;
using LevelKit;

return ToolCommand.Run(
    args,
    "Writes the campaign's level files 5 to 175 into src/Content/Resources/Levels.",
    ["--seed N         the seed of the shape plan and the boards (default 1)", "--colourings N   random colourings played per level to set its step limit (default 200)"],
    Generate);

static int Generate(string[] args)
{
    var seed = Repository.Option(args, "--seed", 1);
    var colourings = Repository.Option(args, "--colourings", 200);
    var copies = ToolCommand.Copies(args);
    var folder = Repository.Levels;
    Directory.CreateDirectory(folder);
    var pictures = Picture.LoadFolder(Repository.Pictures);
    // Made into a list because the plans are counted, walked through and searched again below.
    var plans = ShapePlan.All(seed).ToList();
    var pictureCount = plans.Count(plan => plan.IsPicture);
    // Checked before any level file is written, since the pictures are handed out by index below.
    if (pictures.Count != pictureCount)
    {
        Console.Error.WriteLine($"The plan has {pictureCount} picture levels but {Repository.Pictures} holds {pictures.Count} pictures.");
        return 1;
    }

    var layouts = new Dictionary<int, LevelLayout>();
    using (var bench = new BoardBench())
    {
        foreach (var plan in plans)
        {
            // Every fifth level takes the next picture: level 5 gets index 0, level 10 index 1,
            // level 175 index 34. A picture level whose number is not a multiple of 5 would share
            // another level's picture.
            var picture = plan.IsPicture ? pictures[(plan.Number / 5) - 1] : null;
            layouts[plan.Number] = Boards.Settle(bench, LayoutMaker.Make(plan, seed, picture), picture?.Name);
            // Has to happen before the workers start: they are given the resource folder and the
            // level numbers, not the layouts.
            File.WriteAllText(LevelFile.Path(folder, plan.Number), LevelFile.Write(layouts[plan.Number]));
        }
    }

    Console.WriteLine($"Playing {colourings} colourings of each of {plans.Count} levels in {copies} copies...");
    foreach (var trial in Workers.RunAll(Repository.Resources, [.. layouts.Keys], colourings, block: seed, copies, withFixed: true))
    {
        var plan = plans.First(p => p.Number == trial.Number);
        var layout = layouts[trial.Number];
        // Changes the settled layout itself, so the second write repeats the same board and
        // differs only in its limit.
        layout.Steps = trial.Limit(plan);
        File.WriteAllText(LevelFile.Path(folder, trial.Number), LevelFile.Write(layout));
        Console.WriteLine($"Level {trial.Number,3}: {layout.Shape,-7} {layout.Rows,2}x{layout.Columns,-2} limit {layout.Steps,3}");
    }

    return 0;
}

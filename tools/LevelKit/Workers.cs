using System.Diagnostics;

namespace LevelKit;

/// <summary>
/// Runs the trials of many levels in several copies of the running tool at once, since the board
/// rules keep their state per process. Each copy is started with "--trials FOLDER LEVELS COUNT
/// BLOCK FIXED" and prints one line per level; FOLDER is the resource folder the game loads its level files from.
/// </summary>
public static class Workers
{
    public const string TrialsOption = "--trials";
    private const string Mark = "trial ";

    public static IReadOnlyList<Trial> RunAll(string resourcesFolder, IReadOnlyList<int> numbers, int colourings, int block, int copies, bool withFixed)
    {
        var chunks = numbers.Select((number, index) => (number, index)).GroupBy(x => x.index % copies, x => x.number).ToList();
        var processes = chunks.Select(chunk => Start(resourcesFolder, chunk.ToList(), colourings, block, withFixed)).ToList();
        var trials = new List<Trial>();
        foreach (var (process, output, errors) in processes)
        {
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"A trial copy failed: {errors.Result}");
            }

            // The copy's log may share its output, so only the marked lines are trials.
            trials.AddRange(output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(line => line.StartsWith(Mark, StringComparison.Ordinal))
                .Select(line => Trial.FromLine(line[Mark.Length..])));
        }

        return trials.OrderBy(trial => trial.Number).ToList();
    }

    /// <summary>The work of one copy: the trials of the listed levels, printed one per line.</summary>
    public static int RunHere(string[] args)
    {
        var resources = args[1];
        var numbers = args[2].Split(',').Select(int.Parse).ToList();
        var count = int.Parse(args[3]);
        var block = int.Parse(args[4]);
        var withFixed = bool.Parse(args[5]);
        using var bench = new BoardBench();
        Engine.Resources.Registry.Folder = resources;
        var solver = new BeamSolver();
        foreach (var number in numbers)
        {
            Console.WriteLine(Mark + Trial.Run(bench, number, Trial.Colourings(number, count, block), solver, withFixed).ToLine());
        }

        return 0;
    }

    private static (Process Process, Task<string> Output, Task<string> Errors) Start(string folder, List<int> numbers, int colourings, int block, bool withFixed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { TrialsOption, folder, string.Join(',', numbers), colourings.ToString(), block.ToString(), withFixed.ToString() })
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start)!;
        return (process, process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }
}

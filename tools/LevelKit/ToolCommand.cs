namespace LevelKit;

/// <summary>The level tools' command line: a copy started for trials plays them, "--help" explains, anything else runs the tool.</summary>
public static class ToolCommand
{
    private const string CopiesHelp = "--copies N       copies of the tool that play at once (default: the processor count)";

    public static int Run(string[] args, string about, string[] options, Func<string[], int> main)
    {
        if (args.Length > 0 && args[0] == Workers.TrialsOption)
        {
            return Workers.RunHere(args);
        }

        if (!args.Contains("--help"))
        {
            return main(args);
        }

        Console.WriteLine(about);
        foreach (var option in options.Append(CopiesHelp))
        {
            Console.WriteLine("  " + option);
        }

        return 0;
    }

    public static int Copies(string[] args) => Repository.Option(args, "--copies", Environment.ProcessorCount);
}

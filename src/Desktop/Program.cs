namespace Desktop;

public static class Program
{
    public const int ExitBadArguments = 2;
    public const int ExitNoWindow = 3;

    public static int Main(string[] args)
    {
        HostOptions options;
        ScriptRunner? script;
        try
        {
            options = HostOptions.Parse(args);
            script = options.ScriptPath is { } path ? LoadScript(path) : null;
        }
        catch (Exception exception) when (exception is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return ExitBadArguments;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.HelpText);
            return 0;
        }

        if (options.Bench || options.BenchRun is not null)
        {
            return Benchmark.Run(options);
        }

        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {options.DataDirectory} cannot be made: {exception.Message}");
            return ExitBadArguments;
        }

        using var host = DesktopHost.Open(options, script);
        if (host is null)
        {
            return ExitNoWindow;
        }

        while (host.Step())
        {
        }

        return 0;
    }

    private static ScriptRunner LoadScript(string path)
    {
        try
        {
            return new ScriptRunner(Script.Parse(File.ReadAllText(path)));
        }
        catch (FormatException error)
        {
            throw new FormatException($"{path}: {error.Message}", error);
        }
    }
}

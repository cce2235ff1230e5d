/*
 * Runs the desktop game from command line to exit code. Main settles the options and the script
 * first, so bad input is reported before a folder, a lock or a window is asked for. Help and
 * benchmark runs return early; otherwise the data folder is made, then locked, and the host is
 * stepped until it ends. The helpers signal bad input with a FormatException, which Main prints as
 * a single message.
 */
namespace Desktop;

public static class Program
{
    public const int ExitBadArguments = 2;
    public const int ExitNoWindow = 3;
    public const int ExitDataFolderInUse = 4;
    public const int ExitScreenshotFailed = 5;

    public static int Main(string[] args)
    {
        HostOptions options;
        ScriptRunner? script;
        try
        {
            options = HostOptions.Parse(args);
            script = options.ScriptPath is { } path ? LoadScript(path) : null;
            CheckScreenshotPath("--screenshot", options.ScreenshotPath);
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
            // Succeeds when the folder already exists, and comes first because the lock is taken
            // on this folder.
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {options.DataDirectory} cannot be made: {exception.Message}");
            return ExitBadArguments;
        }

        // Disposal runs in reverse order of declaration, so the host is closed before the folder
        // lock is released.
        using var folderLock = DataFolderLock.Take(options.DataDirectory);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Another copy of the game is using the data folder {options.DataDirectory}: close it, or start this one on another folder with --data-dir DIR.");
            return ExitDataFolderInUse;
        }

        using var host = DesktopHost.Open(options, out var failure, script);
        if (host is null)
        {
            return failure;
        }

        while (host.Step())
        {
        }

        // A failed screenshot does not change the result until the loop has ended.
        return host.AllScreenshotsSaved ? 0 : ExitScreenshotFailed;
    }

    private static ScriptRunner LoadScript(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"--script {path}: {WhyUnreadable(path, error)}", error);
        }

        List<ScriptCommand> commands;
        try
        {
            commands = Script.Parse(text);
        }
        catch (FormatException error)
        {
            throw new FormatException($"{path}: {error.Message}", error);
        }

        // Checked before the run, so a bad path is reported at once and not halfway through the
        // script.
        foreach (var command in commands.Where(command => command.Action == ScriptAction.Screenshot))
        {
            CheckScreenshotPath($"{path}: line {command.Line}: screenshot", command.Path);
        }

        return new ScriptRunner(commands);
    }

    /// <summary>
    /// The folder test comes first: reading a folder fails as an access error, which would
    /// otherwise get the vaguer last message.
    /// </summary>
    private static string WhyUnreadable(string path, Exception error) => error switch
    {
        _ when Directory.Exists(path) => "it is a folder, not a script file.",
        FileNotFoundException or DirectoryNotFoundException => "no such file.",
        _ => $"it cannot be read: {error.Message}",
    };

    /// <summary>
    /// A null path means no screenshot was asked for, and passes.
    /// </summary>
    private static void CheckScreenshotPath(string what, string? path)
    {
        if (path is not null && Screenshot.WhyCannotSave(path) is { } reason)
        {
            throw new FormatException($"{what} {path}: {reason}.");
        }
    }
}

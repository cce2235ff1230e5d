/*
 * Starts the real program as a separate process and checks its exit code and output. The theory
 * runs bad arguments without a display and expects one explaining line; the last test needs a
 * display and shows that a failed screenshot does not stop a running game. Each test case gets its
 * own instance, and with it a fresh temporary folder that the constructor fills and Dispose
 * deletes.
 */
namespace Desktop.Tests;

/// <summary>A command line the game cannot run ends it at once, with one line saying why.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pigmora-args-").FullName;

    public CommandLineTests()
    {
        // The theory needs a path that exists but is a file, and one that exists but is a folder;
        // each has its own message.
        File.WriteAllText(Path.Combine(folder, "a-file"), "");
        Directory.CreateDirectory(Path.Combine(folder, "a-folder"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Arguments (with {dir} for a folder holding "a-file" and "a-folder") and what the message
    /// says. They run without a display, so each is refused before a window would open.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "--data-dir|", "--data-dir takes a folder, not an empty path." },
        { "--screenshot|{dir}/missing/shot.png", "the folder {dir}/missing does not exist" },
        { "--screenshot|{dir}/a-file/shot.png", "{dir}/a-file is a file, not a folder" },
        { "--screenshot|{dir}/a-folder", "{dir}/a-folder is a folder" },
        { "--screenshot|/proc/shot.png", "no file can be written in the folder /proc" },
        { "--script|{dir}/shots.txt", "{dir}/shots.txt: line 2: screenshot {dir}/a-file/late.png: {dir}/a-file is a file, not a folder." },
        { "--script|{dir}/a-folder", "--script {dir}/a-folder: it is a folder, not a script file." },
        { "--script|{dir}/missing.txt", "--script {dir}/missing.txt: no such file." },
        { "--fixed-dt|NaN", "--fixed-dt takes a positive number of seconds, not 'NaN'." },
        { "--fixed-dt|Infinity", "not 'Infinity'" },
        { "--fixed-dt|1e-40", "not '1e-40'" },
        { "--fixed-dt|0", "not '0'" },
        { "--fixed-dt|-0.5", "not '-0.5'" },
        { "--frames|99999999999", "--frames takes a whole number from 1 to 2147483647, not '99999999999'." },
        { "--frames|0", "not '0'" },
        { "--scene|NoSuchScene", "Scene 'NoSuchScene' couldn't be loaded because it has not been registered." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ARunThatCannotGoAheadEndsAtOnceWithOneLineSayingWhy(string arguments, string message)
    {
        File.WriteAllText(Path.Combine(folder, "shots.txt"), $"screenshot {folder}/early.png\nat frame 2 screenshot {folder}/a-file/late.png\nquit\n");
        var data = Path.Combine(folder, "data");
        // Split keeps empty parts, so "--data-dir|" becomes two arguments, the second of them
        // empty, as that case needs.
        var given = arguments.Replace("{dir}", folder, StringComparison.Ordinal).Split('|');

        // The data folder comes first so that every case has one; a case with its own --data-dir
        // gives the option a second time.
        var (exitCode, output) = ScriptedWindowRun.RunProgramWithoutDisplay(["--data-dir", data, .. given]);

        Assert.Equal(Program.ExitBadArguments, exitCode);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Exactly one line may hold the message; none or a repeated one fails.
        Assert.Single(lines, line => line.Contains(message.Replace("{dir}", folder, StringComparison.Ordinal), StringComparison.Ordinal));
        // Stack trace lines start with "at " once trimmed, and .NET reports a crash with
        // "Unhandled", so an exception that happens to carry the right message still fails.
        Assert.DoesNotContain(lines, line => line.StartsWith("at ", StringComparison.Ordinal) || line.Contains("Unhandled", StringComparison.Ordinal));
        // Without a display, an attempt to open the window would be expected to show in the
        // output; no mention of it means the refusal came first.
        Assert.DoesNotContain(lines, line => line.Contains("window", StringComparison.OrdinalIgnoreCase));
    }

    [SkippableFact]
    public void AScreenshotThatCannotBeWrittenIsLoggedAndTheRunGoesOnToItsEnd()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: DISPLAY is not set.");
        // On Linux every write to /dev/full fails with "no space left", though the file can be
        // opened.
        Skip.IfNot(File.Exists("/dev/full"), "No /dev/full on this machine to stand for a full disk.");
        var script = Path.Combine(folder, "script.txt");
        var after = Path.Combine(folder, "after.png");
        // The good screenshot at frame 3 follows the failing one at frame 2, so its file proves
        // that the run went on.
        File.WriteAllText(script, $"at frame 2 screenshot /dev/full\nat frame 3 screenshot {after}\nat frame 4 quit\n");
        var data = Path.Combine(folder, "data");

        var (exitCode, output) = ScriptedWindowRun.RunProgram("--data-dir", data, "--fixed-dt", "0.02", "--script", script);

        // Must come before the exit code check, or a display that refuses the window would count
        // as a failure.
        Skip.If(exitCode == Program.ExitNoWindow, "The window could not be opened on this display.");
        // The script ends with an ordinary quit, so the failure at frame 2 has to be remembered
        // until the program ends.
        Assert.True(exitCode == Program.ExitScreenshotFailed, $"The program ended with code {exitCode}:\n{output}");
        Assert.True(File.Exists(after), "The game stopped at the screenshot that failed.");
        Assert.Contains("The screenshot could not be saved to /dev/full.", File.ReadAllText(Path.Combine(data, "Player.log")), StringComparison.Ordinal);
    }
}

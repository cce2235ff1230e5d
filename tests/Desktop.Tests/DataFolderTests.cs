/*
 * Starts the real program on a data folder, then a second copy on the same folder, and checks that
 * the second gives up with its own exit code and one line of explanation. It then kills the first
 * copy and checks that the lock file left behind does not keep a third copy out.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Two copies of the game on one data folder would save over each other.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pigmora-data-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void ASecondCopyOnTheFolderEndsAtOnceAndAFolderLeftByACrashedCopyIsFree()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: DISPLAY is not set.");
        var data = Path.Combine(folder, "data");
        var script = Path.Combine(folder, "script.txt");
        // Keeps the first copy running long enough for the second to meet it.
        File.WriteAllText(script, "at 60 quit\n");

        using var first = Process.Start(ScriptedWindowRun.ProgramStart(true, "--data-dir", data, "--script", script))!;
        // Both streams are drained in the background, since a full pipe would block the child.
        var firstOutput = first.StandardError.ReadToEndAsync();
        _ = first.StandardOutput.ReadToEndAsync();
        try
        {
            // The first copy has its log once it holds the folder.
            var running = SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, "Player.log")) || first.HasExited, TimeSpan.FromSeconds(30));
            Skip.If(first.HasExited && first.ExitCode == Program.ExitNoWindow, "The window could not be opened on this display.");
            // The wait also ends when the process exits, so a true result alone does not prove a
            // start.
            Assert.True(running && !first.HasExited, "The first copy did not start.");

            // Without a display this copy could not open a window either, so the folder code shows
            // that the lock is checked first.
            var (exitCode, output) = ScriptedWindowRun.RunProgramWithoutDisplay("--data-dir", data);

            Assert.Equal(Program.ExitDataFolderInUse, exitCode);
            var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(data, line, StringComparison.Ordinal);
            Assert.Contains("--data-dir", line, StringComparison.Ordinal);
        }
        finally
        {
            // Killing gives the program no chance to clean up, as in a crash. The wait makes sure
            // it has let go of the folder before the next copy starts.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }

        Assert.True(File.Exists(Path.Combine(data, DataFolderLock.FileName)), "The crashed copy left no lock file behind.");
        var (afterCrash, afterOutput) = ScriptedWindowRun.RunProgramWithoutDisplay("--data-dir", data);
        Assert.True(afterCrash == Program.ExitNoWindow, $"A copy after the crash ended with code {afterCrash}, not for want of a display:\n{afterOutput}\n{firstOutput.Result}");
    }
}

/*
 * Checks two things about starting up: which thread loads the first scene, by opening a
 * DesktopHost in this process and listening to its log, and what the program prints without sound
 * or display, by running it as a process of its own. xUnit makes a new instance for each test, so
 * each has its own data folder.
 */
using Engine;

namespace Desktop.Tests;

public sealed class StartUpTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pigmora-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheWorldAndItsFirstSceneAreMadeOnTheThreadThatRunsTheFrames()
    {
        // Loading a scene that is not there logs from the thread that loads it.
        var loadingThreads = new List<int>();
        void Note(LogEntry entry)
        {
            if (entry.Message.Contains("NoSuchScene", StringComparison.Ordinal))
            {
                // The handler runs on whichever thread logs, so the list is locked.
                lock (loadingThreads)
                {
                    loadingThreads.Add(Environment.CurrentManagedThreadId);
                }
            }
        }

        Debug.MessageLogged += Note;
        try
        {
            // The host is disposed at the end of the try block, before the handler is taken off
            // the static event.
            using var host = DesktopHost.Open(HostOptions.Parse(["--data-dir", folder, "--scene", "NoSuchScene"]), out _);
        }
        finally
        {
            Debug.MessageLogged -= Note;
        }

        Assert.Equal([Environment.CurrentManagedThreadId], loadingThreads);
    }

    [SkippableFact]
    public void WithNoSoundCardTheGameSaysSoOnceAndTheSoundLibrariesSayNothing()
    {
        const string Warning = "Warning: No audio device could be opened: the game runs without sound.";
        var (_, output) = ScriptedWindowRun.RunProgramWithoutDisplay("--data-dir", folder);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Skip.IfNot(lines.Contains(Warning), "This machine has a sound card.");

        // Comparing the whole output makes any extra line, or a repeated warning, fail the test.
        Assert.Equal([Warning, "The window could not be opened: no display is set (DISPLAY is empty)."], lines);
    }
}

using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// Runs the game without a window: frames of a fixed length, scripted touches and keys, and a
/// captured log. Tests drive whole screens and whole games through it; an exception the game logs
/// fails the test unless the test declared it (see <see cref="LoggedExceptions"/>).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly FixedClock clock = new();
    private readonly List<LogEntry> log = new();
    private readonly object logLock = new();
    private readonly bool ownsDataFolder;
    private bool disposed;

    public HeadlessHost(float frameSeconds = 1f / 60f, string? dataPath = null)
    {
        FrameSeconds = frameSeconds;
        ownsDataFolder = dataPath is null;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "pigmora-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        LoggedExceptions.Watch();
        Debug.AddSink(Capture);
        Runtime = new Runtime(clock, DataPath);
    }

    public Runtime Runtime { get; }

    public float FrameSeconds { get; set; }

    public string DataPath { get; }

    public InputState Input => Runtime.Service<InputState>();

    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            lock (logLock)
            {
                return log.ToArray();
            }
        }
    }

    public IEnumerable<string> LogMessages => Log.Select(entry => entry.Message);

    public void ClearLog()
    {
        lock (logLock)
        {
            log.Clear();
        }
    }

    /// <summary>Runs frames; stops early once the game has asked to quit and has shut down.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.HasShutDown; i++)
        {
            clock.Advance(FrameSeconds);
            Runtime.Frame.Run(FrameSeconds);
            if (Runtime.QuitRequested)
            {
                Runtime.Shutdown();
            }
        }
    }

    /// <summary>Runs frames until at least this much real time has passed.</summary>
    public void RunFor(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f)));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Presses the left mouse button at a screen point for one frame, then lets go for one frame.</summary>
    public void Click(Vector2 screenPosition)
    {
        MouseDown(screenPosition);
        Step();
        MouseUp();
        Step();
    }

    public void MouseDown(Vector2 screenPosition)
    {
        Input.SetMousePosition(screenPosition);
        Input.SetMouseButton(0, true);
    }

    public void MouseMove(Vector2 screenPosition) => Input.SetMousePosition(screenPosition);

    public void MouseUp() => Input.SetMouseButton(0, false);

    /// <summary>Holds the key for one frame, then lets go for one frame.</summary>
    public void PressKey(KeyCode key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void Quit()
    {
        if (!Runtime.HasShutDown)
        {
            Runtime.Shutdown();
        }
    }

    /// <summary>
    /// Shuts the game down; throws when that logged an exception nobody expected, as shutting down
    /// runs after the test's own check.
    /// </summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            LoggedExceptions.ThrowIfUnexpected(Quit);
        }
        finally
        {
            Debug.RemoveSink(Capture);
            DeleteOwnDataFolder();
        }
    }

    private void DeleteOwnDataFolder()
    {
        if (!ownsDataFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    private void Capture(LogEntry entry)
    {
        lock (logLock)
        {
            log.Add(entry);
        }
    }
}

namespace Engine;

/// <summary>
/// The game's log. Every entry goes to each registered sink; hosts add the console and the log
/// file, tests read what <see cref="Hosting.HeadlessHost"/> captured.
/// </summary>
public static class Debug
{
    private static readonly List<Action<LogEntry>> sinks = new();
    private static readonly object sinkLock = new();

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public static event Action<LogEntry>? MessageLogged;

    public static void Log(object? message) => Write(LogType.Log, message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null");

    public static void LogError(object? message) => Write(LogType.Error, message?.ToString() ?? "Null");

    public static void LogException(Exception exception) => Write(LogType.Exception, $"{exception.GetType().FullName}: {exception.Message}\n{exception.StackTrace}");

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void AddSink(Action<LogEntry> sink)
    {
        lock (sinkLock)
        {
            sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogEntry> sink)
    {
        lock (sinkLock)
        {
            sinks.Remove(sink);
        }
    }

    private static void Write(LogType type, string message)
    {
        var entry = new LogEntry(type, message, Time.FrameCount);
        Action<LogEntry>[] targets;
        lock (sinkLock)
        {
            targets = sinks.ToArray();
        }

        foreach (var sink in targets)
        {
            sink(entry);
        }

        MessageLogged?.Invoke(entry);
    }
}

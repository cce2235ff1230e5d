using Engine;

namespace Desktop;

/// <summary>Writes the game's log to the console and to "Player.log" in the data folder.</summary>
internal sealed class LogSinks : IDisposable
{
    public const string FileName = "Player.log";

    private readonly object fileLock = new();
    private StreamWriter? file;

    public LogSinks(string dataDirectory)
    {
        try
        {
            file = new StreamWriter(Path.Combine(dataDirectory, FileName), append: false) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file cannot be written: {exception.Message}");
        }

        Debug.AddSink(Write);
    }

    public void Dispose()
    {
        Debug.RemoveSink(Write);
        lock (fileLock)
        {
            file?.Dispose();
        }
    }

    private static string Format(LogEntry entry) => entry.Type == LogType.Log ? entry.Message : $"{entry.Type}: {entry.Message}";

    private void Write(LogEntry entry)
    {
        var line = Format(entry);
        (entry.Type == LogType.Log ? Console.Out : Console.Error).WriteLine(line);
        lock (fileLock)
        {
            WriteToFile(line);
        }
    }

    /// <summary>
    /// A log file that stops taking lines (a full disk) is given up with one notice on the console:
    /// a failing write must not throw out of whatever code was logging.
    /// </summary>
    private void WriteToFile(string line)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            file.WriteLine(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file cannot be written any more: {exception.Message}");
            DropFile();
        }
    }

    private void DropFile()
    {
        var failed = file;
        file = null;
        try
        {
            failed?.Dispose();
        }
        catch (IOException)
        {
            // Its last buffered line cannot be written either; the file is given up already.
        }
    }
}

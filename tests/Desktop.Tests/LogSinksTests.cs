/*
 * Checks that a log file whose writes fail neither throws nor silences other sinks: the log file's
 * name is linked to /dev/full before LogSinks opens the folder, and a second sink records what it
 * hears.
 */
using Engine;

namespace Desktop.Tests;

public sealed class LogSinksTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pigmora-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void LogFileOnAFullDiskNeitherThrowsNorStopsTheOtherSinks()
    {
        Skip.IfNot(File.Exists("/dev/full"), "No /dev/full on this machine to stand for a full disk.");
        File.CreateSymbolicLink(Path.Combine(folder, LogSinks.FileName), "/dev/full");
        var heard = new List<string>();
        void Listen(LogEntry entry) => heard.Add(entry.Message);
        Debug.AddSink(Listen);
        try
        {
            using (new LogSinks(folder))
            {
                Debug.Log("first");
                Debug.LogError("second");
            }
        }
        finally
        {
            // Debug's sinks are static, so a listener left behind would go on hearing other tests.
            Debug.RemoveSink(Listen);
        }

        Assert.Equal(["first", "second"], heard);
    }
}

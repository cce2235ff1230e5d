using System.Diagnostics;
using System.Text.Json;
using Engine;

namespace Platform.Ads;

/// <summary>
/// One JSON object per line for every request made of the mediation service and every callback it
/// makes, with the thread it happened on. Written from the frame thread and the service's own, so
/// every line is written whole under one lock. A file that cannot be written is reported once and
/// the game goes on without it.
/// </summary>
public sealed class AdRequestLog : IDisposable
{
    public const string FileName = "ads.jsonl";

    private readonly object gate = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly string path;
    private StreamWriter? writer;
    private bool failed;

    public AdRequestLog(string dataFolder) => path = Path.Combine(dataFolder, FileName);

    public void Request(string name, int kind) => Write("request", name, kind);

    public void Callback(string name, int kind) => Write("callback", name, kind);

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
            failed = true;
        }
    }

    private void Write(string entry, string name, int kind)
    {
        var thread = Thread.CurrentThread;
        lock (gate)
        {
            if (failed)
            {
                return;
            }

            try
            {
                writer ??= Open();
                writer.WriteLine(Line(entry, name, kind, thread));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                failed = true;
                Engine.Debug.LogWarning($"The ads log {path} cannot be written ({exception.Message}); ads go on without it.");
            }
        }
    }

    private StreamWriter Open() => new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    private string Line(string entry, string name, int kind, Thread thread)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("seconds", Math.Round(clock.Elapsed.TotalSeconds, 3));
            json.WriteString("entry", entry);
            json.WriteString("name", name);
            json.WriteString("kind", AdKinds.NameOf(kind));
            json.WriteNumber("thread", thread.ManagedThreadId);
            json.WriteString("threadName", thread.Name ?? string.Empty);
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}

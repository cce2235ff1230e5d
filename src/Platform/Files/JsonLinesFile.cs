using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;

namespace Platform.Files;

/// <summary>
/// A file in the data folder that receives one JSON object per line. Lines are made on the caller's
/// thread and appended by a pool thread, so the frame never waits for the disk; an idle file costs
/// nothing. A file that cannot be written is logged once and the game goes on: its lines are dropped.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object gate = new();
    private List<string> pending = new();
    private List<string> writing = new();
    private bool draining;
    private bool failureLogged;

    public JsonLinesFile(string path)
    {
        Path = path;
    }

    public string Path { get; }

    /// <summary>The file of this name in the running game's data folder; one writer per file and run.</summary>
    public static JsonLinesFile InDataFolder(string fileName) => Runtime.Current.Service<JsonLinesFiles>().Get(fileName);

    /// <summary>Writes one object whose fields the body adds; a body that fails is logged and writes nothing.</summary>
    public void Write(Action<Utf8JsonWriter> body)
    {
        string line;
        try
        {
            var buffer = new ArrayBufferWriter<byte>(256);
            using (var writer = new Utf8JsonWriter(buffer, Options))
            {
                writer.WriteStartObject();
                body(writer);
                writer.WriteEndObject();
            }

            line = Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            LogFailureOnce($"A line for \"{Path}\" could not be made ({exception.Message}); it is dropped.");
            return;
        }

        Append(line);
    }

    /// <summary>Waits until every line written so far has reached the disk (or was dropped).</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (draining)
            {
                Monitor.Wait(gate);
            }
        }
    }

    private void Append(string line)
    {
        lock (gate)
        {
            pending.Add(line);
            if (draining)
            {
                return;
            }

            draining = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    private void Drain()
    {
        while (true)
        {
            lock (gate)
            {
                (pending, writing) = (writing, pending);
                if (writing.Count == 0)
                {
                    draining = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }

            try
            {
                File.AppendAllLines(Path, writing);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
            {
                LogFailureOnce($"\"{Path}\" cannot be written ({exception.Message}); its lines are dropped.");
            }

            writing.Clear();
        }
    }

    private void LogFailureOnce(string message)
    {
        lock (gate)
        {
            if (failureLogged)
            {
                return;
            }

            failureLogged = true;
        }

        Debug.LogError(message);
    }
}

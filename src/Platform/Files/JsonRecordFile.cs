using System.Text.Json;
using Engine;

namespace Platform.Files;

/// <summary>
/// A stand-in's record kept whole in one JSON file. A file that cannot be read is logged and left as
/// it is, and the record starts empty; a write that fails is logged once and the change stays in memory.
/// </summary>
public sealed class JsonRecordFile<T> where T : class, new()
{
    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private readonly string what;
    private bool writeFailureLogged;

    public JsonRecordFile(string path, string what)
    {
        Path = path;
        this.what = what;
    }

    public string Path { get; }

    public T Load()
    {
        if (!File.Exists(Path))
        {
            return new T();
        }

        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(Path)) ?? new T();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"The {what} file \"{Path}\" cannot be read ({exception.Message}); it is left as it is and a new record starts empty.");
            return new T();
        }
    }

    public void Save(T record)
    {
        try
        {
            AtomicFile.WriteAllText(Path, JsonSerializer.Serialize(record, JsonOptions));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureLogged)
            {
                writeFailureLogged = true;
                Debug.LogError($"The {what} file \"{Path}\" cannot be written ({exception.Message}); changes stay for this run only.");
            }
        }
    }
}

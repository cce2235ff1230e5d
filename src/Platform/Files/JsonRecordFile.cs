using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;

namespace Platform.Files;

/// <summary>
/// A stand-in's record kept whole in one JSON file. A file that cannot be read is logged and left as
/// it is, and the record starts empty; a write that fails is logged once and the change stays in memory.
/// </summary>
public sealed class JsonRecordFile<T> where T : class, new()
{
    private readonly string what;
    private readonly JsonTypeInfo<T> json;
    private bool writeFailureLogged;

    public JsonRecordFile(string path, string what, JsonTypeInfo<T> json)
    {
        Path = path;
        this.what = what;
        this.json = json;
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
            return JsonSerializer.Deserialize(File.ReadAllText(Path), json) ?? new T();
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
            AtomicFile.WriteAllText(Path, JsonSerializer.Serialize(record, json));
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

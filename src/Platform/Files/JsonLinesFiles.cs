using Engine;

namespace Platform.Files;

/// <summary>The JSON-lines files of one run, so each file has one writer and all of them are finished at shut-down.</summary>
public sealed class JsonLinesFiles
{
    private readonly Dictionary<string, JsonLinesFile> files = new(StringComparer.Ordinal);

    public JsonLinesFiles()
    {
        Application.ShutDown += FlushAll;
    }

    public JsonLinesFile Get(string fileName)
    {
        lock (files)
        {
            if (!files.TryGetValue(fileName, out var file))
            {
                file = new JsonLinesFile(Path.Combine(Runtime.Current.DataPath, fileName));
                files[fileName] = file;
            }

            return file;
        }
    }

    /// <summary>Waits until every line of the run has reached its file.</summary>
    public void FlushAll()
    {
        JsonLinesFile[] all;
        lock (files)
        {
            all = files.Values.ToArray();
        }

        foreach (var file in all)
        {
            file.Flush();
        }
    }
}

using System.Text.Json;
using Platform.Files;

namespace Platform.Analytics;

/// <summary>What every local analytics service shares: its own JSON-lines file, one line per report, "kind" first.</summary>
public abstract class AnalyticsServiceLog
{
    protected AnalyticsServiceLog(string fileName)
    {
        File = JsonLinesFile.InDataFolder(fileName);
    }

    public JsonLinesFile File { get; }

    protected void Report(string kind, Action<Utf8JsonWriter>? fields = null) => File.Write(writer =>
    {
        writer.WriteString("kind", kind);
        fields?.Invoke(writer);
    });
}

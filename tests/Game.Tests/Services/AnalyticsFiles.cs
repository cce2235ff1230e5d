using Engine;
using System.Text.Json;
using Platform.Analytics;
using Platform.Files;

namespace Game.Tests.Services;

/// <summary>Reads what the local analytics services wrote to their files, once every pending line is on the disk.</summary>
public static class AnalyticsFiles
{
    public static readonly string[] All = [GameAnalyticsService.FileName, EngineAnalyticsService.FileName, SocialNetworkEventsService.FileName, AppMetricsService.FileName];

    public static List<JsonElement> Read(string fileName)
    {
        Runtime.Current.Service<JsonLinesFiles>().FlushAll();
        var path = Path.Combine(Runtime.Current.DataPath, fileName);
        return File.Exists(path) ? File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList() : [];
    }

    /// <summary>The lines of a file whose "name" is the given event.</summary>
    public static List<JsonElement> Named(string fileName, string name)
        => Read(fileName).Where(line => line.TryGetProperty("name", out var value) && value.GetString() == name).ToList();

    public static string Kind(JsonElement line) => line.GetProperty("kind").GetString()!;
}

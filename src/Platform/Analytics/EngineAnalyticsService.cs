using Platform.Files;

namespace Platform.Analytics;

/// <summary>The engine's own local analytics: its standard events and custom events with the game's maps as given.</summary>
public sealed class EngineAnalyticsService : AnalyticsServiceLog
{
    public const string FileName = "analytics-engine.jsonl";

    public EngineAnalyticsService()
        : base(FileName)
    {
    }

    /// <summary>The gender values the engine's user profile knows.</summary>
    public enum Gender
    {
        Male,
        Female,
        Unknown,
    }

    /// <summary>A standard event (game start, screen visit, tutorial step, level start, ...) with its data.</summary>
    public void StandardEvent(string name, IEnumerable<KeyValuePair<string, object>>? data = null) => Report("standard", writer =>
    {
        writer.WriteString("name", name);
        TypedJson.WriteTypedMap(writer, "data", data);
    });

    public void CustomEvent(string name, IEnumerable<KeyValuePair<string, object>>? data) => Report("custom", writer =>
    {
        writer.WriteString("name", name);
        TypedJson.WriteTypedMap(writer, "data", data);
    });

    public void SetUserId(string id) => Report("user_id", writer => writer.WriteString("id", id));

    public void SetUserGender(Gender gender) => Report("user_gender", writer => writer.WriteString("gender", gender.ToString()));
}

using Platform.Files;

namespace Platform.Analytics;

/// <summary>The local app-metrics service: reported events and user profiles with typed attributes.</summary>
public sealed class AppMetricsService : AnalyticsServiceLog
{
    public const string FileName = "analytics-metrics.jsonl";

    public AppMetricsService()
        : base(FileName)
    {
    }

    public void ReportEvent(string name, IEnumerable<KeyValuePair<string, object>>? parameters) => Report("event", writer =>
    {
        writer.WriteString("name", name);
        TypedJson.WriteTypedMap(writer, "parameters", parameters);
    });

    /// <summary>A user profile with at most one attribute; the attribute's kind is number, text or boolean.</summary>
    public void ReportUserProfile(string? attribute, object? value) => Report("user_profile", writer =>
    {
        writer.WriteStartObject("attributes");
        if (attribute is not null)
        {
            writer.WritePropertyName(attribute);
            TypedJson.WriteTyped(writer, value);
        }

        writer.WriteEndObject();
    });
}

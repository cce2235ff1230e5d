using Engine;
using Platform.Files;

namespace Platform.Analytics;

/// <summary>
/// The local app-events service of the social network. It finishes starting on its own thread, as
/// the real one does, and keeps its started state for the run.
/// </summary>
public sealed class SocialNetworkEventsService : AnalyticsServiceLog
{
    public const string FileName = "analytics-social.jsonl";

    private volatile bool isInitialized;

    public SocialNetworkEventsService()
        : base(FileName)
    {
    }

    /// <summary>The service of the running game.</summary>
    public static SocialNetworkEventsService Current => Runtime.Current.Service<SocialNetworkEventsService>();

    public bool IsInitialized => isInitialized;

    /// <summary>Starts the service with the application identity; the completion arrives on a pool thread.</summary>
    public void Initialize(string applicationId, Action onInitialized)
    {
        Report("initialize", writer => writer.WriteString("application", applicationId));
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            isInitialized = true;
            onInitialized();
        }, null);
    }

    public void ActivateApp() => Report("activate_app");

    public void LogAppEvent(string name, float? value, IEnumerable<KeyValuePair<string, object>>? parameters) => Report("app_event", writer =>
    {
        writer.WriteString("name", name);
        if (value is { } number)
        {
            writer.WriteNumber("value", number);
        }

        TypedJson.WriteTypedMap(writer, "parameters", parameters);
    });
}

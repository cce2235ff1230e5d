namespace Services.Analytics;

/// <summary>An adapter to one analytics service; the controller hands every report to each provider in turn.</summary>
public interface IAnalyticsProvider
{
    void Init();

    /// <summary>The application is ending: the provider closes its session.</summary>
    void SessionStopped();
}

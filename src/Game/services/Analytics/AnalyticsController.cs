namespace Services.Analytics;

/// <summary>The one entry through which the game reports analytics to every registered provider.</summary>
public static class AnalyticsController
{
    /// <summary>The registered providers, in registration order, which is also the order of every call.</summary>
    public static List<IAnalyticsProvider> Providers => Runtime.Current.Service<Registry>().Providers;

    public static void Register(IAnalyticsProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        provider.Init();
        Providers.Add(provider);
    }

    public static void SessionStopped()
    {
        foreach (var provider in Providers)
        {
            provider.SessionStopped();
        }
    }

    // The providers belong to the running game, so a later run never reports to an earlier run's services.
    private sealed class Registry
    {
        public List<IAnalyticsProvider> Providers { get; } = new();
    }
}

namespace Services.Analytics;

/// <summary>
/// The one entry through which the game reports analytics to every registered provider, and the
/// keeper of the open campaign-level attempt. This build has no analytics service behind it:
/// <see cref="Init"/> registers no provider, so every report reaches nobody unless one is registered.
/// </summary>
public static class AnalyticsController
{
    /// <summary>The registered providers, in registration order, which is also the order of every call.</summary>
    public static List<IAnalyticsProvider> Providers => State.Providers;

    /// <summary>The attempt begun and not yet ended; none between attempts.</summary>
    public static CurrentLevelAnalytics? CurrentLevel => State.CurrentLevel;

    private static Registry State => Runtime.Current.Service<Registry>();

    /// <summary>The start-up registration; no analytics service ships with this build, so none is registered.</summary>
    public static void Init()
    {
    }

    public static void Register(IAnalyticsProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        provider.Init();
        Providers.Add(provider);
    }

    public static void CustomEvent(string eventName, Dictionary<string, object> parameters) => ForEach(provider => provider.CustomEvent(eventName, parameters));

    public static void CustomEvent(string eventName) => ForEach(provider => provider.CustomEvent(eventName));

    public static void IncrementUserProperty(string key, int value) => ForEach(provider => provider.IncrementUserProperty(key, value));

    public static void TutorialStep(int step) => ForEach(provider => provider.TutorialStep(step));

    public static void SetLevel(int level, Dictionary<string, int> consumables) => ForEach(provider => provider.SetLevel(level, consumables));

    /// <summary>Starts an attempt; one still open is first reported as lost, as it was restarted or abandoned.</summary>
    public static void OnBeginLevel(int level)
    {
        OnFailureLevel();
        var attempt = new CurrentLevelAnalytics(level);
        State.CurrentLevel = attempt;
        ForEach(provider => provider.OnBeginLevel(attempt));
    }

    public static void OnFailureLevel()
    {
        if (TakeOpenAttempt() is not { } attempt)
        {
            return;
        }

        attempt.SetFinished(false);
        ForEach(provider => provider.OnFailureLevel(attempt));
    }

    public static void OnComplitedLevel(int stars, int task)
    {
        if (TakeOpenAttempt() is not { } attempt)
        {
            return;
        }

        attempt.SetEarned("Stars", stars);
        attempt.SetEarned("Task", task);
        attempt.SetFinished(true);
        ForEach(provider => provider.OnComplitedLevel(attempt));
    }

    public static void SessionStopped() => ForEach(provider => provider.SessionStopped());

    private static CurrentLevelAnalytics? TakeOpenAttempt()
    {
        var attempt = State.CurrentLevel;
        State.CurrentLevel = null;
        return attempt;
    }

    // A provider that throws stops the walk and reaches the caller, so a broken service is noticed.
    private static void ForEach(Action<IAnalyticsProvider> call)
    {
        foreach (var provider in Providers.ToArray())
        {
            call(provider);
        }
    }

    // The providers belong to the running game, so a later run never reports to an earlier run's services.
    private sealed class Registry
    {
        public List<IAnalyticsProvider> Providers { get; } = new();

        public CurrentLevelAnalytics? CurrentLevel { get; set; }
    }
}

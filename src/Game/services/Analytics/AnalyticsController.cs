namespace Services.Analytics;

/// <summary>
/// The one entry through which the game reports analytics to every registered provider, and the
/// keeper of the open campaign-level attempt. Reports made before <see cref="Init"/> reach nobody.
/// </summary>
public static class AnalyticsController
{
    /// <summary>The registered providers, in registration order, which is also the order of every call.</summary>
    public static List<IAnalyticsProvider> Providers => State.Providers;

    /// <summary>The attempt begun and not yet ended; none between attempts.</summary>
    public static CurrentLevelAnalytics? CurrentLevel => State.CurrentLevel;

    private static Registry State => Runtime.Current.Service<Registry>();

    /// <summary>Registers the four services once; their order is the order every later report reaches them in.</summary>
    public static void Init()
    {
        if (State.IsInited)
        {
            return;
        }

        Register(new GameAnalyticsProvider());
        Register(new EngineAnalyticsProvider());
        Register(new SocialNetworkAnalyticsProvider());
        Register(new AppMetricsProvider());
        State.IsInited = true;
    }

    /// <summary>Starts the provider and adds it; one whose start fails is logged and left out.</summary>
    public static void Register(IAnalyticsProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        if (TryCall(provider, provider.Init))
        {
            Providers.Add(provider);
        }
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

    // A broken service must neither keep the report from the services after it nor break the game
    // that reported; its failure is logged instead.
    private static void ForEach(Action<IAnalyticsProvider> call)
    {
        foreach (var provider in Providers.ToArray())
        {
            TryCall(provider, () => call(provider));
        }
    }

    private static bool TryCall(IAnalyticsProvider provider, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception exception)
        {
            Debug.LogError($"The analytics provider {provider.GetType().Name} failed: {exception.GetType().Name}: {exception.Message}");
            return false;
        }
    }

    // The providers belong to the running game, so a later run never reports to an earlier run's services.
    private sealed class Registry
    {
        public List<IAnalyticsProvider> Providers { get; } = new();

        public CurrentLevelAnalytics? CurrentLevel { get; set; }

        public bool IsInited { get; set; }
    }
}

namespace Services.Analytics;

/// <summary>An adapter to one analytics service; the controller hands every report to each provider in turn.</summary>
public interface IAnalyticsProvider
{
    void Init();

    void SessionStarted();

    void SetScreen(string screen);

    void TutorialStep(int step);

    void SetUserId(string id);

    void SetUserName(string name);

    void SetUserPhoto(string photoUri);

    void SetLevel(int level, Dictionary<string, int> reminingConsumables);

    void SetUserGender(string gender);

    void SetUserProperty(string property, object value);

    void IncrementUserProperty(string property, object value);

    void OnBeginLevel(CurrentLevelAnalytics levelInfo);

    void OnComplitedLevel(CurrentLevelAnalytics levelInfo);

    void OnFailureLevel(CurrentLevelAnalytics levelInfo);

    void CurrencyAccrual(string currencyName, int amount, bool purchased);

    void CustomEvent(string eventName, Dictionary<string, object> customEventParams);

    void CustomEvent(string eventName);

    void Increment(string eventName, int value);

    /// <summary>The application is ending: the provider closes its session.</summary>
    void SessionStopped();
}

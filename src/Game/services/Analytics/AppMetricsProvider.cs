/*
 * Adapts the controller's reports to AppMetricsService, passing on custom events and a few profile
 * attributes. AnalyticsController calls Init while registering the provider and later hands it
 * each report in turn. Reports with an empty body here, such as level starts and tutorial steps,
 * end without reaching the service.
 */
using Platform.Analytics;

namespace Services.Analytics;

/// <summary>Reports the game's events and the user's profile to the app-metrics service.</summary>
public sealed class AppMetricsProvider : IAnalyticsProvider
{
    private readonly AppMetricsService _service = new();

    public void Init()
    {
    }

    public void SessionStarted()
    {
    }

    public void SetScreen(string screen)
    {
    }

    public void TutorialStep(int step)
    {
    }

    public void SetUserId(string id)
    {
    }

    public void SetUserName(string name) => _service.ReportUserProfile("name", name);

    public void SetUserPhoto(string photoUri)
    {
    }

    public void SetLevel(int level, Dictionary<string, int> reminingConsumables)
    {
    }

    /// <summary>
    /// Matching is exact and case-sensitive, so "Male", an empty text and null all give 2. The
    /// codes are particular to this service: GameAnalyticsProvider sends 1, 2 and 0 for the same
    /// three cases.
    /// </summary>
    public void SetUserGender(string gender) => _service.ReportUserProfile("gender", gender switch
    {
        "male" => 0,
        "female" => 1,
        _ => 2,
    });

    /// <summary>Numbers become number attributes, texts and flags keep their kind; any other value gives a profile without attributes.</summary>
    public void SetUserProperty(string property, object value)
    {
        switch (value)
        {
            // The test looks at the runtime type of the boxed value: an int 5 goes out as 5.0,
            // while a decimal, a short or null falls to the default branch.
            case double or float or int or long:
                _service.ReportUserProfile(property, Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case string or bool:
                _service.ReportUserProfile(property, value);
                break;
            default:
                _service.ReportUserProfile(null, null);
                break;
        }
    }

    public void IncrementUserProperty(string property, object value)
    {
    }

    public void OnBeginLevel(CurrentLevelAnalytics levelInfo)
    {
    }

    public void OnComplitedLevel(CurrentLevelAnalytics levelInfo)
    {
    }

    public void OnFailureLevel(CurrentLevelAnalytics levelInfo)
    {
    }

    public void CurrencyAccrual(string currencyName, int amount, bool purchased)
    {
    }

    public void CustomEvent(string eventName, Dictionary<string, object> customEventParams) => _service.ReportEvent(eventName, customEventParams);

    public void CustomEvent(string eventName) => _service.ReportEvent(eventName, null);

    public void Increment(string eventName, int value)
    {
    }

    public void SessionStopped()
    {
    }
}

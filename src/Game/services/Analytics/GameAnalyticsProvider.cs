/*
 * Adapts the controller's reports to GameAnalyticsService, mostly as single forwarding calls. Init
 * must come first: it reads the credentials from the platform settings and starts the service, and
 * an exception there makes AnalyticsController leave this provider out. An attempt opens a
 * progression in OnBeginLevel and closes it through EndProgression, whether won or lost. Custom
 * parameters are first turned into typed ones by Sorted.
 */
using Platform.Analytics;
using Platform.Settings;

namespace Services.Analytics;

/// <summary>Reports to the game-analytics service, which takes custom parameters of double, int, long and text only.</summary>
public sealed class GameAnalyticsProvider : IAnalyticsProvider
{
    private readonly GameAnalyticsService _service = new();

    public void Init()
    {
        var settings = PlatformSettings.Current;
        var credentials = new Credentials(settings.GameAnalyticsKey, settings.GameAnalyticsSecret);
        _service.Initialize(credentials.Key, credentials.Secret);
        _service.SetLogging(false);
    }

    public void SessionStarted() => _service.StartSession();

    public void SetScreen(string screen)
    {
    }

    public void TutorialStep(int step) => _service.TutorialStep(step);

    public void SetUserId(string id) => _service.SetUserId(id);

    public void SetUserName(string name) => _service.SetUserName(name);

    public void SetUserPhoto(string photoUri) => _service.SetUserPhoto(photoUri);

    public void SetLevel(int level, Dictionary<string, int> reminingConsumables) => _service.LevelUp(level, reminingConsumables);

    /// <summary>
    /// An exact, case-sensitive match: "Male", empty text and null all give 0. AppMetricsProvider
    /// uses other codes for the same genders, so the two tables cannot be shared.
    /// </summary>
    public void SetUserGender(string gender) => _service.SetUserGender(gender switch
    {
        "male" => 1,
        "female" => 2,
        _ => 0,
    });

    public void SetUserProperty(string property, object value) => _service.SetCustomData(property, value);

    public void IncrementUserProperty(string property, object value) => _service.IncrementUserProperty(property, value);

    /// <summary>
    /// The level number as text names the progression, and EndProgression builds the same name from
    /// the same attempt, so start and end match.
    /// </summary>
    public void OnBeginLevel(CurrentLevelAnalytics levelInfo) => _service.StartProgression(levelInfo.GetLocationName(), 0);

    public void OnComplitedLevel(CurrentLevelAnalytics levelInfo) => EndProgression(levelInfo);

    public void OnFailureLevel(CurrentLevelAnalytics levelInfo) => EndProgression(levelInfo);

    public void CurrencyAccrual(string currencyName, int amount, bool purchased) => _service.CurrencyAccrual(amount, currencyName, purchased);

    public void CustomEvent(string eventName, Dictionary<string, object> customEventParams) => _service.CustomEvent(eventName, Sorted(customEventParams));

    /// <summary>
    /// Without parameters Sorted is skipped and the service receives null, not an empty list.
    /// </summary>
    public void CustomEvent(string eventName) => _service.CustomEvent(eventName, null);

    public void Increment(string eventName, int value) => _service.IncrementUserProperty(eventName, value);

    public void SessionStopped() => _service.EndSession();

    // Only the exact kinds the service takes go through; a float is widened, an enumeration or a flag is left out.
    private static List<GameAnalyticsParameter> Sorted(Dictionary<string, object> parameters)
    {
        var sorted = new List<GameAnalyticsParameter>(parameters.Count);
        foreach (var (name, value) in parameters)
        {
            // With no default branch, a value of any other type, null and decimal included, is
            // dropped without a log: time 1.5f, level 3 and won true give two parameters. The rest
            // keep the dictionary's enumeration order.
            switch (value)
            {
                case double number:
                    sorted.Add(new GameAnalyticsParameter(name, GameAnalyticsParameterKind.Double, number));
                    break;
                case float number:
                    // The cast makes the value a double, as the kind beside it says.
                    sorted.Add(new GameAnalyticsParameter(name, GameAnalyticsParameterKind.Double, (double)number));
                    break;
                case int number:
                    sorted.Add(new GameAnalyticsParameter(name, GameAnalyticsParameterKind.Int, number));
                    break;
                case long number:
                    sorted.Add(new GameAnalyticsParameter(name, GameAnalyticsParameterKind.Long, number));
                    break;
                case string text:
                    sorted.Add(new GameAnalyticsParameter(name, GameAnalyticsParameterKind.Text, text));
                    break;
            }
        }

        return sorted;
    }

    /// <summary>
    /// Needs SetFinished to have run, which AnalyticsController sees to before reporting; otherwise
    /// the duration would run to DateTime.MaxValue. Completed is what tells a win from a loss.
    /// </summary>
    private void EndProgression(CurrentLevelAnalytics levelInfo)
        => _service.EndProgression(levelInfo.GetLocationName(), levelInfo.DurationTime.TotalSeconds, levelInfo.Completed, levelInfo.ItemsUsed, levelInfo.EarnedItems);

    private sealed record Credentials(string Key, string Secret);
}

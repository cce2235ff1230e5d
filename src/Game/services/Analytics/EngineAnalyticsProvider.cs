/*
 * Translates the controller's reports into EngineAnalyticsService calls: fixed names go out as
 * standard events, while names chosen by the game go out as custom events. Attempt reports pass
 * through Map, which wraps the level number in a one-entry dictionary. The user's name and photo,
 * user properties, currency and counters have empty bodies here and are not sent.
 */
using Platform.Analytics;

namespace Services.Analytics;

/// <summary>Reports to the engine's own analytics as its standard events, and the game's events as its custom events.</summary>
public sealed class EngineAnalyticsProvider : IAnalyticsProvider
{
    private readonly EngineAnalyticsService _service = new();

    public void Init()
    {
    }

    public void SessionStarted() => _service.StandardEvent("game_start");

    public void SetScreen(string screen) => _service.StandardEvent("screen_visit", Map("screen_name", screen));

    public void TutorialStep(int step) => _service.StandardEvent("tutorial_step", Map("tutorial_step_index", step));

    public void SetUserId(string id) => _service.SetUserId(id);

    public void SetUserName(string name)
    {
    }

    public void SetUserPhoto(string photoUri)
    {
    }

    public void SetLevel(int level, Dictionary<string, int> reminingConsumables)
    {
        var data = new Dictionary<string, object> { ["new_level_index"] = level };
        // Null consumables leave "amounts" out, so the event then carries the level index alone.
        if (reminingConsumables is not null)
        {
            // Makes a copy, so later changes to the caller's dictionary do not reach the event.
            data["amounts"] = reminingConsumables.ToDictionary(pair => pair.Key, pair => (object)pair.Value);
        }

        _service.StandardEvent("level_up", data);
    }

    public void SetUserGender(string gender)
    {
        // Raises the first letter to fit the case-sensitive parse: "male" becomes "Male", but
        // "MALE" stays as it is. Empty text is kept, since indexing its first character would
        // throw.
        var named = gender.Length == 0 ? gender : char.ToUpperInvariant(gender[0]) + gender[1..];
        // Enum.TryParse also accepts numeric text, even for values the enumeration lacks;
        // IsDefined rejects those. A gender that fails either test is not sent.
        if (Enum.TryParse<EngineAnalyticsService.Gender>(named, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed))
        {
            _service.SetUserGender(parsed);
        }
    }

    public void SetUserProperty(string property, object value)
    {
    }

    public void IncrementUserProperty(string property, object value)
    {
    }

    public void OnBeginLevel(CurrentLevelAnalytics levelInfo) => _service.StandardEvent("level_start", Map("level_index", levelInfo.Level));

    public void OnComplitedLevel(CurrentLevelAnalytics levelInfo) => _service.StandardEvent("level_complete", Map("level_index", levelInfo.Level));

    public void OnFailureLevel(CurrentLevelAnalytics levelInfo) => _service.StandardEvent("level_fail", Map("level_index", levelInfo.Level));

    public void CurrencyAccrual(string currencyName, int amount, bool purchased)
    {
    }

    public void CustomEvent(string eventName, Dictionary<string, object> customEventParams) => _service.CustomEvent(eventName, customEventParams);

    public void CustomEvent(string eventName) => _service.CustomEvent(eventName, null);

    public void Increment(string eventName, int value)
    {
    }

    public void SessionStopped() => _service.StandardEvent("game_over");

    private static Dictionary<string, object> Map(string name, object value) => new() { [name] = value };
}

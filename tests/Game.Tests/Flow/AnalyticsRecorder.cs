/*
 * Turns analytics calls into plain text lines in Calls, so that tests can compare whole sequences
 * by content and order. Most lines are the method's name followed by its arguments, while custom
 * events start with the event's own name. Dictionaries are flattened by Join. The members are
 * virtual, so a derived recorder can change single calls.
 */
using Services.Analytics;

namespace Game.Tests.Flow;

/// <summary>An analytics provider that writes every call it receives as one line, parameters in the order sent.</summary>
public class AnalyticsRecorder : IAnalyticsProvider
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Adds no line, so a test's expected list does not have to begin with an entry for the
    /// registration.
    /// </summary>
    public virtual void Init()
    {
    }

    public virtual void SessionStarted() => Calls.Add("SessionStarted");

    public virtual void SetScreen(string screen) => Calls.Add("SetScreen " + screen);

    public virtual void TutorialStep(int step) => Calls.Add($"TutorialStep {step}");

    public virtual void SetUserId(string id) => Calls.Add("SetUserId " + id);

    public virtual void SetUserName(string name) => Calls.Add("SetUserName " + name);

    public virtual void SetUserPhoto(string photoUri) => Calls.Add("SetUserPhoto " + photoUri);

    public virtual void SetLevel(int level, Dictionary<string, int> reminingConsumables) => Calls.Add($"SetLevel {level} {Join(reminingConsumables)}");

    public virtual void SetUserGender(string gender) => Calls.Add("SetUserGender " + gender);

    public virtual void SetUserProperty(string property, object value) => Calls.Add($"SetUserProperty {property} {value}");

    public virtual void IncrementUserProperty(string property, object value) => Calls.Add($"IncrementUserProperty {property} {value}");

    public virtual void OnBeginLevel(CurrentLevelAnalytics levelInfo) => Calls.Add($"OnBeginLevel {levelInfo.Level}");

    /// <summary>
    /// Earned items follow the level, as in "OnComplitedLevel 4 Stars=2,Task=1"; the begin and
    /// failure lines carry the level alone.
    /// </summary>
    public virtual void OnComplitedLevel(CurrentLevelAnalytics levelInfo) => Calls.Add($"OnComplitedLevel {levelInfo.Level} {Join(levelInfo.EarnedItems)}");

    public virtual void OnFailureLevel(CurrentLevelAnalytics levelInfo) => Calls.Add($"OnFailureLevel {levelInfo.Level}");

    public virtual void CurrencyAccrual(string currencyName, int amount, bool purchased) => Calls.Add($"CurrencyAccrual {currencyName} {amount} {purchased}");

    /// <summary>
    /// The space is written even when there are no parameters, so an event with an empty dictionary
    /// reads "RateUs_open " with a trailing blank. The overload without parameters adds none.
    /// </summary>
    public virtual void CustomEvent(string eventName, Dictionary<string, object> customEventParams) => Calls.Add($"{eventName} {Join(customEventParams)}");

    public virtual void CustomEvent(string eventName) => Calls.Add(eventName);

    public virtual void Increment(string eventName, int value) => Calls.Add($"Increment {eventName} {value}");

    public virtual void SessionStopped() => Calls.Add("SessionStopped");

    /// <summary>
    /// Pairs are joined by commas without spaces, in the dictionary's enumeration order; an empty
    /// dictionary gives an empty string.
    /// </summary>
    private static string Join<T>(Dictionary<string, T> values) => string.Join(",", values.Select(pair => $"{pair.Key}={pair.Value}"));
}

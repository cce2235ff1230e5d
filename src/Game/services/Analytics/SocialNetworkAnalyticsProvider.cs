/*
 * Sends screens, reached levels, the end of the tutorial and custom events to
 * SocialNetworkEventsService. Init starts the service, whose completion callback later sets
 * isInited. Every event goes through Send, which checks that flag and drops what comes too early
 * instead of storing it. AnalyticsController registers the provider as soon as Init returns, so
 * reports can arrive before the service is ready.
 */
using Platform.Analytics;
using Platform.Settings;

namespace Services.Analytics;

/// <summary>Reports to the social network's app events, and only once its service has finished starting.</summary>
public sealed class SocialNetworkAnalyticsProvider : IAnalyticsProvider
{
    private const int TutorialCompletedStep = -2;

    private readonly SocialNetworkEventsService _service = SocialNetworkEventsService.Current;

    // Set on the service's own thread when its start completes.
    private volatile bool isInited;

    public bool IsInited => isInited;

    /// <summary>A service started earlier in the run is only told the app is active, and this provider then sends nothing.</summary>
    public void Init()
    {
        if (_service.IsInitialized)
        {
            _service.ActivateApp();
            return;
        }

        _service.Initialize(PlatformSettings.Current.SocialApplicationId, () =>
        {
            // Activation comes before the flag is set, so no event sent by this provider can
            // precede it.
            _service.ActivateApp();
            // Copies the service's own state rather than assuming success, so a start that
            // completes without initializing keeps Send closed.
            isInited = _service.IsInitialized;
        });
    }

    public void SessionStarted()
    {
    }

    public void SetScreen(string screen) => Send("fb_mobile_content_view", null, new Dictionary<string, object> { ["fb_content_type"] = screen });

    public void TutorialStep(int step)
    {
        // Other step numbers are ignored, so the tutorial's end is reported but not the progress
        // towards it.
        if (step == TutorialCompletedStep)
        {
            Send("fb_mobile_tutorial_completion", null, null);
        }
    }

    public void SetUserId(string id)
    {
    }

    public void SetUserName(string name)
    {
    }

    public void SetUserPhoto(string photoUri)
    {
    }

    public void SetLevel(int level, Dictionary<string, int> reminingConsumables) => Send("fb_mobile_level_achieved", null, new Dictionary<string, object> { ["fb_level"] = level });

    public void SetUserGender(string gender)
    {
    }

    public void SetUserProperty(string property, object value)
    {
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

    public void CustomEvent(string eventName, Dictionary<string, object> customEventParams) => Send(eventName, null, customEventParams);

    public void CustomEvent(string eventName) => Send(eventName, null, null);

    /// <summary>
    /// The count becomes a float, which is exact for every whole number up to 16,777,216; larger
    /// ones may be rounded.
    /// </summary>
    public void Increment(string eventName, int value) => Send(eventName, value, null);

    public void SessionStopped()
    {
    }

    private void Send(string name, float? value, Dictionary<string, object>? parameters)
    {
        if (isInited)
        {
            _service.LogAppEvent(name, value, parameters);
        }
    }
}

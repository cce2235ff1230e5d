/*
 * Reports what the player does with the consent view as analytics events. TrackOpen stamps the
 * opening time and starts listening for pauses, each click is sent with the seconds since that
 * stamp, and TrackCloseComplete stops the listening.
 */
using Orvane;
using Services.Analytics;

namespace UI;

/// <summary>How the player dealt with the consent view: when it showed, what was pressed and how soon, and leaving for the policy page.</summary>
public sealed class PrivacyPolicyAnalytics
{
    private const string ClickDelayParameter = "click delay";

    private DateTime _openPageTime = DateTime.MinValue;
    private bool _clickedPolicy;

    /// <summary>
    /// Counts from the last TrackOpen, so it means something only after that call: a click 2.5 s
    /// later gives 2.5.
    /// </summary>
    public float ClickDelay => (float)(DateTime.UtcNow - _openPageTime).TotalSeconds;

    public void TrackOpen()
    {
        _openPageTime = DateTime.UtcNow;
        // Removing a handler that is not attached does nothing, so a repeated opening still leaves
        // one subscription.
        MainThreadHelper.OnPause -= OnPause;
        MainThreadHelper.OnPause += OnPause;
        AnalyticsController.CustomEvent("policy_view_showed");
    }

    public void TrackClickPolicy()
    {
        _clickedPolicy = true;
        TrackClick("policy_policy_clicked");
    }

    public void TrackClickAccept() => TrackClick("policy_accept_clicked");

    public void TrackCloseComplete()
    {
        MainThreadHelper.OnPause -= OnPause;
        AnalyticsController.CustomEvent("policy_view_closed");
    }

    private void TrackClick(string eventName)
        => AnalyticsController.CustomEvent(eventName, new Dictionary<string, object> { [ClickDelayParameter] = ClickDelay });

    /// <summary>
    /// A pause after a policy click is the trip to the page, not a minimised app; the resume ends
    /// that trip and clears the flag.
    /// </summary>
    private void OnPause(bool paused)
    {
        if (paused)
        {
            if (!_clickedPolicy)
            {
                AnalyticsController.CustomEvent("policy_app_minimized");
            }

            return;
        }

        if (_clickedPolicy)
        {
            AnalyticsController.CustomEvent("policy_policy_returned");
        }

        _clickedPolicy = false;
    }
}

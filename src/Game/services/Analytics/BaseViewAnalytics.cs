using Orvane;

namespace Services.Analytics;

/// <summary>
/// A popup's own reports of its opening, clicks, closing and the application going to the
/// background, under event names made from the popup's name; the time since opening goes with every
/// report but the opening.
/// </summary>
public class BaseViewAnalytics
{
    private readonly string _viewName;
    private float _openPageTime;
    private bool _willMimize;

    public BaseViewAnalytics(string viewName)
    {
        _viewName = viewName;
    }

    /// <summary>Game seconds since the popup opened.</summary>
    public float Delay => Time.TimeSinceStart - _openPageTime;

    public virtual void Open(Dictionary<string, object>? parameters)
    {
        _openPageTime = Time.TimeSinceStart;
        MainThreadHelper.OnPause += OnPause;
        Send("open", parameters, withTime: false);
    }

    public virtual void Closed(Dictionary<string, object>? parameters)
    {
        MainThreadHelper.OnPause -= OnPause;
        Send("close", parameters, withTime: true);
    }

    /// <summary>A click; one that sends the player out of the game marks the next pause as expected.</summary>
    public virtual void Click(string buttonName, bool willMinimize, Dictionary<string, object>? parameters)
    {
        _willMimize = willMinimize;
        Send("click_" + buttonName, parameters, withTime: true);
    }

    public virtual void OnPause(bool paused)
    {
        if (paused)
        {
            if (!_willMimize)
            {
                OnAppMinimized();
            }

            return;
        }

        if (_willMimize)
        {
            Send("returned", null, withTime: true);
        }

        _willMimize = false;
    }

    public virtual void OnAppMinimized() => Send("minimized", null, withTime: true);

    private void Send(string suffix, Dictionary<string, object>? parameters, bool withTime)
    {
        var sent = parameters ?? new Dictionary<string, object>();
        if (withTime)
        {
            sent["time"] = Delay;
        }

        AnalyticsController.CustomEvent(_viewName + "_" + suffix, sent);
    }
}

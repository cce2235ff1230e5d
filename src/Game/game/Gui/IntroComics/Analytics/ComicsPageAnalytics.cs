using Orvane;
using Services.Analytics;

namespace Gui.IntroComics.Analytics;

/// <summary>The reports of one story page: shown, next clicked (with the seconds since it opened), closed, and the game sent to the background while it is open.</summary>
public sealed class ComicsPageAnalytics(string viewName)
{
    private DateTime _openTime = DateTime.MinValue;
    private bool _listening;

    public string ViewName { get; } = viewName;

    public void Opened()
    {
        _openTime = GameClock.UtcNow;
        if (!_listening)
        {
            MainThreadHelper.OnPause += OnPause;
            _listening = true;
        }

        Send("comics_view_showed");
    }

    public void NextClicked() => Send("comics_next_clicked", new Dictionary<string, object>
    {
        ["reason"] = ViewName,
        ["click delay"] = (float)(GameClock.UtcNow - _openTime).TotalSeconds,
    });

    public void Closed()
    {
        StopListening();
        Send("comics_view_closed");
    }

    public void StopListening()
    {
        if (_listening)
        {
            MainThreadHelper.OnPause -= OnPause;
            _listening = false;
        }
    }

    private void OnPause(bool paused)
    {
        if (paused)
        {
            Send("comics_app_minimized");
        }
    }

    private void Send(string name) => Send(name, new Dictionary<string, object> { ["reason"] = ViewName });

    private static void Send(string name, Dictionary<string, object> parameters) => AnalyticsController.CustomEvent(name, parameters);
}

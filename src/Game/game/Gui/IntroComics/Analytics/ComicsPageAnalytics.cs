using Services.Analytics;

namespace Gui.IntroComics.Analytics;

/// <summary>The reports of one story page: shown, next clicked (with the seconds since it opened), closed, and the game sent to the background while it is open.</summary>
public sealed class ComicsPageAnalytics
{
    private readonly AppMinimizedListener _minimized;
    private DateTime _openTime = DateTime.MinValue;

    public ComicsPageAnalytics(string viewName)
    {
        ViewName = viewName;
        _minimized = new AppMinimizedListener(() => Send("comics_app_minimized"));
    }

    public string ViewName { get; }

    public void Opened()
    {
        _openTime = GameClock.UtcNow;
        _minimized.Start();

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

    public void StopListening() => _minimized.Stop();

    private void Send(string name) => Send(name, new Dictionary<string, object> { ["reason"] = ViewName });

    private static void Send(string name, Dictionary<string, object> parameters) => AnalyticsController.CustomEvent(name, parameters);
}

using Orvane;

/// <summary>Hears, while it listens, each time the game goes to the background: what the offers and comic pages report as "minimized".</summary>
public sealed class AppMinimizedListener(Action minimized)
{
    private bool _listening;

    public void Start()
    {
        if (!_listening)
        {
            MainThreadHelper.OnPause += OnPause;
            _listening = true;
        }
    }

    public void Stop()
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
            minimized();
        }
    }
}

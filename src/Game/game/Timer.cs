using Orvane;

/// <summary>
/// Counts a span down in one-second ticks of game time, reporting every tick and the end. It runs on
/// the main-thread host, so it lives across scene loads, and it makes up for the time the
/// application spent in the background, when no frames run.
/// </summary>
public sealed class Timer
{
    private static readonly TimeSpan OneTick = TimeSpan.FromSeconds(1);

    private Routine? routine;
    private float lastDeviceTime;
    // A resume makes up for its own pause only: without this a second resume (or one with no pause
    // since the start) would take the same background time off again.
    private bool pausePending;

    public event Action<TimeSpan?>? TickUpdate;

    public event Action? Complete;

    public TimeSpan? RemainingTime { get; private set; }

    public bool IsStarted { get; private set; }

    public void Run(TimeSpan duration)
    {
        if (IsStarted)
        {
            Debug.LogWarning("Таймер был уже запущен.");
            return;
        }

        routine = MainThreadHelper.StartRoutineFromMainThread(Ticks(duration));
    }

    public void Kill()
    {
        if (!IsStarted)
        {
            return;
        }

        IsStarted = false;
        if (routine is not null)
        {
            MainThreadHelper.StopRoutineFromMainThread(routine);
            routine = null;
        }

        RemainingTime = null;
        pausePending = false;
        MainThreadHelper.OnPause -= OnPause;
    }

    /// <summary>Restarts a running countdown from the given time; the next tick keeps its schedule.</summary>
    public void SetTime(TimeSpan time)
    {
        if (!IsStarted)
        {
            Debug.LogError("Timer not running");
            return;
        }

        RemainingTime = time;
        TickUpdate?.Invoke(time);
    }

    public void AddTime(TimeSpan time)
    {
        if (!IsStarted)
        {
            Debug.LogError("Timer not running");
            return;
        }

        RemainingTime += time;
    }

    /// <summary>Hours (whole days dropped) and minutes of the time left.</summary>
    public string GetShortTimeString()
        => RemainingTime is { } left ? left.ToString(@"hh\:mm", System.Globalization.CultureInfo.InvariantCulture) : "00:00";

    internal void OnPause(bool paused)
    {
        if (paused)
        {
            lastDeviceTime = Time.RealtimeSinceStartup;
            pausePending = true;
            return;
        }

        if (!IsStarted || !pausePending)
        {
            return;
        }

        pausePending = false;
        var elapsed = TimeSpan.FromSeconds(Math.Max(0f, Time.RealtimeSinceStartup - lastDeviceTime));
        RemainingTime -= elapsed;
        if (RemainingTime is not { } left || left <= TimeSpan.Zero)
        {
            Stop();
        }
    }

    private IEnumerator Ticks(TimeSpan duration)
    {
        MainThreadHelper.OnPause += OnPause;
        RemainingTime = duration;
        lastDeviceTime = Time.RealtimeSinceStartup;
        IsStarted = true;
        TickUpdate?.Invoke(duration);
        while (IsStarted)
        {
            yield return new WaitForSeconds(1f);
            Tick();
        }
    }

    private void Tick()
    {
        RemainingTime -= OneTick;
        if (RemainingTime is { } left && left <= TimeSpan.Zero)
        {
            TickUpdate?.Invoke(TimeSpan.Zero);
            Stop();
            return;
        }

        TickUpdate?.Invoke(RemainingTime);
    }

    private void Stop()
    {
        Kill();
        Complete?.Invoke();
    }
}

namespace Orvane.UI;

/// <summary>The frame's length independent of the time scale, also while the game is paused by a zero scale.</summary>
public sealed class InputTime
{
    private const float PausedMaxDelta = 1f / 15f;

    private float _lastRealTime = Time.RealtimeSinceStartup;

    public float DeltaTime { get; private set; } = Time.MaximumDeltaTime;

    public void Update()
    {
        var now = Time.RealtimeSinceStartup;
        DeltaTime = Time.TimeScale < 0.001f ? MathF.Min(PausedMaxDelta, now - _lastRealTime) : Time.DeltaTime / Time.TimeScale;
        _lastRealTime = now;
    }
}

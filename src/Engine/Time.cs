namespace Engine;

/// <summary>The clock of the running frame. Game time is real time scaled by <see cref="TimeScale"/>.</summary>
public static class Time
{
    private static float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up, taken at the start of the frame.</summary>
    public static float TimeSinceStart { get; private set; }

    public static float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up at the moment of asking (the host's clock).</summary>
    public static float RealtimeSinceStartup => Runtime.Current.Clock.RealSeconds;

    public static float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
            }

            timeScale = value;
        }
    }

    /// <summary>The longest frame the game is told about; a longer real frame is cut to this.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static int FrameCount { get; private set; }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        TimeSinceStart = 0f;
        UnscaledTime = 0f;
        MaximumDeltaTime = 1f / 3f;
        FrameCount = 0;
    }

    internal static void BeginFrame(float realDelta)
    {
        var unscaled = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * timeScale;
        UnscaledTime += unscaled;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }
}

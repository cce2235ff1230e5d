namespace Orvane;

/// <summary>Runs an action later: after game-time seconds, on the next frame, or after some frames.</summary>
public class DelayedCall : SingletonComponent<DelayedCall>
{
    public static Routine Run(float delay, Action? action) => Instance.StartRoutine(AfterSeconds(delay, action));

    /// <summary>The action after game-time seconds, with no routine to hold or stop: nothing is allocated.</summary>
    public static void Later(float delay, Action action) => Instance.RunLater(delay, action);

    public static Routine OnNextFrameRun(Action? action) => Instance.StartRoutine(AfterFrames(1, action));

    public static Routine SkipFrames(int frames, Action? action) => Instance.StartRoutine(AfterFrames(frames, action));

    public static void Stop(Routine? routine)
    {
        if (routine is null)
        {
            return;
        }

        Instance.StopRoutine(routine);
    }

    private static IEnumerator AfterSeconds(float delay, Action? action)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }

    private static IEnumerator AfterFrames(int frames, Action? action)
    {
        for (var counter = 0; counter < frames; counter++)
        {
            yield return null;
        }

        action?.Invoke();
    }
}

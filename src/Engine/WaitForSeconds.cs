namespace Engine;

/// <summary>Resumes once this many seconds of game time have passed (the time scale applies).</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    public float Seconds { get; } = seconds;
}

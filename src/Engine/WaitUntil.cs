namespace Engine;

/// <summary>Resumes on the first frame after the yield at which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    public Func<bool> Condition { get; } = condition;
}

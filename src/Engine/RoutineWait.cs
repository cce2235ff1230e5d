namespace Engine;

/// <summary>Something a routine can yield to be resumed later. A yielded null waits for the next frame.</summary>
public abstract class RoutineWait
{
}

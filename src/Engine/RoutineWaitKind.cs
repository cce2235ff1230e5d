/*
 * Names what a suspended routine waits for, letting RoutineScheduler pick which waiters to resume.
 */
namespace Engine;

internal enum RoutineWaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    Condition,
    OtherRoutine,
}

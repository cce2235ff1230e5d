using System.Collections;

namespace Engine;

/// <summary>
/// A running routine: an iterator that yields waits and is resumed by the frame loop. Yielding an
/// iterator runs it as a nested routine; yielding a <see cref="Routine"/> waits for it to end.
/// </summary>
public sealed class Routine
{
    // The iterator that runs now; those it was yielded from wait below it. Most routines never
    // nest, so the stack is made only by the first nested iterator.
    private IEnumerator? current;
    private Stack<IEnumerator>? outer;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        current = body;
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    internal RoutineWaitKind WaitKind { get; private set; }

    internal int ReadyFrame { get; private set; }

    internal float ReadyTime { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal bool ConditionInverted { get; private set; }

    internal Routine? Awaited { get; private set; }

    public void Stop() => IsDone = true;

    internal static Routine Finished(Behaviour owner)
    {
        var routine = new Routine(owner, Array.Empty<object>().GetEnumerator());
        routine.IsDone = true;
        return routine;
    }

    /// <summary>Runs the routine up to its next wait, or to its end.</summary>
    internal void Step()
    {
        while (!IsDone)
        {
            var running = current!;
            bool moved;
            try
            {
                moved = running.MoveNext();
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
                IsDone = true;
                return;
            }

            if (!moved)
            {
                if (outer is { Count: > 0 })
                {
                    current = outer.Pop();
                }
                else
                {
                    current = null;
                    IsDone = true;
                }

                continue;
            }

            if (running.Current is IEnumerator nested)
            {
                (outer ??= new Stack<IEnumerator>()).Push(running);
                current = nested;
                continue;
            }

            BeginWait(running.Current);
            return;
        }
    }

    internal bool IsReady(int frame, float gameTime, float realTime) => WaitKind switch
    {
        RoutineWaitKind.NextFrame => frame >= ReadyFrame,
        RoutineWaitKind.GameTime => frame >= ReadyFrame && gameTime >= ReadyTime,
        RoutineWaitKind.RealTime => frame >= ReadyFrame && realTime >= ReadyTime,
        RoutineWaitKind.Condition => frame >= ReadyFrame && ConditionMet(),
        RoutineWaitKind.OtherRoutine => Awaited!.IsDone,
        RoutineWaitKind.EndOfFrame => false,
        _ => false,
    };

    /// <summary>A condition that throws ends its routine, as a throw inside the routine itself does.</summary>
    private bool ConditionMet()
    {
        try
        {
            return Condition!() != ConditionInverted;
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            IsDone = true;
            return false;
        }
    }

    private void BeginWait(object? yielded)
    {
        var frame = Time.FrameCount;
        ReadyFrame = frame + 1;
        Condition = null;
        Awaited = null;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                WaitKind = RoutineWaitKind.GameTime;
                ReadyTime = Time.TimeSinceStart + seconds.Seconds;
                break;
            case WaitForSecondsRealtime seconds:
                WaitKind = RoutineWaitKind.RealTime;
                ReadyTime = Time.RealtimeSinceStartup + seconds.Seconds;
                break;
            case WaitForEndOfFrame:
                WaitKind = RoutineWaitKind.EndOfFrame;
                ReadyFrame = frame;
                break;
            case WaitUntil until:
                WaitKind = RoutineWaitKind.Condition;
                Condition = until.Condition;
                ConditionInverted = false;
                break;
            case WaitWhile whileWait:
                WaitKind = RoutineWaitKind.Condition;
                Condition = whileWait.Condition;
                ConditionInverted = true;
                break;
            case Routine other:
                WaitKind = RoutineWaitKind.OtherRoutine;
                Awaited = other;
                break;
            case AsyncOperation operation:
                WaitKind = RoutineWaitKind.Condition;
                Condition = () => operation.IsDone;
                ConditionInverted = false;
                break;
            default:
                WaitKind = RoutineWaitKind.NextFrame;
                break;
        }
    }
}

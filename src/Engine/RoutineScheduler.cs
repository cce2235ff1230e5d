using System.Collections;

namespace Engine;

/// <summary>Keeps the running routines and resumes them at their places in the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private readonly List<TimedCall> timed = new();

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routine.Step();
        if (!routine.IsDone)
        {
            running.Add(routine);
        }

        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }

        Cancel(owner, null);
    }

    /// <summary>Calls the action once game time has gone on by the seconds, on a later frame, as a routine's wait would; nothing is allocated.</summary>
    public void RunLater(Behaviour owner, float seconds, Action action)
        => timed.Add(new TimedCall(owner, action, Time.FrameCount + 1, Time.TimeSinceStart + seconds));

    /// <summary>Drops the owner's pending calls of the action, or all of them when no action is given.</summary>
    public void Cancel(Behaviour owner, Action? action)
    {
        var calls = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(timed);
        for (var i = 0; i < calls.Length; i++)
        {
            ref var call = ref calls[i];
            if (call.Owner == owner && (action is null || call.Action == action))
            {
                call.Action = null;
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    public void ResumeReady()
    {
        var frame = Time.FrameCount;
        var gameTime = Time.TimeSinceStart;
        var realTime = Time.RealtimeSinceStartup;

        // Routines started while resuming, or by the timed calls, are appended; they cannot be
        // ready in the frame they began.
        var count = running.Count;
        RunTimedCalls(frame, gameTime);
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.WaitKind != RoutineWaitKind.EndOfFrame && routine.IsReady(frame, gameTime, realTime))
            {
                Resume(routine);
            }
        }

        Compact();
    }

    public void ResumeEndOfFrame()
    {
        var frame = Time.FrameCount;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.WaitKind == RoutineWaitKind.EndOfFrame && routine.ReadyFrame <= frame)
            {
                Resume(routine);
            }
        }

        Compact();
    }

    public void Clear()
    {
        running.Clear();
        timed.Clear();
    }

    private void Resume(Routine routine)
    {
        routine.Step();
        if (routine.IsDone)
        {
            WakeWaitersOf(routine);
        }
    }

    /// <summary>
    /// A routine waiting for another goes on in the frame the other ends, as a called method would,
    /// whichever of the two was listed first.
    /// </summary>
    private void WakeWaitersOf(Routine finished)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var waiter = running[i];
            if (!waiter.IsDone && waiter.WaitKind == RoutineWaitKind.OtherRoutine && waiter.Awaited == finished)
            {
                Resume(waiter);
            }
        }
    }

    private void Compact() => running.RemoveAll(static routine => routine.IsDone);

    private void RunTimedCalls(int frame, float gameTime)
    {
        if (timed.Count == 0)
        {
            return;
        }

        // Calls made while these run are appended and wait at least for the next frame.
        var count = timed.Count;
        for (var i = 0; i < count; i++)
        {
            var call = timed[i];
            if (call.Action is null || frame < call.ReadyFrame || gameTime < call.ReadyTime)
            {
                continue;
            }

            timed[i] = call with { Action = null };
            try
            {
                call.Action();
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }

        timed.RemoveAll(static call => call.Action is null);
    }

    private record struct TimedCall(Behaviour Owner, Action? Action, int ReadyFrame, float ReadyTime);
}

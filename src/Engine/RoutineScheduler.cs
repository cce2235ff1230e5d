using System.Collections;

namespace Engine;

/// <summary>Keeps the running routines and resumes them at their places in the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();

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
    }

    /// <summary>Resumes every routine whose wait is over, except those waiting for the end of the frame.</summary>
    public void ResumeReady()
    {
        var frame = Time.FrameCount;
        var gameTime = Time.TimeSinceStart;
        var realTime = Time.RealtimeSinceStartup;

        // Routines started while resuming are appended; they cannot be ready in the frame they began.
        var count = running.Count;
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

    public void Clear() => running.Clear();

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
}

using System.Diagnostics;

namespace Platform.Ads;

/// <summary>
/// The mediation service's own thread: jobs run one after another, each at its due time, so the
/// callbacks it makes keep the order in which they were scheduled.
/// </summary>
internal sealed class AdWorker : IDisposable
{
    private readonly object gate = new();
    private readonly List<(double Due, long Order, Action Job)> jobs = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Thread thread;
    private long nextOrder;
    private bool stopping;

    public AdWorker()
    {
        thread = new Thread(Run) { IsBackground = true, Name = ThreadName };
        thread.Start();
    }

    public const string ThreadName = "Ad mediation";

    public int ThreadId => thread.ManagedThreadId;

    public void After(double seconds, Action job)
    {
        lock (gate)
        {
            if (stopping)
            {
                return;
            }

            var entry = (clock.Elapsed.TotalSeconds + seconds, nextOrder++, job);
            var index = jobs.FindIndex(other => other.Due > entry.Item1);
            jobs.Insert(index < 0 ? jobs.Count : index, entry);
            Monitor.PulseAll(gate);
        }
    }

    public void Now(Action job) => After(0d, job);

    /// <summary>Stops taking jobs and waits for the one running, so no callback comes after this returns.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            jobs.Clear();
            Monitor.PulseAll(gate);
        }

        if (Thread.CurrentThread != thread)
        {
            thread.Join(TimeSpan.FromSeconds(2));
        }
    }

    private void Run()
    {
        while (Next() is { } job)
        {
            try
            {
                job();
            }
            catch (Exception exception)
            {
                // A failing callback must not end the service's thread, and with it the program.
                Engine.Debug.LogException(exception);
            }
        }
    }

    private Action? Next()
    {
        lock (gate)
        {
            while (!stopping)
            {
                if (jobs.Count == 0)
                {
                    Monitor.Wait(gate);
                    continue;
                }

                var wait = jobs[0].Due - clock.Elapsed.TotalSeconds;
                if (wait <= 0d)
                {
                    var job = jobs[0].Job;
                    jobs.RemoveAt(0);
                    return job;
                }

                Monitor.Wait(gate, TimeSpan.FromSeconds(wait));
            }

            return null;
        }
    }
}

/*
 * Checks the main-thread action queue by posting callbacks with MainThreadHelper.Run and advancing
 * a headless host one frame at a time. The callbacks append to one shared list, so a single
 * comparison checks both their order and their count. After Init, posted work waits for host.Step,
 * which is why assertions sit before and after the steps. The cases cover posts from worker
 * threads, exceptions, posts made during a drain, and the order of events at quit.
 */
using Engine;
using Engine.Hosting;
using Orvane;
using Services.Analytics;
using Xunit;

namespace Game.Tests.Framework.Sound;

public sealed class MainThreadHelperTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so neither the host nor the list
    /// carries over.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> ran = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ActionsFromWorkerThreadsRunOnTheMainThreadInPostingOrder()
    {
        // This same thread is recognised as the main one further down, after Init and a step.
        Assert.False(MainThreadHelper.IsMainThread());
        MainThreadHelper.Init();
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // The copy gives each closure its own number. Capturing i would share one
                // variable, and the actions run after the loop, so all fifty would record 50.
                var number = i;
                MainThreadHelper.Run(() =>
                {
                    ran.Add(number.ToString());
                    threads.Add(Environment.CurrentManagedThreadId);
                });
            }
        });
        worker.Start();
        // Joining before the step puts all fifty posts in the queue first. The empty list then
        // shows that Run did not execute them on the worker.
        worker.Join();

        Assert.Empty(ran);
        host.Step();
        Assert.Equal(Enumerable.Range(0, 50).Select(number => number.ToString()), ran);
        Assert.All(threads, thread => Assert.Equal(mainThread, thread));
        Assert.True(MainThreadHelper.IsMainThread());
    }

    [Fact]
    public void APostFromAnotherThreadOnceTheHelperHasGoneIsDroppedWithoutTouchingTheScenes()
    {
        MainThreadHelper.Init();
        host.Step();
        EngineObject.DestroyImmediate(EngineObject.FindObjectsOfType<MainThreadHelper>()[0].GameObject);

        var worker = new Thread(() => MainThreadHelper.Run(() => ran.Add("late")));
        worker.Start();
        worker.Join();
        host.Step();

        Assert.Empty(ran);
        // A late post must not create a new helper to carry it; the only trace allowed is the log
        // message.
        Assert.Empty(EngineObject.FindObjectsOfType<MainThreadHelper>());
        Assert.Contains(host.LogMessages, message => message.Contains("was dropped", StringComparison.Ordinal));
    }

    [Fact]
    [ExpectsLoggedException(typeof(InvalidOperationException))]
    public void ThrowingActionIsLoggedAndTheRestWaitsAFrame()
    {
        MainThreadHelper.Init();
        MainThreadHelper.Run(() => ran.Add("first"));
        MainThreadHelper.Run(() =>
        {
            ran.Add("second");
            throw new InvalidOperationException("broken callback");
        });
        MainThreadHelper.Run(() => ran.Add("third"));

        // The exception ends this frame's drain after "second". "third" stays queued for the next
        // step, and the last step shows that nothing runs twice.
        host.Step();
        Assert.Equal(new[] { "first", "second" }, ran);
        Assert.Contains(host.LogMessages, message => message.Contains("broken callback", StringComparison.Ordinal));

        host.Step();
        Assert.Equal(new[] { "first", "second", "third" }, ran);
        host.Step();
        Assert.Equal(3, ran.Count);
    }

    [Fact]
    public void FollowUpPostedDuringTheDrainRunsInTheSameFrame()
    {
        MainThreadHelper.Init();
        MainThreadHelper.Run(() =>
        {
            ran.Add("outer");
            MainThreadHelper.Run(() => ran.Add("inner"));
        });
        MainThreadHelper.Run(() => ran.Add("queued"));

        host.Step();
        // The inner action joins the back of the queue, behind "queued", yet still runs within
        // this one step.
        Assert.Equal(new[] { "outer", "queued", "inner" }, ran);
    }

    [Fact]
    public void ClosuresMadeByOneLambdaAreDifferentActionsAndAllRunInTheDrain()
    {
        MainThreadHelper.Init();
        // Each call captures its own value, so the three delegates share a method but not a
        // target. They must not be taken for one action posted repeatedly.
        void Post(string value) => MainThreadHelper.Run(() => ran.Add(value));
        MainThreadHelper.Run(() =>
        {
            Post("first");
            Post("second");
            Post("third");
        });

        host.Step();
        Assert.Equal(new[] { "first", "second", "third" }, ran);
    }

    [Fact]
    public void SelfRepostingActionRunsOncePerFrame()
    {
        MainThreadHelper.Init();
        var runs = 0;
        void Again()
        {
            runs++;
            // Again captures the same closure each time, so the reposted delegate equals the
            // running one. It waits for the next frame, otherwise one drain would never end.
            MainThreadHelper.Run(Again);
        }

        MainThreadHelper.Run(Again);
        host.Step(3);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void QuitIsRaisedBeforeTheSessionStopReachesAnalytics()
    {
        MainThreadHelper.Init();
        var provider = new RecordingProvider(ran);
        AnalyticsController.Register(provider);
        void Quit() => ran.Add("quit");
        MainThreadHelper.OnQuit += Quit;
        try
        {
            host.Quit();
        }
        finally
        {
            // The event and the provider list are static, so both are undone even if Quit throws.
            MainThreadHelper.OnQuit -= Quit;
            AnalyticsController.Providers.Remove(provider);
        }

        Assert.Equal(new[] { "quit", "session stopped" }, ran);
        Assert.False(MainThreadHelper.IsRunning);
    }

    /// <summary>
    /// Writes to the same list as the quit handler, which makes the order of the two comparable.
    /// </summary>
    private sealed class RecordingProvider(List<string> record) : Game.Tests.Flow.AnalyticsRecorder
    {
        public override void SessionStopped() => record.Add("session stopped");
    }
}

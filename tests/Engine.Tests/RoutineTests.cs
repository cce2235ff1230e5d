/*
 * Drives routines, delayed calls and the clock by stepping a headless host frame by frame, then
 * compares frame numbers or tick counts with values worked out by hand. The constructor puts a
 * Runner behaviour on a new object, and the tests start their work through it. Small enumerators
 * at the end serve as the routines, and they report through callbacks that write to locals of the
 * test. Starting a routine runs it to its first yield at once; later parts run inside host.Step,
 * so the number of steps before and after a change matters.
 */
using System.Collections;
using Engine.Hosting;

namespace Engine.Tests;

/// <summary>Routines, waits, delayed calls and the clock, on frames of a quarter second so times add up exactly.</summary>
public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// No frame has this number, so it marks a callback that was not called within the steps of the
    /// test.
    /// </summary>
    private const int Never = -1;

    private readonly HeadlessHost host = new(frameSeconds: 0.25f);
    private readonly Runner runner;

    public RoutineTests() => runner = new GameObject("runner").AddComponent<Runner>();

    /// <summary>
    /// Each row gives a wait, a time scale and the frames until the routine resumes. One second of
    /// game time at scale 0.5 gains 0.125 a frame and so takes 8 frames, while a real second takes
    /// 4 at scale 0.5 and at 0 alike.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        { "next frame", 1f, 1 },
        { "one second", 1f, 4 },
        { "one second", 0.5f, 8 },
        { "one second", 0f, Never },
        { "one real second", 0.5f, 4 },
        { "one real second", 0f, 4 },
        { "until three frames on", 1f, 3 },
        { "until already true", 1f, 1 },
        { "while under three frames on", 1f, 3 },
        { "nested two frames", 1f, 2 },
        { "routine of three frames", 1f, 3 },
        { "scene load", 1f, 1 },
    };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Waits))]
    public void RoutineResumesOnTheFrameItsWaitEnds(string wait, float timeScale, int framesLater)
    {
        // The "scene load" row needs a registered scene; an empty builder is enough, since only
        // the timing is checked.
        Engine.Scenes.SceneManager.RegisterScene("Empty", () => { });
        var waited = Never;
        runner.StartRoutine(WaitThenNote(() => Make(wait), frames => waited = frames));
        // Resumes the routine past its first yield, so the wait is made on frame 1 and the time
        // scale set next holds for its whole length.
        host.Step();
        Time.TimeScale = timeScale;

        host.Step(12);

        Assert.Equal(framesLater, waited);
    }

    [Fact]
    public void StoppedRoutineNeverContinues()
    {
        var ticks = 0;
        var routine = runner.StartRoutine(Tick(() => ticks++));
        host.Step(2);
        runner.StopRoutine(routine);
        host.Step(3);

        // One tick runs inside StartRoutine and two in the steps before the stop: 1 + 2 = 3.
        Assert.Equal(3, ticks);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData("deactivate object", false)]
    [InlineData("deactivate parent", false)]
    [InlineData("disable behaviour", true)]
    public void DeactivatingTheObjectStopsItsRoutinesForGood(string change, bool keepsRunning)
    {
        var parent = new GameObject("parent");
        runner.Transform.SetParent(parent.Transform);
        var ticks = 0;
        runner.StartRoutine(Tick(() => ticks++));
        host.Step();

        switch (change)
        {
            case "deactivate object":
                // Switching the object on again at once shows that its routine was ended and not
                // merely paused.
                runner.GameObject.SetActive(false);
                runner.GameObject.SetActive(true);
                break;
            case "deactivate parent":
                parent.SetActive(false);
                parent.SetActive(true);
                break;
            default:
                runner.Enabled = false;
                break;
        }

        host.Step(3);

        // The start and the first step give 2 ticks, and a routine that survives adds 3 more.
        // Disabling the behaviour alone leaves it running.
        Assert.Equal(keepsRunning ? 5 : 2, ticks);
    }

    [Fact]
    public void RoutineCannotStartOnAnInactiveObject()
    {
        runner.GameObject.SetActive(false);

        var routine = runner.StartRoutine(Tick(() => { }));

        Assert.True(routine.IsDone);
        Assert.Contains(host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("inactive", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("disable behaviour", true)]
    [InlineData("deactivate object", false)]
    [InlineData("cancel", false)]
    public void RunLaterCallsOnTheFrameARoutinesWaitEndsAndStopsWithItsObject(string change, bool calls)
    {
        var routineAt = Never;
        var calledAt = Never;
        var otherAt = Never;
        // Kept in a variable so that CancelRunLater gets the delegate that was queued. The other
        // delayed call has its own delegate and must outlive the cancel.
        Action call = () => calledAt = Time.FrameCount;
        runner.StartRoutine(WaitThenCall(1f, () => routineAt = Time.FrameCount));
        runner.RunLater(1f, call);
        runner.RunLater(1f, () => otherAt = Time.FrameCount);
        host.Step();

        switch (change)
        {
            case "disable behaviour":
                runner.Enabled = false;
                break;
            case "deactivate object":
                runner.GameObject.SetActive(false);
                runner.GameObject.SetActive(true);
                break;
            case "cancel":
                runner.CancelRunLater(call);
                break;
        }

        host.Step(8);

        Assert.Equal(calls ? routineAt : Never, calledAt);
        // Deactivation drops both delayed calls, while a cancel drops only the one it names.
        Assert.Equal(change == "deactivate object" ? Never : routineAt, otherAt);
    }

    [Fact]
    [ExpectsLoggedException(typeof(InvalidOperationException))]
    public void RunLaterIsRefusedOnAnInactiveObjectAndAFaultInTheCallIsLogged()
    {
        var after = false;
        // This fault must be logged without stopping the call queued after it for the same time.
        runner.RunLater(0.25f, () => throw new InvalidOperationException("late fault"));
        runner.RunLater(0.25f, () => after = true);
        var parked = new GameObject("parked").AddComponent<Runner>();
        parked.GameObject.SetActive(false);
        // Refused with a logged error because its object is inactive, so this write must not
        // happen.
        parked.RunLater(0f, () => after = false);

        host.Step(3);

        Assert.True(after);
        Assert.Contains(host.Log, entry => entry.Type == LogType.Exception && entry.Message.Contains("late fault", StringComparison.Ordinal));
        Assert.Contains(host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("inactive", StringComparison.Ordinal));
    }

    /// <summary>
    /// The call is queued on frame 0, so FiredAt is also the number of frames waited: 1 / 0.25 = 4
    /// at full scale and 1 / 0.125 = 8 at half.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 8)]
    [InlineData(0f, Never)]
    public void InvokeCallsTheNamedMethodAfterGameTime(float timeScale, int expectedFrame)
    {
        Time.TimeScale = timeScale;
        runner.Invoke("Fire", 1f);

        host.Step(12);

        Assert.Equal(expectedFrame, runner.FiredAt);
    }

    [Fact]
    public void InvokeOfAnUnknownNameLogsAndCancelledInvokeNeverRuns()
    {
        runner.Invoke("Missing", 0f);
        runner.Invoke("Fire", 0.5f);
        Assert.True(runner.IsInvoking("Fire"));
        runner.CancelInvoke("Fire");

        // Four frames make one second, well past the half second after which the cancelled call
        // would have run.
        host.Step(4);

        Assert.Equal(Never, runner.FiredAt);
        Assert.Contains("Trying to Invoke method: Runner.Missing couldn't be called.", host.LogMessages);
    }

    [Theory]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(0.5f, 0.125f, 0.25f)]
    [InlineData(0f, 0f, 0.25f)]
    public void TimeScaleSlowsGameTimeButNotRealTime(float timeScale, float delta, float unscaledDelta)
    {
        Time.TimeScale = timeScale;

        host.Step(4);

        Assert.Equal(delta, Time.DeltaTime);
        Assert.Equal(unscaledDelta, Time.UnscaledDeltaTime);
        // Exact comparison works because 0.25 and 0.125 are powers of two: at scale 0.5 four
        // frames add up to 0.5 of game time and 1 of real time.
        Assert.Equal(delta * 4, Time.TimeSinceStart);
        Assert.Equal(1f, Time.RealtimeSinceStartup);
        Assert.Equal(4, Time.FrameCount);
    }

    [Fact]
    public void LongFrameIsCutToTheMaximumDelta()
    {
        host.FrameSeconds = 2f;

        host.Step();

        Assert.Equal(Time.MaximumDeltaTime, Time.DeltaTime);
        // This was the only frame, so the time since the start is the cut delta and not the 2
        // seconds asked for.
        Assert.Equal(Time.MaximumDeltaTime, Time.TimeSinceStart);
    }

    // The wait is made while the routine is resumed by the frame, as game code does with "yield return StartRoutine(...)".
    private static IEnumerator WaitThenNote(Func<object?> makeWait, Action<int> note)
    {
        yield return null;
        var madeAt = Time.FrameCount;
        yield return makeWait();
        note(Time.FrameCount - madeAt);
    }

    private static IEnumerator WaitThenCall(float seconds, Action call)
    {
        yield return new WaitForSeconds(seconds);
        call();
    }

    private static IEnumerator Tick(Action tick)
    {
        // The tick comes before the yield, so a started routine has ticked once before any frame
        // runs.
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Called inside the routine on frame 1, so the conditions on frame 4 end 3 frames later. A
    /// bare enumerator is waited for as a nested routine, while StartRoutine gives a handle to one
    /// already running. In both cases the waiter resumes on the frame the inner one ends, with no
    /// frame added.
    /// </summary>
    private object? Make(string wait) => wait switch
    {
        "next frame" => null,
        "one second" => new WaitForSeconds(1f),
        "one real second" => new WaitForSecondsRealtime(1f),
        "until three frames on" => new WaitUntil(() => Time.FrameCount >= 4),
        "until already true" => new WaitUntil(() => true),
        "while under three frames on" => new WaitWhile(() => Time.FrameCount < 4),
        "nested two frames" => Frames(2),
        "routine of three frames" => runner.StartRoutine(Frames(3)),
        "scene load" => Engine.Scenes.SceneManager.LoadSceneAsync("Empty", Engine.Scenes.LoadSceneMode.Additive),
        _ => throw new ArgumentOutOfRangeException(nameof(wait)),
    };

    private sealed class Runner : Behaviour
    {
        public int FiredAt { get; private set; } = Never;

        /// <summary>
        /// Reached only by its name in a string, so a rename must also change the Invoke,
        /// IsInvoking and CancelInvoke calls.
        /// </summary>
        private void Fire() => FiredAt = Time.FrameCount;
    }
}

/*
 * Checks when DelayedCall runs an action, counted in frames or in scaled seconds, and what can
 * cancel or outlast the wait. The host advances a fixed quarter second per step, so each delay
 * converts to a whole number of frames. Actions record a frame offset or a word, and the tests
 * compare the full record to catch missing, early and repeated runs.
 */
using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Orvane;
using Xunit;

namespace Game.Tests.Framework.Timing;

public sealed class DelayedCallTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so a 0.5 second delay ends exactly on the second frame without
    /// rounding error.
    /// </summary>
    private const float FrameSeconds = 0.25f;
    private readonly HeadlessHost host = new(FrameSeconds);
    private readonly List<string> ran = new();

    public void Dispose() => host.Dispose();

    /// <summary>Each row: how the call is scheduled, its argument, and how many frames later it runs (0: inside the call).</summary>
    [Theory]
    [InlineData("SkipFrames", -2f, 0)]
    [InlineData("SkipFrames", 0f, 0)]
    [InlineData("SkipFrames", 1f, 1)]
    [InlineData("SkipFrames", 3f, 3)]
    [InlineData("OnNextFrameRun", 0f, 1)]
    [InlineData("Run", 0f, 1)]
    [InlineData("Run", -1f, 1)]
    [InlineData("Run", 0.5f, 2)]
    [InlineData("Run", 0.6f, 3)]
    public void A_call_runs_once_after_its_frames_or_seconds(string kind, float argument, int framesLater)
    {
        var scheduledAt = Time.FrameCount;
        var runs = new List<int>();
        // Storing the offset from the scheduling frame shows both when the action ran and how
        // often.
        Action action = () => runs.Add(Time.FrameCount - scheduledAt);
        _ = kind switch
        {
            "SkipFrames" => DelayedCall.SkipFrames((int)argument, action),
            "OnNextFrameRun" => DelayedCall.OnNextFrameRun(action),
            _ => DelayedCall.Run(argument, action),
        };
        // Read before any step, so that only a run inside the scheduling call counts.
        var insideTheCall = runs.Count > 0;

        // The three extra frames would reveal a second run. For 0.6 seconds, two frames give only
        // 0.5, so the action runs on the third, at 0.75.
        host.Step(framesLater + 3);

        Assert.Equal(framesLater == 0, insideTheCall);
        Assert.Equal([framesLater], runs);
    }

    [Fact]
    public void A_stopped_time_holds_timed_calls_but_not_frame_counted_ones()
    {
        Time.TimeScale = 0f;
        DelayedCall.Run(FrameSeconds, () => ran.Add("timed"));
        DelayedCall.OnNextFrameRun(() => ran.Add("next frame"));
        DelayedCall.SkipFrames(2, () => ran.Add("two frames"));
        // Five frames pass but no scaled time does, so the timed call, due after a single frame,
        // is still waiting.
        host.Step(5);
        Assert.Equal(["next frame", "two frames"], ran);

        Time.TimeScale = 1f;
        host.Step(2);
        Assert.Equal(["next frame", "two frames", "timed"], ran);
    }

    [Fact]
    public void Stop_cancels_a_pending_call_and_ignores_none_and_finished_ones()
    {
        DelayedCall.Stop(null);
        // Stopping nothing must not create the component that hosts the calls.
        Assert.Null(EngineObject.FindObjectOfType<DelayedCall>());

        var finished = DelayedCall.OnNextFrameRun(() => ran.Add("finished"));
        var cancelled = DelayedCall.Run(0.5f, () => ran.Add("cancelled"));
        DelayedCall.Run(0.5f, () => ran.Add("kept"));
        // One frame completes the next-frame call and leaves the half-second calls pending, so the
        // two stops below meet one finished and one waiting call.
        host.Step();
        DelayedCall.Stop(finished);
        DelayedCall.Stop(cancelled);
        host.Step(4);

        Assert.Equal(["finished", "kept"], ran);
    }

    [Fact]
    [ExpectsLoggedException(typeof(InvalidOperationException))]
    public void A_throwing_action_is_logged_and_ends_only_its_own_call()
    {
        DelayedCall.OnNextFrameRun(() => throw new InvalidOperationException("broken step"));
        DelayedCall.SkipFrames(2, () => ran.Add("later"));
        // The exception comes on frame one and the other call is due on frame two, so it has to
        // survive the failure.
        host.Step(3);

        Assert.Contains(host.Log, entry => entry.Type == LogType.Exception && entry.Message.Contains("broken step", StringComparison.Ordinal));
        Assert.Equal(["later"], ran);
    }

    [Fact]
    public void A_call_outlives_the_object_and_the_scene_that_scheduled_it()
    {
        // Assigned when the "Before" scene is built, hence null until that scene loads.
        GameObject? scheduler = null;
        SceneManager.RegisterScene("Before", () => scheduler = new GameObject("Scheduler"));
        SceneManager.RegisterScene("After", () => new GameObject("Other"));
        SceneManager.LoadScene("Before");
        DelayedCall.Run(0.5f, () => ran.Add("after the scene went"));
        // Kept from before the scene change, to show that the same component survives and is not
        // created anew.
        var callHost = DelayedCall.Instance;

        SceneManager.LoadScene("After");
        // No frame has passed before this, so the whole half second is waited out after the
        // scheduling scene has gone.
        host.Step(3);

        Assert.True(scheduler!.IsDestroyed);
        Assert.Equal(["after the scene went"], ran);
        Assert.Same(callHost, DelayedCall.Instance);
        Assert.Equal("DelayedCall", callHost.GameObject.Name);
    }
}

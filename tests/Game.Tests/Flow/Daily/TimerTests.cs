/*
 * Checks a countdown timer under a headless host whose time moves only when a test runs frames.
 * The constructor subscribes to both timer events and writes them to one list, so the assertions
 * cover the order of ticks and completion as well as their values. Background imitates a stay in
 * the background, where a pause is followed by one long frame and a resume.
 */
using Engine;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Flow.Daily;

public sealed class TimerTests : IDisposable
{
    /// <summary>
    /// Four frames make exactly one second, and 0.25 has no rounding error in a float, so ticks
    /// fall on predictable frames.
    /// </summary>
    private const float FrameSeconds = 0.25f;
    private readonly HeadlessHost host = new(FrameSeconds);
    private readonly Timer timer = new();
    private readonly List<string> reports = new();

    public TimerTests()
    {
        // The invariant culture keeps "2.5" from becoming "2,5" on some machines.
        timer.TickUpdate += left => reports.Add(left is { } time ? time.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none");
        // Reads the timer inside the handler, which shows that it has already stopped and dropped
        // its remaining time when Complete is raised.
        timer.Complete += () => reports.Add($"complete started={timer.IsStarted} left={timer.RemainingTime?.ToString() ?? "none"}");
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(5.0, new[] { "5", "4", "3", "2", "1", "0" })]
    [InlineData(2.5, new[] { "2.5", "1.5", "0.5", "0" })]
    public void ACountdownReportsAtOnceEverySecondAndEndsOnZero(double seconds, string[] ticks)
    {
        timer.Run(TimeSpan.FromSeconds(seconds));
        // The first report comes from Run itself, before any frame.
        Assert.Equal([ticks[0]], reports);
        Assert.True(timer.IsStarted);

        // Runs far past the end, so a report after completion would show up. From 2.5 the last
        // tick is 0, not -0.5.
        host.RunFor(10f);

        Assert.Equal([.. ticks, "complete started=False left=none"], reports);
    }

    [Fact]
    public void AResumeTakesOffTheTimeSpentPausedWithoutATick()
    {
        timer.Run(TimeSpan.FromSeconds(10));
        host.RunFor(1f);

        Background(3f);

        // 10 - 1 played - 3 paused = 6, and no "6" is reported.
        Assert.Equal(TimeSpan.FromSeconds(6), timer.RemainingTime);
        Assert.Equal(["10", "9"], reports);
    }

    [Fact]
    public void ASecondResumeOrOneWithoutAPauseTakesNothingOff()
    {
        timer.Run(TimeSpan.FromSeconds(30));
        host.RunFor(2f);
        timer.OnPause(false);
        // A resume with no pause before it leaves 30 - 2 = 28. The pause below takes 3 off once,
        // giving 25 despite two further resumes.
        Assert.Equal(TimeSpan.FromSeconds(28), timer.RemainingTime);

        Background(3f);
        timer.OnPause(false);
        timer.OnPause(false);

        Assert.Equal(TimeSpan.FromSeconds(25), timer.RemainingTime);
    }

    [Fact]
    public void APauseLongerThanWhatIsLeftCompletesWithoutAFinalZero()
    {
        timer.Run(TimeSpan.FromSeconds(3));

        Background(5f);

        // 5 seconds away exceed the 3 left, so completion follows the opening "3" with no "0"
        // between.
        Assert.Equal(["3", "complete started=False left=none"], reports);
    }

    [Fact]
    public void AKilledTimerIsSilentAndRunsAfreshLater()
    {
        timer.Run(TimeSpan.FromSeconds(5));
        host.RunFor(1f);
        timer.Kill();
        // Neither a tick nor a completion may arrive after Kill.
        host.RunFor(3f);
        Assert.Equal(["5", "4"], reports);

        timer.Run(TimeSpan.FromSeconds(2));
        host.RunFor(3f);

        Assert.Equal(["5", "4", "2", "1", "0", "complete started=False left=none"], reports);
    }

    [Fact]
    public void ACompleteHandlerMayStartTheNextCountdown()
    {
        // Works only if the timer has cleared its running state before raising Complete; otherwise
        // this Run would be refused as a second start.
        timer.Complete += () => timer.Run(TimeSpan.FromSeconds(2));
        timer.Run(TimeSpan.FromSeconds(1));

        host.RunFor(1f);

        Assert.True(timer.IsStarted);
        Assert.Equal(TimeSpan.FromSeconds(2), timer.RemainingTime);
    }

    [Fact]
    public void SetTimeRestartsTheCountOnTheSameSchedule()
    {
        timer.Run(TimeSpan.FromSeconds(10));
        host.RunFor(3.5f);

        timer.SetTime(TimeSpan.FromSeconds(20));
        host.RunFor(0.5f);

        // The next tick was due at 4 seconds. SetTime reports 20 at once but keeps that schedule,
        // so half a second later a full second comes off and 19 is reported.
        Assert.Equal(["10", "9", "8", "7", "20", "19"], reports);
    }

    [Fact]
    public void CallsOnAStoppedOrRunningTimerAreLoggedAndChangeNothing()
    {
        timer.SetTime(TimeSpan.FromSeconds(5));
        timer.AddTime(TimeSpan.FromSeconds(5));
        Assert.Null(timer.RemainingTime);
        Assert.Equal(2, host.Log.Count(entry => entry.Type == LogType.Error && entry.Message == "Timer not running"));

        timer.Run(TimeSpan.FromSeconds(5));
        timer.Run(TimeSpan.FromSeconds(50));

        // The second Run is refused, so 5 remains and not 50. The warning's text says that the
        // timer had already been started.
        Assert.Equal(TimeSpan.FromSeconds(5), timer.RemainingTime);
        Assert.Contains(host.Log, entry => entry.Type == LogType.Warning && entry.Message == "Таймер был уже запущен.");
    }

    [Fact]
    public void TheShortTextShowsHoursAndMinutesOnly()
    {
        Assert.Equal("00:00", timer.GetShortTimeString());

        timer.Run(new TimeSpan(1, 2, 5, 30));

        // From 1 day, 2 hours, 5 minutes and 30 seconds, the days and seconds are dropped.
        Assert.Equal("02:05", timer.GetShortTimeString());
    }

    /// <summary>The application in the background: one long real frame, of which the game sees only a sliver.</summary>
    private void Background(float seconds)
    {
        Application.SetPaused(true);
        host.FrameSeconds = seconds;
        host.Step();
        host.FrameSeconds = FrameSeconds;
        Application.SetPaused(false);
    }
}

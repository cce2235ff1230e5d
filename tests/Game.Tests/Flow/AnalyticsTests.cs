/*
 * Drives the static AnalyticsController, MyAnalitics and a popup's BaseViewAnalytics, and compares
 * the lines that reach the recorders. The constructor registers two recorders, so the same call
 * can be checked at both. The headless host supplies the time that the popup events report.
 */
using Engine.Hosting;
using Services.Analytics;

namespace Game.Tests.Flow;

/// <summary>The analytics controller's level attempts and fan-out, and the game's own events.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AnalyticsRecorder first = new();
    private readonly AnalyticsRecorder second = new();

    public AnalyticsTests()
    {
        AnalyticsController.Register(first);
        AnalyticsController.Register(second);
    }

    [Fact]
    public void ASecondBeginReportsTheOpenAttemptAsLostFirst()
    {
        // Level 4 begins while 3 is still open, so 3 is closed as a failure before 4 is reported.
        // The completion then belongs to 4, and its arguments 2 and 1 arrive as Stars and Task.
        AnalyticsController.OnBeginLevel(3);
        AnalyticsController.OnBeginLevel(4);
        AnalyticsController.OnComplitedLevel(2, 1);

        string[] expected = ["OnBeginLevel 3", "OnFailureLevel 3", "OnBeginLevel 4", "OnComplitedLevel 4 Stars=2,Task=1"];
        Assert.Equal(expected, first.Calls);
        Assert.Equal(expected, second.Calls);
        Assert.Null(AnalyticsController.CurrentLevel);
    }

    [Fact]
    public void AnEndWithoutAnOpenAttemptSendsNothing()
    {
        AnalyticsController.OnBeginLevel(3);
        // This failure closes the attempt; the completion and the second failure after it find
        // none open and add no line.
        AnalyticsController.OnFailureLevel();
        AnalyticsController.OnComplitedLevel(3, 0);
        AnalyticsController.OnFailureLevel();

        Assert.Equal(["OnBeginLevel 3", "OnFailureLevel 3"], first.Calls);
    }

    [Theory]
    [InlineData(-21, "-21")]
    [InlineData(-27, "-27")]
    [InlineData(12, "12")]
    [InlineData(-8, "_AIDiamond")]
    [InlineData(-20, "_FirstTutorial")]
    public void ALevelsTypeNamesItsKindAndShape(int level, string type) => Assert.Equal(type, MyAnalitics.ToTextConverter(level));

    [Fact]
    public void AnOnlineLossByTimeIsSentAsAResultAndAsAScreen()
    {
        // One loss produces two events, the game result and a screen change; the plain Failure
        // screen sent next adds the third.
        MyAnalitics.FailureMultiplayer(Reason.TimeLeft);
        MyAnalitics.SendScreen(MyAnalitics.Screen.Failure);

        Assert.Equal(
            ["PvP action=GameResults,label=OnlinePvP_Lose_TimeOut,value=1", "screen_change screen=OnlinePvP_Lose_TimeOut", "screen_change screen=Failure"],
            first.Calls);
        // A value with no screen behind it must throw instead of sending an event.
        Assert.Throws<ArgumentOutOfRangeException>(() => MyAnalitics.SendScreen((MyAnalitics.Screen)15));
    }

    [Fact]
    public void APopupLeftByALinkReportsItsReturnAndNotAMinimize()
    {
        var view = new BaseViewAnalytics("RateUs");
        view.Open(null);
        host.RunFor(1f);

        view.Click("rate", true, null);
        // This pause follows a click that leaves by a link, so it writes no line of its own, and
        // the resume is reported as a return. The later pause has no such click before it and
        // counts as minimized.
        view.OnPause(true);
        view.OnPause(false);
        view.OnPause(true);
        view.Closed(null);

        Assert.Equal(["RateUs_open ", "RateUs_click_rate time=1", "RateUs_returned time=1", "RateUs_minimized time=1", "RateUs_close time=1"], first.Calls.Select(Rounded));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rounds the seconds after "time=" to a whole number, so that a small difference in frame time
    /// does not break the comparison: "time=1.02" becomes "time=1". Lines without a time pass
    /// unchanged.
    /// </summary>
    private static string Rounded(string call)
        => System.Text.RegularExpressions.Regex.Replace(call, @"time=([0-9.]+)", match => "time=" + Math.Round(float.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
}

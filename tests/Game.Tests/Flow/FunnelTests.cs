/*
 * Raises tutorial steps, either as raw numbers or through Step, and compares them with the calls
 * the analytics recorder collected. The recorder is registered in the constructor, before any step
 * is raised, and a new host is made for each case.
 */
using Engine.Hosting;
using Services.Analytics;
using Storage;
using Tutorials;

namespace Game.Tests.Flow;

/// <summary>The onboarding funnel: each number once, never backwards, closed for good by its end, and kept across starts.</summary>
public sealed class FunnelTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AnalyticsRecorder analytics = new();

    public FunnelTests() => AnalyticsController.Register(analytics);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(new[] { -1, 1, 1, 3, 2, 4 }, new[] { -1, 1, 3, 4 })]
    [InlineData(new[] { 5, -2, 6, -2, -1 }, new[] { 5, -2 })]
    [InlineData(new[] { 12, -2 }, new[] { 12, -2 })]
    public void EachNumberIsReportedOnceInRisingOrderUntilTheEnd(int[] raised, int[] reported)
    {
        // In the first case the repeated 1 and the late 2 are dropped. In the second, -2 is
        // accepted after 5 because it ends the funnel, and 6, -2 and -1 are then ignored.
        foreach (var value in raised)
        {
            TutorialAnalyticsController.LastFinishedStep = value;
        }

        Assert.Equal(reported.Select(value => $"TutorialStep {value}"), analytics.Calls.Where(call => call.StartsWith("TutorialStep", StringComparison.Ordinal)));
        // Storage keeps the last accepted number, not the last one raised.
        Assert.Equal(reported[^1], LocalStorage.TutorialData.TutorialStepFinished);
    }

    [Fact]
    public void TheStepsNameTheirNumbersAndTheEventsFollowThem()
    {
        TutorialAnalyticsController.Step(TutorialStep.Launch, 0);
        TutorialAnalyticsController.Step(TutorialStep.LevelSteps, 3);
        TutorialAnalyticsController.Step(TutorialStep.LevelComplete, 0);

        // Launch reports -1, LevelSteps with 3 reports 9 and LevelComplete reports -2, each
        // followed by its named event.
        Assert.Equal(
            ["TutorialStep -1", "onboarding_tutorial_start", "TutorialStep 9", "game_onboarding_step step=9", "TutorialStep -2", "onboarding_tutorial_end"],
            analytics.Calls);
    }
}

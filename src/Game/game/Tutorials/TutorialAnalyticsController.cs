/*
 * Turns a milestone and a sub-step into one funnel number and sends it if it moves the funnel on.
 * Step looks up the base number and assigns LastFinishedStep, whose setter goes through Report.
 * Report checks it against the last number, stores the new one in memory and in local storage,
 * then sends the events.
 */
using Services.Analytics;
using Storage;

namespace Tutorials;

/// <summary>
/// The onboarding funnel: each milestone becomes one increasing number, reported at most once per
/// device; the end of the funnel (-2) closes it for good.
/// </summary>
public static class TutorialAnalyticsController
{
    public const int FunnelEnd = -2;
    public const int FunnelStart = -1;

    /// <summary>
    /// The sub-step is added to the base, so LevelSteps with sub-step 2 reports 6 + 2 = 8.
    /// </summary>
    private static readonly Dictionary<TutorialStep, int> Steps = new()
    {
        [TutorialStep.Launch] = -1,
        [TutorialStep.PrivacyPolicy] = 1,
        [TutorialStep.MainPage] = 3,
        [TutorialStep.Welcome] = 4,
        [TutorialStep.LevelSteps] = 6,
        [TutorialStep.LevelComplete] = -2,
    };

    /// <summary>The highest number reported on this device.</summary>
    public static int LastFinishedStep
    {
        // Storage is read on the first get only. Once the end is reported this is -2, not the
        // highest number.
        get => State.Last ??= LocalStorage.TutorialData.TutorialStepFinished;
        set => Report(value);
    }

    private static FunnelState State => Runtime.Current.Service<FunnelState>();

    public static void Step(TutorialStep step, int subStep)
    {
        if (Steps.TryGetValue(step, out var baseNumber))
        {
            LastFinishedStep = baseNumber + subStep;
        }
    }

    private static void Report(int value)
    {
        var last = LastFinishedStep;
        // The end, -2, is below the other numbers, so it skips the order test: after 8, a 6 or a
        // second 8 is dropped but -2 goes out.
        if (last == FunnelEnd || (value != FunnelEnd && last >= value))
        {
            return;
        }

        State.Last = value;
        LocalStorage.TutorialData.TutorialStepFinished = value;
        AnalyticsController.TutorialStep(value);
        switch (value)
        {
            case FunnelEnd:
                AnalyticsController.CustomEvent("onboarding_tutorial_end");
                break;
            case FunnelStart:
                AnalyticsController.CustomEvent("onboarding_tutorial_start");
                break;
            default:
                AnalyticsController.CustomEvent("game_onboarding_step", new Dictionary<string, object> { ["step"] = value });
                break;
        }
    }

    private sealed class FunnelState
    {
        public int? Last { get; set; }
    }
}

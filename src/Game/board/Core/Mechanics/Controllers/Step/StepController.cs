using Pigmora2.Core.Mechanics.Controllers.Step.Stages;
using Pigmora2.Core.Mechanics.Executable;

namespace Pigmora2.Core.Mechanics.Controllers.Step;

/// <summary>Runs one board step at a time through its four stages, then hands over to the end check.</summary>
public static class StepController
{
    static StepController() => Queue = BuildQueue();

    public static bool IsExecutingStep { get; private set; }

    public static byte LastStepState { get; private set; }

    public static BasePlayer? StepPlayer { get; private set; }

    public static QueueExecutable Queue { get; private set; }

    public static Level Level => GameController.Level;

    /// <summary>Set by a stage that finds the step cannot be played; the remaining stages pass and nothing is counted.</summary>
    internal static bool IsStepAborted { get; private set; }

    public static void Step(byte state, BasePlayer player)
    {
        if (IsExecutingStep)
        {
            return;
        }

        IsExecutingStep = true;
        IsStepAborted = false;
        LastStepState = state;
        StepPlayer = player;
        player.fieldState = state;
        Level.currentState = state;
        Queue.Start();
    }

    /// <summary>
    /// Drops a step still running from the board before, so its late completion cannot act on the
    /// new board and the new board does not start locked.
    /// </summary>
    public static void Reset()
    {
        if (!IsExecutingStep)
        {
            return;
        }

        Queue.Interrupt();
        Queue = BuildQueue();
        IsExecutingStep = false;
    }

    internal static void AbortStep() => IsStepAborted = true;

    private static QueueExecutable BuildQueue()
    {
        var queue = new QueueExecutable();
        queue.AddStage(new UnpackStartPixelsStage());
        queue.AddStage(new GameLogicStage());
        queue.AddStage(new StepAnimationStage());
        queue.AddStage(new PostStepStage());
        queue.Complete += StepComplete;
        return queue;
    }

    private static void StepComplete()
    {
        if (!IsStepAborted)
        {
            GameController.MadedStep(StepPlayer!);
        }

        IsExecutingStep = false;
    }
}

using Pigmora2.Core.Mechanics.Controllers.Step.Stages;
using Pigmora2.Core.Mechanics.Executable;

namespace Pigmora2.Core.Mechanics.Controllers.Step;

/// <summary>
/// Runs one board step at a time through its four stages, then hands over to the end check. The
/// step in hand belongs to the running world: a step left running when a world ends is not there
/// in the next one.
/// </summary>
public static class StepController
{
    public static bool IsExecutingStep => Running.IsExecutingStep;

    public static byte LastStepState => Running.LastStepState;

    public static BasePlayer? StepPlayer => Running.StepPlayer;

    public static QueueExecutable Queue => Running.Queue;

    public static Level Level => GameController.Level;

    /// <summary>Set by a stage that finds the step cannot be played; the remaining stages pass and nothing is counted.</summary>
    internal static bool IsStepAborted => Running.IsStepAborted;

    private static StepInHand Running => Runtime.Current.Service<StepInHand>();

    public static void Step(byte state, BasePlayer player)
    {
        var running = Running;
        if (running.IsExecutingStep)
        {
            return;
        }

        running.IsExecutingStep = true;
        running.IsStepAborted = false;
        running.LastStepState = state;
        running.StepPlayer = player;
        player.fieldState = state;
        Level.currentState = state;
        running.Queue.Start();
    }

    /// <summary>
    /// Drops a step still running from the board before, so its late completion cannot act on the
    /// new board and the new board does not start locked.
    /// </summary>
    public static void Reset()
    {
        var running = Running;
        if (!running.IsExecutingStep)
        {
            return;
        }

        running.Queue.Interrupt();
        running.Queue = BuildQueue();
        running.IsExecutingStep = false;
    }

    internal static void AbortStep() => Running.IsStepAborted = true;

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
        var running = Running;
        if (!running.IsStepAborted)
        {
            GameController.MadedStep(running.StepPlayer!);
        }

        running.IsExecutingStep = false;
    }

    private sealed class StepInHand
    {
        public QueueExecutable Queue = BuildQueue();
        public bool IsExecutingStep;
        public byte LastStepState;
        public BasePlayer? StepPlayer;
        public bool IsStepAborted;
    }
}

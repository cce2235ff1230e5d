using Pigmora2.Core.Mechanics.Executable;

namespace Pigmora2.Core.Mechanics.Controllers.Step.Stages;

/// <summary>One stage of a board step.</summary>
public abstract class BaseStepStage : BaseExecutable
{
    public static Level Level => GameController.Level;

    public static byte State => StepController.LastStepState;

    public static BasePlayer Player => StepController.StepPlayer!;

    private Action? completion;

    /// <summary>The stage's completion as a handler, made once: a stage runs every step.</summary>
    protected Action Completion => completion ??= OnComplete;

    /// <summary>Runs the stage's work unless the step was found unplayable, in which case the stage just passes.</summary>
    protected sealed override void ExecuteStage()
    {
        if (StepController.IsStepAborted)
        {
            OnComplete();
            return;
        }

        Run();
    }

    protected abstract void Run();
}

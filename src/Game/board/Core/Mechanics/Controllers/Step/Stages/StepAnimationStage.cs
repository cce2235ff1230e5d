using Pigmora2.Core.Mechanics.StepAnimations;

namespace Pigmora2.Core.Mechanics.Controllers.Step.Stages;

/// <summary>Plays the step animations that field items queued during the step.</summary>
public class StepAnimationStage : BaseStepStage
{
    protected override void Run() => StepAnimationController.ExecuteAnimations(Completion);
}

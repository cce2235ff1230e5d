/*
 * Ends the stage when the post-step queue reports completion.
 */
namespace Pigmora2.Core.Mechanics.Controllers.Step.Stages;

/// <summary>Runs the post-step mechanics.</summary>
public class PostStepStage : BaseStepStage
{
    protected override void Run()
    {
        // Subscribed first, because an empty queue completes during the next call.
        PostStepController.Complete += Completion;
        PostStepController.ExecuteMechanics();
    }

    public override void OnComplete()
    {
        PostStepController.Complete -= Completion;
        base.OnComplete();
    }
}

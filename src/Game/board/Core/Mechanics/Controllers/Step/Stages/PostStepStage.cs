namespace Pigmora2.Core.Mechanics.Controllers.Step.Stages;

/// <summary>Runs the post-step mechanics.</summary>
public class PostStepStage : BaseStepStage
{
    protected override void Run()
    {
        PostStepController.Complete += OnComplete;
        PostStepController.ExecuteMechanics();
    }

    public override void OnComplete()
    {
        PostStepController.Complete -= OnComplete;
        base.OnComplete();
    }
}

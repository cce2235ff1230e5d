namespace Pigmora2.Core.Mechanics.Controllers.Step.Stages;

/// <summary>Recolours and floods; completes when the step's board animation calls back.</summary>
public class GameLogicStage : BaseStepStage
{
    protected override void Run() => GameLogic.MadeStep(Level, State, Player, Completion);
}

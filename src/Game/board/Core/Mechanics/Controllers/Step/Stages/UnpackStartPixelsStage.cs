/*
 * Prepares the mover's start cells before the flood, or aborts the step when the level has none.
 */
namespace Pigmora2.Core.Mechanics.Controllers.Step.Stages;

/// <summary>Colours the mover's start cells on the mover's first step.</summary>
public class UnpackStartPixelsStage : BaseStepStage
{
    protected override void Run()
    {
        if (!Player.unpackedLevel)
        {
            if (Level.startPixels.Count == 0 || Level.startPixels[0].Count == 0)
            {
                Debug.LogError("Нету стартового пикселя");
                // Aborting before completing makes the later stages pass without work.
                StepController.AbortStep();
                OnComplete();
                return;
            }

            GameLogic.ColorStartPixels(Level, State, Player);
        }

        OnComplete();
    }
}

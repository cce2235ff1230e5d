/*
 * Starts all stages in one pass and checks after each completion whether any is still open.
 */
namespace Pigmora2.Core.Mechanics.Executable;

/// <summary>Runs its stages side by side and completes when every one of them has completed.</summary>
public class ParallelExecutable : BaseExecutable
{
    public List<BaseExecutable> Stages = new();

    public void AddStage(BaseExecutable stage)
    {
        stage.Complete += StageCompleted;
        Stages.Add(stage);
    }

    protected override void ExecuteStage()
    {
        // Iterates over a copy, so a stage may change the list while starting.
        foreach (var stage in Stages.ToArray())
        {
            stage.Start();
        }
    }

    public override void Interrupt()
    {
        if (IsRunning)
        {
            foreach (var stage in Stages)
            {
                stage.Interrupt();
            }
        }

        base.Interrupt();
    }

    private void StageCompleted()
    {
        // A stage sets IsCompleted before raising Complete, so the last one to finish counts
        // itself; with two of three done, nothing happens yet.
        if (Stages.TrueForAll(stage => stage.IsCompleted))
        {
            OnComplete();
        }
    }
}

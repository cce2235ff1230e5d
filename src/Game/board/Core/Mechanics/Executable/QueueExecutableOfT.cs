/*
 * Chains stages through their Complete events: AddStage subscribes RunNext, which starts the
 * following stage or, past the end, completes the queue.
 */
namespace Pigmora2.Core.Mechanics.Executable;

/// <summary>Runs its stages one after another; each stage's completion starts the next.</summary>
public class QueueExecutable<T> : BaseExecutable where T : BaseExecutable
{
    public List<T> Stages = new();
    protected int _currentStage;
    protected int _nextStage;

    public void AddStage(T stage)
    {
        stage.Complete += RunNext;
        Stages.Add(stage);
    }

    protected override void ExecuteStage()
    {
        // Resetting the positions lets the same queue run again on the next step.
        _currentStage = -1;
        _nextStage = 0;
        RunNext();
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

    /// <summary>
    /// With two stages the position goes 0, 1, 2, and 2 ends the queue. An empty queue ends on the
    /// first call.
    /// </summary>
    private void RunNext()
    {
        _currentStage = _nextStage;
        _nextStage++;
        if (_currentStage < Stages.Count)
        {
            Stages[_currentStage].Start();
            return;
        }

        OnComplete();
    }
}

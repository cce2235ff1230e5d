using Pigmora2.Core.Mechanics.Executable;

namespace Pigmora2.Core.Mechanics.StepAnimations;

/// <summary>A step animation: an executable queued on the current step's batch.</summary>
public abstract class BaseCoreAnimation : BaseExecutable
{
    public void EnqueueAnimationToStep() => StepAnimationController.Enqueue(this);
}

using Pigmora2.Core.Mechanics.Executable;

namespace Pigmora2.Core.Mechanics.StepAnimations;

/// <summary>One animation of a step's batch: it runs, reports that it has finished, and then completes as an executable.</summary>
public abstract class BaseCoreAnimation : BaseExecutable
{
    /// <summary>Raised when the animation has finished, just before its executable completion.</summary>
    public new event Action? Complete;

    /// <summary>Raised in place of playing, in the editor.</summary>
    public event Action? SkipAnimation;

    public void EnqueueAnimationToStep() => StepAnimationController.AddAnimation(this, 0f);

    public void SetOnExecutableComplete(Action complete) => ((BaseExecutable)this).Complete += complete;

    public abstract void RunAnimation(Action complete);

    public override void OnComplete()
    {
        if (IsCompleted || IsInterrupted)
        {
            return;
        }

        Complete?.Invoke();
        base.OnComplete();
    }

    protected override void ExecuteStage()
    {
        if (Settings.isEditor)
        {
            SkipAnimation?.Invoke();
            OnComplete();
            return;
        }

        RunAnimation(OnComplete);
    }
}

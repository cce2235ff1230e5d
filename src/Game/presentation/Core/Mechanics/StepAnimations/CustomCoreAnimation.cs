namespace Pigmora2.Core.Mechanics.StepAnimations;

/// <summary>A step animation whose work is an action that receives the completion callback.</summary>
public class CustomCoreAnimation(Action<Action> animation) : BaseCoreAnimation
{
    protected override void ExecuteStage() => animation(OnComplete);
}

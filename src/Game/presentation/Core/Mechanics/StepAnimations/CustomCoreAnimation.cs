namespace Pigmora2.Core.Mechanics.StepAnimations;

/// <summary>
/// A step animation whose work is a callback that receives the completion. Without a callback
/// there is nothing to wait for, so it completes at once instead of holding the step.
/// </summary>
public class CustomCoreAnimation : BaseCoreAnimation
{
    public CustomCoreAnimation()
    {
    }

    public CustomCoreAnimation(Action<Action>? animation) => Animation = animation;

    public Action<Action>? Animation { get; set; }

    public override void RunAnimation(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        if (Animation is null)
        {
            complete();
            return;
        }

        Animation(complete);
    }
}

using Pigmora2.Core.Mechanics.StepAnimations;

namespace Pigmora2.UI.Core.GUI.Mechanics.Carpet;

/// <summary>The reward over a cleared carpet. It shows nothing of its own, so it reports at once and never holds the step.</summary>
public class CarpetRewardAnimation : BaseCoreAnimation
{
    public CarpetGroupView? _view;

    public static void Show(CarpetGroupView view) => StepAnimationController.AddAnimation(new CarpetRewardAnimation { _view = view }, 0f);

    public override void RunAnimation(Action complete)
    {
        ArgumentNullException.ThrowIfNull(complete);
        complete();
    }
}

using Pigmora2.Core.Mechanics.StepAnimations;

namespace Pigmora2.UI.Core.GUI.Mechanics.Carpet;

/// <summary>The reward shown over a cleared carpet; its body is empty, so it never completes.</summary>
public static class CarpetRewardAnimation
{
    public static void Show(CarpetGroupView picture) => StepAnimationController.AddCustomAnimation(_ => { }, null, 0f);
}

using Pigmora2.Core.Mechanics.StepAnimations;

namespace Pigmora2.Core.Levels.Animations.PixelAnimations;

/// <summary>Shrinks a cell away within a step; nothing in the game asks for it.</summary>
public static class MakeSmallAnimation
{
    public static void MakeSmallOnStep(Pixel pixel, Action? complete) => GetMakeSmallAnimation(pixel, complete).EnqueueAnimationToStep();

    public static BaseCoreAnimation GetMakeSmallAnimation(Pixel pixel, Action? complete) => new CellShrink(pixel, complete, uncapture: false);
}

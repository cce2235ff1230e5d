using Pigmora2.Core.Mechanics.StepAnimations;

namespace Pigmora2.Core.Levels.Animations.PixelAnimations;

/// <summary>Gives a captured cell back with a new colour; only the build is there, queueing it is not.</summary>
public static class UncapturePixelAnimation
{
    public static void UncaptureOnStep(Pixel cell, Action? complete) => throw new NotImplementedException();

    public static BaseCoreAnimation GetUncaptureAnimation(Pixel pixel, Action? complete) => new CellShrink(pixel, complete, uncapture: true);
}

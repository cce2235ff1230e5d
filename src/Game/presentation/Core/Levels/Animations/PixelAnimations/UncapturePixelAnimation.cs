namespace Pigmora2.Core.Levels.Animations.PixelAnimations;

/// <summary>Giving a captured cell back; the game has no form of it.</summary>
public static class UncapturePixelAnimation
{
    public static void UncaptureOnStep(Pixel cell, Action? complete) => throw new NotImplementedException();
}

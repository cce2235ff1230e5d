namespace Pigmora2.Core.Mechanics.StepAnimations;

/// <summary>A step animation about one cell.</summary>
public abstract class BasePixelAnimation : BaseCoreAnimation
{
    public Pixel? Pixel { get; private set; }

    public BasePixelAnimation SetPixel(Pixel pixel)
    {
        Pixel = pixel;
        return this;
    }
}

namespace Pigmora2;

/// <summary>The pooled corner filler between cells.</summary>
public class PixelFixer : Behaviour, IPoolable
{
    public static bool NeedFixerAt(LevelDescription subLevel, Pixel cell) => false;

    public void AttachToPixel(Pixel cell, FigureTypes shape, bool flipped)
    {
        Transform.SetParent(cell.Transform, false);
        cell.Corner = this;
    }

    public void OnReturnToPool()
    {
    }

    public void OnReturnFromPool()
    {
    }
}

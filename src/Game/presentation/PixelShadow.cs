namespace Pigmora2;

/// <summary>The pooled shadow under a cell.</summary>
public class PixelShadow : Behaviour, IPoolable
{
    public FigureTypes Shape { get; private set; }

    public static bool IsNeedToShowShadow(LevelDescription subLevel, Pixel cell) => cell.data.state != 0;

    public void Show(Pixel cell, FigureTypes shape)
    {
        Shape = shape;
        GameObject.SetActive(true);
    }

    public void Hide() => PoolObjects.Release(this);

    public void OnReturnToPool()
    {
    }

    public void OnReturnFromPool()
    {
    }
}

namespace Pigmora2;

/// <summary>The pooled sprite of one wall.</summary>
public class WallView : Behaviour, IPoolable
{
    public BaseWallData? Data;

    public void Show(bool animated) => GameObject.SetActive(true);

    public void Hide(bool animated) => PoolObjects.Release(this);

    public void OnReturnToPool() => Data = null;

    public void OnReturnFromPool()
    {
    }
}

namespace Orvane.ObjectPool;

public interface IReleasable : IPoolable
{
    /// <summary>The object is back in the pool; it hides or resets itself here if it needs to.</summary>
    void OnReleased();
}

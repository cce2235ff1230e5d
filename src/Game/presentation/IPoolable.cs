namespace Pigmora2;

/// <summary>An object kept in the board pool.</summary>
public interface IPoolable
{
    void OnReturnToPool();

    void OnReturnFromPool();
}

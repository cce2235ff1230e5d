/*
 * Marks OldButton's copies with their OldButtonType, which Release reads to pick the queue.
 */
namespace Orvane.ObjectPool;

public sealed class PoolableOldButton : Poolable<OldButtonType>
{
}

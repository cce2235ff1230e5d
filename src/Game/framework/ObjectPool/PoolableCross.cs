/*
 * Marks Cross's copies with their CrossType, which Release reads to pick the queue.
 */
namespace Orvane.ObjectPool;

public sealed class PoolableCross : Poolable<CrossType>
{
}

/*
 * Marks Label's copies with their LabelType, which Release reads to pick the queue.
 */
namespace Orvane.ObjectPool;

public sealed class PoolableLabel : Poolable<LabelType>
{
}

/*
 * Marks DebugElement's copies with their DebugElementType, which Release reads to pick the queue.
 */
namespace Orvane.ObjectPool;

public sealed class PoolableDebugElement : Poolable<DebugElementType>
{
}

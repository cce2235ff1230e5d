/*
 * Marks UIButton's copies with their ButtonType, which Release reads to pick the queue.
 */
namespace Orvane.ObjectPool;

public sealed class PoolableButton : Poolable<ButtonType>
{
}

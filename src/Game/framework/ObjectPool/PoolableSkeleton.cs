/*
 * Marks Skeleton's copies with their SkeletonType, which Release reads to pick the queue.
 */
namespace Orvane.ObjectPool;

public sealed class PoolableSkeleton : Poolable<SkeletonType>
{
}

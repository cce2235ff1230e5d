/*
 * Pools copies by SkeletonType through the inherited Group code, marking them with
 * PoolableSkeleton.
 */
namespace Orvane.ObjectPool;

public sealed class Skeleton : Group<SkeletonType, PoolableSkeleton>
{
}

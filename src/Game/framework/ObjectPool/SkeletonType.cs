/*
 * Keys, held as bytes, by which Skeleton finds a template and its waiting copies.
 */
namespace Orvane.ObjectPool;

public enum SkeletonType : byte
{
    AppearSkeleton = 0,
}

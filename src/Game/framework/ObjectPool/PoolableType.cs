/*
 * Marks TypeGroup's copies with the class they were requested by, which picks their queue on
 * release.
 */
namespace Orvane.ObjectPool;

public sealed class PoolableType : Poolable<Type>
{
}

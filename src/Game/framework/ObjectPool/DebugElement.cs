/*
 * Pools copies by DebugElementType through the inherited Group code, marking them with
 * PoolableDebugElement.
 */
namespace Orvane.ObjectPool;

public sealed class DebugElement : Group<DebugElementType, PoolableDebugElement>
{
}

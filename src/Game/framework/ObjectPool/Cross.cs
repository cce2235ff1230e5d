/*
 * Pools copies by CrossType through the inherited Group code, marking them with PoolableCross.
 */
namespace Orvane.ObjectPool;

public sealed class Cross : Group<CrossType, PoolableCross>
{
}

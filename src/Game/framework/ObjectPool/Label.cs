/*
 * Pools copies by LabelType through the inherited Group code, marking them with PoolableLabel.
 */
namespace Orvane.ObjectPool;

public sealed class Label : Group<LabelType, PoolableLabel>
{
}

/*
 * Pools copies by OldButtonType through the inherited Group code, marking them with
 * PoolableOldButton.
 */
namespace Orvane.ObjectPool;

public sealed class OldButton : Group<OldButtonType, PoolableOldButton>
{
}

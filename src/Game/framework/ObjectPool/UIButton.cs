/*
 * Pools copies by ButtonType through the inherited Group code; Pool exposes it as Button.
 */
namespace Orvane.ObjectPool;

public sealed class UIButton : Group<ButtonType, PoolableButton>
{
}

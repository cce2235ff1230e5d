/*
 * Keys by which Cross finds a template and its waiting copies.
 */
namespace Orvane.ObjectPool;

public enum CrossType
{
    Splash = 0,
}

/*
 * Keys by which DebugElement finds a template and its waiting copies.
 */
namespace Orvane.ObjectPool;

public enum DebugElementType
{
    FpsLabel = 0,
}

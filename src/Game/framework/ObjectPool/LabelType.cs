/*
 * Keys by which Label finds a template and its waiting copies.
 */
namespace Orvane.ObjectPool;

public enum LabelType
{
    Version = 0,
    Simple = 1,
}

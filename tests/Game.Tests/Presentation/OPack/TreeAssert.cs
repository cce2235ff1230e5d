/*
 * Walks an expected and a decoded tree together, choosing the comparison by the type of the
 * expected node and extending the path at each level. Maps must come back as Dictionary and lists
 * as List, whatever type was encoded.
 */
using System.Collections;

namespace Game.Tests.Presentation.OPack;

/// <summary>Deep equality of document trees that also demands the same type of every value and the same bits of every float.</summary>
internal static class TreeAssert
{
    public static void Same(object? expected, object? actual, string path = "$")
    {
        switch (expected)
        {
            case IDictionary<string, object?> map:
                var decoded = Assert.IsType<Dictionary<string, object?>>(actual);
                // Keys are compared as a sequence, so their order counts too.
                Assert.Equal(map.Keys, decoded.Keys);
                foreach (var (key, value) in map)
                {
                    Same(value, decoded[key], $"{path}.{key}");
                }
                break;
            case IList list:
                var items = Assert.IsType<List<object?>>(actual);
                Assert.Equal(list.Count, items.Count);
                for (var i = 0; i < list.Count; i++)
                {
                    Same(list[i], items[i], $"{path}[{i}]");
                }
                break;
            case float number:
                // Bits are compared because Equals takes 0f and -0f for the same number.
                Assert.Equal(BitConverter.SingleToInt32Bits(number), BitConverter.SingleToInt32Bits(Assert.IsType<float>(actual)));
                break;
            case double number:
                Assert.Equal(BitConverter.DoubleToInt64Bits(number), BitConverter.DoubleToInt64Bits(Assert.IsType<double>(actual)));
                break;
            default:
                // Null lands here as well: it passes only against null, since both type lookups
                // then give null.
                Assert.True(Equals(expected, actual) && expected?.GetType() == actual?.GetType(),
                    $"At {path}: expected {expected} ({expected?.GetType().Name}), got {actual} ({actual?.GetType().Name})");
                break;
        }
    }
}

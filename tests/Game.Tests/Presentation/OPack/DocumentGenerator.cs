/*
 * Builds random trees of maps, arrays and scalars for feeding the codec. Tree starts with a map;
 * Value then picks a kind and calls Map or Array with one level less, until no depth is left and
 * just scalars remain. All helpers draw from the one seeded Random, so a seed gives the same tree
 * again, and adding or reordering a draw changes every tree that follows.
 */
namespace Game.Tests.Presentation.OPack;

/// <summary>Seeded random document trees holding every kind of value the codec writes.</summary>
internal sealed class DocumentGenerator(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>
    /// The root is a map even at depth 0. With the default of 5, containers nest at most six deep:
    /// maps or arrays at depths 5 down to 0.
    /// </summary>
    public Dictionary<string, object?> Tree(int maxDepth = 5) => Map(maxDepth);

    private object? Value(int depth)
    {
        // Kinds 16 and 17 are the containers. At depth 0 the draw stops at 15, which is what ends
        // the recursion.
        var kind = random.Next(depth > 0 ? 18 : 16);
        // The arms share no common type, so each value is boxed as its own type and the codec sees
        // a real sbyte or ushort. Some kinds return small or fixed values often, so equal values
        // turn up more than once.
        return kind switch
        {
            0 => null,
            1 => random.Next(2) == 0,
            2 => (sbyte)random.Next(sbyte.MinValue, sbyte.MaxValue + 1),
            3 => (byte)random.Next(256),
            4 => (short)random.Next(short.MinValue, short.MaxValue + 1),
            5 => (ushort)random.Next(ushort.MaxValue + 1),
            6 => random.Next(4) == 0 ? random.Next(3) : random.Next(int.MinValue, int.MaxValue),
            7 => (uint)random.NextInt64(uint.MaxValue + 1L),
            8 => random.Next(4) == 0 ? (long)random.Next(3) : random.NextInt64(long.MinValue, long.MaxValue),
            9 => (ulong)random.NextInt64() * 2,
            10 => Pick(0f, -0f, float.NaN, float.PositiveInfinity, (float)random.NextDouble()),
            11 => Pick(0.0, -0.0, double.NaN, double.Epsilon, random.NextDouble() * 1e9),
            12 => new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(random.NextInt64(DateTime.MaxValue.Ticks / 2)),
            13 or 14 => Text(),
            15 => Word(),
            16 => Map(depth - 1),
            _ => Array(depth - 1),
        };
    }

    private Dictionary<string, object?> Map(int depth)
    {
        var map = new Dictionary<string, object?>();
        var count = Count();
        // A key drawn twice replaces its value and leaves the count unchanged, so the loop draws
        // again. The word pool alone could not fill a large map; the keys from Text let it reach
        // its size.
        while (map.Count < count)
        {
            map[random.Next(3) == 0 ? Text() : Word()] = Value(depth);
        }
        return map;
    }

    private List<object?> Array(int depth)
    {
        var list = new List<object?>();
        for (var count = Count(); list.Count < count;)
        {
            list.Add(Value(depth));
        }
        return list;
    }

    /// <summary>Mostly short collections, now and then one past the short form or past a table's 255 entries.</summary>
    private int Count() => random.Next(40) switch
    {
        0 => random.Next(32, 300),
        _ => random.Next(6),
    };

    /// <summary>A word from a small pool, so keys and values repeat across the tree.</summary>
    private string Word() => Pick("name", "bone", "x", "y", "rotate", "time", "", "слот", "颜色");

    private string Text()
    {
        // One text in ten has 30 to 69 characters, the others 0 to 11. Characters from 0x400 up
        // take two bytes in UTF-8, so the byte length can exceed the character count. No
        // surrogates are produced.
        var length = random.Next(10) == 0 ? random.Next(30, 70) : random.Next(12);
        var chars = new char[length];
        for (var i = 0; i < length; i++)
        {
            chars[i] = random.Next(5) == 0 ? (char)random.Next(0x400, 0x4FF) : (char)random.Next('a', 'z' + 1);
        }
        return new string(chars);
    }

    /// <summary>
    /// The arguments are evaluated before the choice is made, so a NextDouble among them uses up a
    /// draw even when a constant wins.
    /// </summary>
    private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];
}

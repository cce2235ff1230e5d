namespace OPack;

/// <summary>
/// A de-duplicated list of keys or scalar values written ahead of a document's tree; the tree refers to
/// an entry by table and position. The table's type fixes the width of its entry count and of every
/// position that points into it.
/// </summary>
public sealed class IndexTable
{
    /// <summary>Width of the entry count and of positions: Tiny 1 byte, Small 2, Normal 4 (unsigned).</summary>
    public enum Type : byte
    {
        Tiny = 1,
        Small = 2,
        Normal = 3,
    }

    /// <summary>Most entries one table of a split set holds; also the largest count a Tiny table can state.</summary>
    internal const int SplitSize = 255;

    public Type type;

    public List<object?> entries;

    public IndexTable(Type type, List<object?> entries)
    {
        this.type = type;
        this.entries = entries;
    }

    /// <summary>One table holding every item, its type chosen by how many there are.</summary>
    public static IndexTable FromCollection(IReadOnlyCollection<object?> items)
        => new(TypeFor(items.Count), [.. items]);

    /// <summary>
    /// The tables for a whole key or value set: none for an empty set; tables of 255 entries (the last
    /// holding the rest) when the set needs between two and <paramref name="maxSplit"/> of them;
    /// otherwise a single table of a wider type.
    /// </summary>
    public static List<IndexTable> FromCollection(IReadOnlyList<object?> items, int maxSplit)
    {
        if (items.Count == 0)
        {
            return [];
        }
        var pieces = (items.Count + SplitSize - 1) / SplitSize;
        if (pieces == 1 || pieces > maxSplit)
        {
            return [FromCollection(items)];
        }
        var tables = new List<IndexTable>(pieces);
        for (var start = 0; start < items.Count; start += SplitSize)
        {
            var count = Math.Min(SplitSize, items.Count - start);
            var slice = new List<object?>(count);
            for (var i = start; i < start + count; i++)
            {
                slice.Add(items[i]);
            }
            tables.Add(new IndexTable(Type.Tiny, slice));
        }
        return tables;
    }

    /// <summary>Bytes taken by this table's entry count and by each position into it.</summary>
    internal int Width => WidthOf(type);

    internal static int WidthOf(Type type) => type switch
    {
        Type.Tiny => 1,
        Type.Small => 2,
        _ => 4,
    };

    private static Type TypeFor(int count) => count switch
    {
        < 256 => Type.Tiny,
        < 65536 => Type.Small,
        _ => Type.Normal,
    };
}

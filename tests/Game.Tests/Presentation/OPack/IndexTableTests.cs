/*
 * Pins how distinct keys and values are gathered into tables, how large sets are divided, and how
 * the tree points into them. Key tables come first in the numbering and value tables follow. A
 * value reference is 192 plus the table and then a position, or code 4 with both written out. A
 * key reference is a bare position below 128 in table 0, or else 128 plus the table and then the
 * position. The large cases count back from the end of the document to find the tree.
 */
using global::OPack;
using Codec = global::OPack.OPack;

namespace Game.Tests.Presentation.OPack;

/// <summary>What goes into the key and value tables, how sets are split, and how the tree refers to them.</summary>
public sealed class IndexTableTests
{
    [Fact]
    public void AStringInAMapIsStoredOnceAndReferencedByTheShortForm()
    {
        var document = new Codec().Encode(Map(("k", "abc"), ("l", "abc")));

        // Two tables: a Tiny one with keys "k" and "l", and a Tiny one with "abc". The tree is a
        // map of two (130), in which key 0 and key 1 are each followed by 193, 0: table 1,
        // position 0.
        Assert.Equal(Bytes.Of(2, 1, 2, 97, "k", 97, "l", 1, 1, 99, "abc", 130, 0, 193, 0, 1, 193, 0), document);
    }

    /// <summary>
    /// Null, booleans and one-byte integers are written in place, while a short already goes into a
    /// table. In the first case "a" is still stored in the value table, though its reference points
    /// at the key table. The last case depends on the sign: 0.0 and -0.0 compare equal but differ
    /// in their top byte, 0x80.
    /// </summary>
    public static TheoryData<Codec, object?, byte[]> SettingsAndSharing => new()
    {
        // a value equal to a key is referenced in the key table, which is searched first
        { new Codec(), Map(("a", "a")), Bytes.Of(2, 1, 1, 97, "a", 1, 1, 97, "a", 129, 0, 192, 0) },
        { new Codec { writeOptimizedIndexedTypes = false }, Map(("k", "abc")), Bytes.Of(2, 1, 1, 97, "k", 1, 1, 99, "abc", 129, 0, 4, 1, 0) },
        { new Codec { indexValues = false }, Map(("k", "abc")), Bytes.Of(1, 1, 1, 97, "k", 129, 0, 99, "abc") },
        { new Codec(), (short)7, Bytes.Of(1, 1, 1, 12, 7, 0, 192, 0) },
        // an int and a long of the same value are different entries
        { new Codec(), List(1, 1L), Bytes.Of(1, 1, 2, 13, 1, 0, 0, 0, 14, 1, 0, 0, 0, 0, 0, 0, 0, 162, 192, 0, 192, 1) },
        { new Codec(), List(true, false, null, (sbyte)1, (byte)1), Bytes.Of(0, 165, 2, 3, 1, 11, 1, 15, 1) },
        // equal but differently written values keep their own entries
        { new Codec(), List(0.0, -0.0), Bytes.Of(1, 1, 2, 20, Bytes.Repeat(0, 8), 20, Bytes.Repeat(0, 7), 0x80, 162, 192, 0, 192, 1) },
    };

    [Theory]
    [MemberData(nameof(SettingsAndSharing))]
    public void EncodesExactly(Codec codec, object? tree, byte[] expected)
    {
        Assert.Equal(expected, codec.Encode(tree));
    }

    [Fact]
    public void ALocalAndAUtcDateWithTheSameClockReadingStayDistinct()
    {
        var codec = new Codec();
        var utc = new DateTime(2021, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        // SpecifyKind changes the kind and leaves the ticks alone. DateTime equality ignores the
        // kind, so a table that relied on it would merge these two and lose the local one's
        // conversion to UTC.
        var local = DateTime.SpecifyKind(utc, DateTimeKind.Local);

        var decoded = Assert.IsType<List<object?>>(codec.Decode(codec.Encode(List(utc, local))));

        Assert.Equal([utc, local.ToUniversalTime()], decoded);
    }

    /// <summary>
    /// The limit is a number of tables. With 100 allowed, 25500 items fill exactly 100 Tiny tables
    /// of 255, and one more item would need a 101st, so all 25501 go into one Small table. At 65536
    /// the count no longer fits two bytes and the table is Normal.
    /// </summary>
    public static TheoryData<int, int, (IndexTable.Type, int)[]> Splits => new()
    {
        { 1, 100, [(IndexTable.Type.Tiny, 1)] },
        { 255, 100, [(IndexTable.Type.Tiny, 255)] },
        { 256, 100, [(IndexTable.Type.Tiny, 255), (IndexTable.Type.Tiny, 1)] },
        { 300, 100, [(IndexTable.Type.Tiny, 255), (IndexTable.Type.Tiny, 45)] },
        { 256, 1, [(IndexTable.Type.Small, 256)] },
        { 25500, 100, Enumerable.Repeat((IndexTable.Type.Tiny, 255), 100).ToArray() },
        { 25501, 100, [(IndexTable.Type.Small, 25501)] },
        { 38251, 150, [(IndexTable.Type.Small, 38251)] },
        { 65536, 150, [(IndexTable.Type.Normal, 65536)] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void SetsSplitIntoTablesOf255OnlyWithinTheLimit(int count, int maxSplit, (IndexTable.Type, int)[] expected)
    {
        var items = Enumerable.Range(0, count).Select(i => (object?)i).ToList();

        var tables = IndexTable.FromCollection(items, maxSplit);

        Assert.Equal(expected, tables.Select(table => (table.type, table.entries.Count)));
        // Joined again, the tables must give the items in their first order, because a reference
        // is worked out from table and position.
        Assert.Equal(items, tables.SelectMany(table => table.entries));
    }

    [Fact]
    public void AnEmptySetHasNoTables()
    {
        // With no table at all, a document without keys or indexed values can begin with a count
        // of 0.
        Assert.Empty(IndexTable.FromCollection([], 100));
    }

    [Fact]
    public void KeysOfASecondTableAndPastPosition127AreReferencedWithTheirTable()
    {
        var codec = new Codec();
        var map = NullMap(300);

        var document = codec.Encode(map);

        // Each key is "k" and five digits, six bytes long, so its string code is 96 + 6 = 102.
        var firstTable = Bytes.Of(1, 255, map.Keys.Take(255).SelectMany(key => Bytes.Of(102, key)));
        var secondTable = Bytes.Of(1, 45, map.Keys.Skip(255).SelectMany(key => Bytes.Of(102, key)));
        // Keys 0 to 127 take one byte, 128 to 254 take 128 and the position, and from 255 on they
        // are in table 1: key 299 becomes 129, 44.
        var entries = Enumerable.Range(0, 300)
            .SelectMany(i => Bytes.Of(i < 255 ? Bytes.KeyInFirstTable(i) : Bytes.Of(129, i - 255), 1));
        // The map has 300 entries, too many for a one-byte count, so code 6 is followed by 44, 1,
        // which is 256 + 44.
        Assert.Equal(Bytes.Of(2, firstTable, secondTable, 6, 44, 1, entries), document);
        Assert.Equal(map, codec.Decode(document));
    }

    [Fact]
    public void MoreKeysThanTheSplitLimitAllowsShareOneSmallTable()
    {
        var codec = new Codec();
        var map = NullMap(25501);

        var document = codec.Encode(map);

        Assert.Equal(Bytes.Of(1, 2, Bytes.LittleEndian(25501, 2)), document[..4]);
        // A Small table has two-byte positions, so an entry is 128, two bytes and the null: four
        // in all. The first 128 keys use the one-byte reference and save two bytes each. Counting
        // back by that total lands on the first entry, 0, 1.
        Assert.Equal(Bytes.Of(0, 1), document[^(25501 * 4 - 128 * 2)..][..2]);
        Assert.Equal(Bytes.Of(128, Bytes.LittleEndian(25500, 2), 1), document[^4..]);
        Assert.Equal(map, codec.Decode(document));
    }

    [Fact]
    public void AMapOf65536KeysUsesTheWideCountAndANormalTable()
    {
        var codec = new Codec();
        var map = NullMap(65536);

        var document = codec.Encode(map);

        Assert.Equal(Bytes.Of(1, 3, Bytes.LittleEndian(65536, 4)), document[..6]);
        // Six bytes of table count, type and size come first, then 65536 keys of seven bytes each:
        // the code and six characters. The tree starts right after them.
        var tree = document[(6 + 65536 * 7)..];
        Assert.Equal(Bytes.Of(7, Bytes.LittleEndian(65536, 4), 0, 1), tree[..7]);
        Assert.Equal(Bytes.Of(128, Bytes.LittleEndian(65535, 4), 1), tree[^6..]);
        Assert.Equal(map, codec.Decode(document));
    }

    [Fact]
    public void ValuesOfLaterTablesUseTheirTableInTheReference()
    {
        var codec = new Codec();
        // Tables 0 to 31 fit the short codes 192 to 223. The 33rd table, number 32, is the first
        // that needs the full form.
        var values = Enumerable.Range(0, 33 * 255).Select(i => (object?)(short)i).ToList();

        var document = codec.Encode(values);

        const int shortForms = 32 * 255 * 2;
        // The tail is measured from its parts: three bytes of array head, two for each value in
        // the first 32 tables, and three for each of the 255 in the last.
        var tree = document[^(3 + shortForms + 255 * 3)..];
        Assert.Equal(Bytes.Of(9, Bytes.LittleEndian(33 * 255, 2), 192, 0, 192, 1), tree[..7]);
        // The slice straddles the change of form: 223, 254 is the last entry of table 31, and 4,
        // 32, 0 is the first entry of table 32.
        Assert.Equal(Bytes.Of(223, 254, 4, 32, 0), tree[(3 + shortForms - 2)..(3 + shortForms + 3)]);
        Assert.Equal(values, codec.Decode(document));
    }

    /// <summary>
    /// The fixed key width gives every key the same encoded size, and null values add no value
    /// table. The byte offsets in the large tests depend on both.
    /// </summary>
    private static Dictionary<string, object?> NullMap(int count)
        => Enumerable.Range(0, count).ToDictionary(i => $"k{i:D5}", object? (_) => null);

    /// <summary>
    /// ToDictionary throws on a repeated key, so a mistyped case fails at once.
    /// </summary>
    private static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries)
        => entries.ToDictionary(entry => entry.Key, entry => entry.Value);

    private static List<object?> List(params object?[] items) => [.. items];
}

/*
 * Pins the exact bytes of each scalar kind and of the array and map heads, then decodes them
 * again. A document starts with the number of its tables, followed by the tables and then the
 * tree, so a leading 0 means that the element comes next. Up to 31 items, a string, map or array
 * keeps its length inside the code byte itself, at 96, 128 or 160 plus the length. Longer ones use
 * a separate code with a count of one, two or four bytes.
 */
using Codec = global::OPack.OPack;

namespace Game.Tests.Presentation.OPack;

/// <summary>Every element kind written in full (no value tables) and read back with its exact type.</summary>
public sealed class ElementVectorTests
{
    /// <summary>
    /// These lengths sit at the borders: 31 is the last that fits the code byte (96 + 31 = 127),
    /// while 32, 256 and 65536 are the first to need one, two and four length bytes.
    /// </summary>
    private static readonly string Chars31 = new('a', 31);
    private static readonly string Chars32 = new('b', 32);
    private static readonly string Chars256 = new('c', 256);
    private static readonly string Chars65536 = new('d', 65536);

    /// <summary>
    /// Multi-byte numbers are little-endian. The date is one second after the start of 1601, which
    /// is 10,000,000 ticks of 100 ns, or 0x989680. String lengths count UTF-8 bytes, so 40 Cyrillic
    /// letters of two bytes each are written with length 80.
    /// </summary>
    public static TheoryData<object?, byte[]> Scalars => new()
    {
        { null, Bytes.Of(1) },
        { true, Bytes.Of(2) },
        { false, Bytes.Of(3) },
        { (sbyte)-2, Bytes.Of(11, 0xFE) },
        { (short)-2, Bytes.Of(12, 0xFE, 0xFF) },
        { 0x12345678, Bytes.Of(13, 0x78, 0x56, 0x34, 0x12) },
        { -0x0102030405060708L, Bytes.Of(14, Bytes.LittleEndian(unchecked((ulong)-0x0102030405060708L), 8)) },
        { (byte)200, Bytes.Of(15, 200) },
        { (ushort)0xBEEF, Bytes.Of(16, 0xEF, 0xBE) },
        { 0xDEADBEEFu, Bytes.Of(17, 0xEF, 0xBE, 0xAD, 0xDE) },
        { ulong.MaxValue, Bytes.Of(18, Bytes.Repeat(0xFF, 8)) },
        { 1.5f, Bytes.Of(19, 0x00, 0x00, 0xC0, 0x3F) },
        { -2.5, Bytes.Of(20, 0, 0, 0, 0, 0, 0, 0x04, 0xC0) },
        { new DateTime(1601, 1, 1, 0, 0, 1, DateTimeKind.Utc), Bytes.Of(24, 0x80, 0x96, 0x98, 0, 0, 0, 0, 0) },
        { "", Bytes.Of(96) },
        { "abc", Bytes.Of(99, "abc") },
        { Chars31, Bytes.Of(127, Chars31) },
        { Chars32, Bytes.Of(21, 32, Chars32) },
        { Chars256, Bytes.Of(22, 0, 1, Chars256) },
        { Chars65536, Bytes.Of(23, 0, 0, 1, 0, Chars65536) },
        { new string('ж', 40), Bytes.Of(21, 80, new string('ж', 40)) },
    };

    public static TheoryData<int, byte[]> ArrayHeads => new()
    {
        { 0, Bytes.Of(160) },
        { 31, Bytes.Of(191) },
        { 32, Bytes.Of(8, 32) },
        { 255, Bytes.Of(8, 255) },
        { 256, Bytes.Of(9, 0, 1) },
        { 65535, Bytes.Of(9, 0xFF, 0xFF) },
        { 65536, Bytes.Of(10, 0, 0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Scalars))]
    public void ScalarsAreWrittenInFullAndKeepTheirType(object? value, byte[] element)
    {
        // With indexing left on, values such as a short would move into a table and leave a
        // reference in the tree.
        var codec = new Codec { indexValues = false };
        var document = codec.Encode(value);

        Assert.Equal(Bytes.Of(0, element), document);
        var decoded = codec.Decode(document);
        // The runtime type is compared on its own, so that a short coming back as an int cannot
        // pass as an equal number.
        Assert.Equal(value?.GetType(), decoded?.GetType());
        Assert.Equal(value, decoded);
    }

    [Theory]
    [MemberData(nameof(ArrayHeads))]
    public void ArraysUseTheNarrowestCount(int count, byte[] head)
    {
        var codec = new Codec();
        // Null is the single byte 1 and never enters a table, so the document is just a 0, the
        // head and one byte for each item.
        var array = Enumerable.Repeat<object?>(null, count).ToList();

        var document = codec.Encode(array);

        Assert.Equal(Bytes.Of(0, head, Bytes.Repeat(1, count)), document);
        Assert.Equal(array, Assert.IsType<List<object?>>(codec.Decode(document)));
    }

    [Theory]
    [InlineData(31, 128 + 31)]
    [InlineData(32, 5)]
    [InlineData(200, 5)]
    public void MapsUseTheNarrowestCount(int count, int code)
    {
        var codec = new Codec();
        var map = Enumerable.Range(0, count).ToDictionary(i => $"k{i:D3}", object? (i) => null);

        var document = codec.Encode(map);

        // One Tiny table (type 1) holds the keys. Each is "k" and three digits, four bytes long,
        // hence the string code 96 + 4 = 100.
        var keyTable = Bytes.Of(1, count, map.Keys.SelectMany(key => Bytes.Of(100, key)));
        var head = count < 32 ? Bytes.Of(code) : Bytes.Of(code, count);
        // Each entry is a key reference and a 1 for null. With 200 keys, positions 128 to 199 need
        // the two-byte reference.
        var entries = Enumerable.Range(0, count).SelectMany(i => Bytes.Of(Bytes.KeyInFirstTable(i), 1));
        Assert.Equal(Bytes.Of(1, keyTable, head, entries), document);
        Assert.Equal(map, Assert.IsType<Dictionary<string, object?>>(codec.Decode(document)));
    }

    [Fact]
    public void AnEmptyRootMapIsTwoBytes()
    {
        // The 0 says there are no tables, and 128 is the map code with a count of zero.
        Assert.Equal(Bytes.Of(0, 128), new Codec().Encode(new Dictionary<string, object?>()));
    }

    [Fact]
    public void ADateTimeDecodesAsUtcWhateverItsKind()
    {
        var codec = new Codec();
        var local = new DateTime(2020, 5, 17, 12, 30, 0, DateTimeKind.Local);

        var decoded = Assert.IsType<DateTime>(codec.Decode(codec.Encode(local)));

        Assert.Equal(DateTimeKind.Utc, decoded.Kind);
        // The instant must survive, not the clock reading: a local time is converted to UTC and
        // not merely relabelled.
        Assert.Equal(local.ToUniversalTime(), decoded);
    }
}

/*
 * Feeds the codec broken documents and trees it cannot write, and checks the exact exception type
 * and, where the codec words it itself, the message. The cases are held in theory data, and each
 * test runs one of them on a codec of its own. Most tests then pass that same codec to
 * AssertStillUsable, which catches state left behind by the failed call. Other tests hold the
 * neighbouring cases that must still succeed, so each limit is checked from both sides.
 */
using System.Text;
using global::OPack;
using Codec = global::OPack.OPack;

namespace Game.Tests.Presentation.OPack;

/// <summary>Malformed documents and unwritable trees fail with their messages and leave the codec usable.</summary>
public sealed class FailureTests
{
    /// <summary>
    /// Table types run from 1 to 3, so 0 and 4 are refused. In the document ending 4, 3, 0 the full
    /// reference asks for table 3 while just one exists. In the one ending 129, 131, 0, 1 a map of
    /// one entry has key byte 131, which is 128 + 3 and so names table 3 too.
    /// </summary>
    public static TheoryData<byte[], string> MessagedDecodeFailures => new()
    {
        { Bytes.Of(0, 0), "Invalid element type found: 0" },
        { Bytes.Of(0, 25), "Invalid element type found: 25" },
        { Bytes.Of(0, 95), "Invalid element type found: 95" },
        { Bytes.Of(1, 0, 1, 1), "Invalid index table type found" },
        { Bytes.Of(1, 4, 1, 1), "Invalid index table type found" },
        { Bytes.Of(0, 192, 0), "Invalid table index found 0 (tables: 0)" },
        { Bytes.Of(1, 1, 1, 97, "a", 4, 3, 0), "Invalid table index found 3 (tables: 1)" },
        { Bytes.Of(1, 1, 1, 97, "a", 129, 131, 0, 1), "Invalid table index found 3 (tables: 1)" },
        { Bytes.Of(0, 129, 0, 1), "Invalid table index found 0 (tables: 0)" },
        // table entries never refer to tables
        { Bytes.Of(1, 1, 1, 192, 0, 1), "Invalid table index found 0 (tables: 0)" },
    };

    /// <summary>
    /// Counts of 0xFFFFFFFF come with almost no data behind them, so the decoder must run out of
    /// input and not reserve room for the count. The ArgumentException case is a map holding the
    /// same key twice. The InvalidCastException case uses a null table entry as a map key. The last
    /// case nests arrays of one item a level deeper than MaxDepth.
    /// </summary>
    public static TheoryData<byte[], Type> OtherDecodeFailures => new()
    {
        { [], typeof(EndOfStreamException) },
        { Bytes.Of(0, 13, 1, 2), typeof(EndOfStreamException) },
        { Bytes.Of(0, 99, "ab"), typeof(EndOfStreamException) },
        { Bytes.Of(0, 23, 0xFF, 0xFF, 0xFF, 0xFF), typeof(EndOfStreamException) },
        { Bytes.Of(0, 7, 0xFF, 0xFF, 0xFF, 0xFF, 1, 1), typeof(EndOfStreamException) },
        { Bytes.Of(0, 10, 0xFF, 0xFF, 0xFF, 0x7F, 1), typeof(EndOfStreamException) },
        { Bytes.Of(1, 3, 0xFF, 0xFF, 0xFF, 0xFF, 1), typeof(EndOfStreamException) },
        { Bytes.Of(1, 1, 1, 97, "a", 130, 0, 1, 0, 1), typeof(ArgumentException) },
        { Bytes.Of(1, 1, 1, 97, "a", 192, 1), typeof(ArgumentOutOfRangeException) },
        { Bytes.Of(1, 1, 1, 97, "a", 129, 128, 5, 1), typeof(ArgumentOutOfRangeException) },
        { Bytes.Of(0, 24, Bytes.Repeat(0xFF, 8)), typeof(ArgumentOutOfRangeException) },
        { Bytes.Of(1, 1, 1, 1, 129, 0, 1), typeof(InvalidCastException) },
        { Bytes.Of(0, Bytes.Repeat(161, Codec.MaxDepth + 1), 1), typeof(InvalidDataException) },
    };

    [Theory]
    [MemberData(nameof(MessagedDecodeFailures))]
    public void DecodeFailsWithTheCodecsMessage(byte[] document, string message)
    {
        var codec = new Codec();

        // Assert.Throws accepts the exact type alone, so an exception derived from Exception fails
        // here even if its message matches.
        var failure = Assert.Throws<Exception>(() => codec.Decode(document));

        Assert.Equal(message, failure.Message);
        AssertStillUsable(codec);
    }

    [Theory]
    [MemberData(nameof(OtherDecodeFailures))]
    public void DecodeFailsOnTruncatedOrInconsistentDocuments(byte[] document, Type failure)
    {
        var codec = new Codec();

        // IsType is exact as well: an ArgumentOutOfRangeException does not pass where a plain
        // ArgumentException is expected.
        Assert.IsType(failure, Record.Exception(() => codec.Decode(document)));
        AssertStillUsable(codec);
    }

    [Fact]
    public void NestingUpToTheLimitDecodes()
    {
        // Code 161 is an array with one item, so this is MaxDepth arrays inside each other around
        // a null. The loop below unwraps them one by one.
        var document = Bytes.Of(0, Bytes.Repeat(161, Codec.MaxDepth), 1);

        object? tree = new Codec().Decode(document);
        for (var level = 0; level < Codec.MaxDepth; level++)
        {
            tree = Assert.Single(Assert.IsType<List<object?>>(tree));
        }
        Assert.Null(tree);
    }

    // Trees are made inside the test: a shifting list must not be walked before the encoder sees it.
    public static TheoryData<Func<Codec>, Func<object?>, string> MessagedEncodeFailures => new()
    {
        { () => new Codec(), () => 1.5m, "Invalid type found while encoding: Decimal" },
        { () => new Codec { indexValues = false }, () => new List<object?> { 'x' }, "Invalid type found while encoding: Char" },
        { () => new Codec(), () => new ShiftingList(Map("a"), Map("b")), "Key was not found in tables" },
        { () => new Codec(), () => new ShiftingList("x", "y"), "Indexed value not found in tables: y, type: String" },
        { () => new Codec { maxTableSplitForKey = 200 }, () => KeyInTable(128), "Key must have table index less than 128" },
        { () => new Codec(), () => new List<object?> { "ok", "a\uD800b" }, "Invalid string found while encoding: lone surrogate U+D800 at position 1" },
        { () => new Codec { indexValues = false }, () => "\uDC00", "Invalid string found while encoding: lone surrogate U+DC00 at position 0" },
        { () => new Codec(), () => new Dictionary<string, object?> { ["x\uD800"] = 1, ["x\uD801"] = 2 }, "Invalid string found while encoding: lone surrogate U+D800 at position 1" },
    };

    /// <summary>
    /// Decimal and char have no element type. The key case needs table 128, but a key reference
    /// stores its table as 128 plus the number in one byte, which ends at table 127. For a lone
    /// surrogate, the position is the index of the char in the string.
    /// </summary>
    [Theory]
    [MemberData(nameof(MessagedEncodeFailures))]
    public void EncodeFailsWithTheCodecsMessage(Func<Codec> makeCodec, Func<object?> makeTree, string message)
    {
        var codec = makeCodec();
        var tree = makeTree();

        var failure = Assert.Throws<Exception>(() => codec.Encode(tree));

        Assert.Equal(message, failure.Message);
        AssertStillUsable(codec);
    }

    [Fact]
    public void AKeyInTable127IsStillWritten()
    {
        // Key table 127 exists only if 128 tables are allowed. Under the default limit these 127 *
        // 255 + 1 = 32386 keys would share one larger table.
        var codec = new Codec { maxTableSplitForKey = 200 };

        var document = codec.Encode(KeyInTable(127));

        // The last entry reads: 255 for table 127, position 0 in it, and 1 for the null value.
        Assert.Equal(Bytes.Of(128 + 127, 0, 1), document[^3..]);
    }

    [Fact]
    public void AWholeSurrogatePairIsStillWrittenAndComesBack()
    {
        var codec = new Codec();
        // The pair is tried both as part of a key and as part of a value, since the two go into
        // different tables.
        var tree = new Dictionary<string, object?> { ["\U0001F600 key"] = "pair \U0001F600" };

        Assert.Equal(tree, codec.Decode(codec.Encode(tree)));
    }

    [Fact]
    public void CountCodesExistOnlyForMapsArraysAndStrings()
    {
        using var writer = new BinaryWriter(new MemoryStream(), Encoding.UTF8);

        var failure = Assert.Throws<Exception>(() => Codec.EncodeTypeWithPrecision(writer, ElementType.Int32, 3));

        Assert.Equal("Invalid use of EncodeTypeWithPrecision", failure.Message);
    }

    [Fact]
    public void ATreeThatContainsItselfFailsInsteadOfOverflowingTheStack()
    {
        var codec = new Codec();
        var loop = new List<object?>();
        // The list is its own item, so walking it has no end. The depth limit must stop the
        // encoder, because a stack overflow cannot be caught and would take the whole test process
        // down.
        loop.Add(loop);

        Assert.Throws<InvalidDataException>(() => codec.Encode(loop));
        AssertStillUsable(codec);
    }

    [Fact]
    public void MoreTablesThanTheCountByteHoldsFailInsteadOfWritingAWrongCount()
    {
        var codec = new Codec { maxTableSplitForValue = 1000 };
        // The values are distinct, so 256 * 255 of them fill exactly 256 tables, one more than a
        // count byte can express. The raised split limit keeps the codec from choosing a single
        // larger table.
        var values = Enumerable.Range(0, 256 * 255).Select(i => (object?)i).ToList();

        Assert.Throws<InvalidOperationException>(() => codec.Encode(values));
        AssertStillUsable(codec);
    }

    /// <summary>A map whose last key is the first entry of key table <paramref name="table"/>.</summary>
    private static Dictionary<string, object?> KeyInTable(int table)
        => Enumerable.Range(0, table * 255 + 1).ToDictionary(i => $"k{i:D5}", object? (_) => null);

    private static Dictionary<string, object?> Map(string key) => new() { [key] = 1 };

    /// <summary>
    /// Encodes and decodes a small map that needs both a key table and a value table. It must
    /// receive the codec that has just failed; a new one would prove nothing.
    /// </summary>
    private static void AssertStillUsable(Codec codec)
    {
        var tree = new Dictionary<string, object?> { ["k"] = "v" };
        Assert.Equal(tree, codec.Decode(codec.Encode(tree)));
    }
}

/*
 * Decodes thousands of random and damaged documents and checks two things for each: the outcome is
 * a tree or a known failure, and the memory allocated stays within a bound that grows with the
 * input. Inputs supplies the documents, some made from random bytes and some by mutating valid
 * ones from DocumentGenerator. IsCodecFailure decides which exceptions count as known. A separate
 * theory measures large arrays of one-byte elements against the same bound.
 */
using System.Text.RegularExpressions;
using Codec = global::OPack.OPack;

namespace Game.Tests.Presentation.OPack;

/// <summary>
/// Random and mutated documents: each one decodes or fails with one of the codec's own failures, and
/// no decode allocates more than its input can justify.
/// </summary>
public sealed partial class FuzzTests
{
    // The costliest byte a document can hold is a one-byte empty map inside an array: a dictionary
    // object and a list slot, under a hundred bytes. The allowance covers the reader, the table list
    // and a thrown failure.
    private const long AllocationPerInputByte = 100;
    private const long AllocationAllowance = 32 * 1024;

    /// <summary>
    /// Many of these lie on the borders between code ranges: 96, 128, 160 and 192 begin the short
    /// strings, maps, arrays and table references, and the values just below them end the range
    /// before. They reach real decoding paths more often than evenly spread bytes would.
    /// </summary>
    private static readonly byte[] Interesting = [0, 1, 4, 5, 7, 10, 21, 23, 24, 31, 32, 95, 96, 127, 128, 129, 159, 160, 191, 192, 223, 224, 255];

    [Fact]
    public void RandomAndMutatedDocumentsDecodeOrFailCleanly()
    {
        // The fixed seed makes a failing run repeatable. One codec decodes every input, so
        // anything a failure left behind would show in a later document.
        var random = new Random(20240611);
        var codec = new Codec();
        foreach (var input in Inputs(random))
        {
            // The counter covers the current thread and is read right around the decode, so
            // building the assertion messages is not counted. The cost of a thrown exception is
            // included.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var failure = Record.Exception(() => codec.Decode(input));
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(failure is null || IsCodecFailure(failure), $"{Convert.ToHexString(input)}: {failure}");
            Assert.True(allocated <= AllocationPerInputByte * input.Length + AllocationAllowance,
                $"{allocated} bytes allocated for {input.Length} input bytes: {Convert.ToHexString(input)}");
        }
    }

    [Theory]
    [InlineData(128)]
    [InlineData(160)]
    [InlineData(96)]
    [InlineData(1)]
    public void ADocumentOfTheCheapestElementsStaysWithinTheAllocationBound(int element)
    {
        // No tables, then code 10 with a four-byte count and 100,000 elements of one byte: an
        // empty map, array or string, or null. The input has 100,006 bytes, so the bound is about
        // 10 MB.
        var input = Bytes.Of(0, 10, Bytes.LittleEndian(100_000, 4), Bytes.Repeat((byte)element, 100_000));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var tree = new Codec().Decode(input);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(100_000, Assert.IsType<List<object?>>(tree).Count);
        Assert.True(allocated <= AllocationPerInputByte * input.Length + AllocationAllowance, $"{allocated} bytes allocated");
    }

    /// <summary>
    /// Yields 1500 random documents and then 30 mutations of each of 100 generated ones, 4500 in
    /// all. Each mutation starts again from the intact document, so damage does not pile up.
    /// </summary>
    private static IEnumerable<byte[]> Inputs(Random random)
    {
        for (var i = 0; i < 1500; i++)
        {
            yield return RandomBytes(random);
        }
        for (var seed = 0; seed < 100; seed++)
        {
            var document = new Codec().Encode(new DocumentGenerator(seed).Tree(3));
            for (var i = 0; i < 30; i++)
            {
                yield return Mutate(random, document);
            }
        }
    }

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(48)];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = random.Next(2) == 0 ? Interesting[random.Next(Interesting.Length)] : (byte)random.Next(256);
        }
        if (bytes.Length > 0)
        {
            // The first byte is the table count. Holding it at 0 to 2 lets more inputs get past
            // the tables and into the tree.
            bytes[0] = (byte)random.Next(3);
        }
        return bytes;
    }

    private static byte[] Mutate(Random random, byte[] document)
    {
        var bytes = new List<byte>(document);
        // One to three edits are made. Cutting off at position 0 empties the list, so the count is
        // checked again before another position is drawn.
        for (var edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    bytes[at] = Interesting[random.Next(Interesting.Length)];
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                default:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
            }
        }
        return [.. bytes];
    }

    /// <summary>
    /// The order of the arms matters: ArgumentOutOfRangeException derives from ArgumentException
    /// and is judged first, by its parameter name, so that an index error from elsewhere is not
    /// accepted. A plain Exception has to carry a known message, and ArgumentException must match
    /// exactly, which shuts out its other subclasses.
    /// </summary>
    private static bool IsCodecFailure(Exception failure) => failure switch
    {
        ArgumentOutOfRangeException outOfRange => outOfRange.ParamName is "position" or "fileTime",
        _ when failure.GetType() == typeof(Exception) => CodecMessage().IsMatch(failure.Message),
        _ => failure.GetType() == typeof(ArgumentException)
            || failure is EndOfStreamException or InvalidCastException or InvalidDataException,
    };

    /// <summary>
    /// The pattern is anchored at both ends and lists decoding messages only, so a message from the
    /// encoder counts as a failure of the test.
    /// </summary>
    [GeneratedRegex(@"^(Invalid element type found: \d+|Invalid index table type found|Invalid table index found \d+ \(tables: \d+\))$")]
    private static partial Regex CodecMessage();
}

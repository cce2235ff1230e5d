/*
 * Encodes and decodes 150 generated trees under each of four codec settings. Every setting is a
 * factory, so each theory case has its own codec, which then serves all its seeds; anything it
 * carried from one document into the next would show up here.
 */
using Codec = global::OPack.OPack;

namespace Game.Tests.Presentation.OPack;

/// <summary>Generated documents come back value for value and type for type under every setting.</summary>
public sealed class RoundTripTests
{
    public static TheoryData<string, Func<Codec>> Settings => new()
    {
        { "defaults", () => new Codec() },
        { "values written in full", () => new Codec { indexValues = false } },
        { "long value references", () => new Codec { writeOptimizedIndexedTypes = false } },
        { "no splitting", () => new Codec { maxTableSplitForKey = 1, maxTableSplitForValue = 1 } },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void GeneratedDocumentsRoundTrip(string name, Func<Codec> makeCodec)
    {
        var codec = makeCodec();
        for (var seed = 0; seed < 150; seed++)
        {
            var tree = new DocumentGenerator(seed).Tree();

            var document = codec.Encode(tree);
            var decoded = codec.Decode(document);

            TreeAssert.Same(tree, decoded, $"{name}, seed {seed}: $");
            // Encoding the decoded tree again must give the first document, so key order and value
            // types have to survive decoding as well.
            Assert.Equal(document, codec.Encode(decoded));
        }
    }
}

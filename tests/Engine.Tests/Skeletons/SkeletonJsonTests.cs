/*
 * Checks how SkeletonJson turns JSON text, a tree of dictionaries and lists, or decoded binary
 * data into SkeletonData. Good documents are compared through Pose, which applies the "grow"
 * animation and reads one bone, so two sources count as equal when they move that bone alike. Bad
 * documents must fail with an InvalidDataException whose message tells what is wrong.
 */
using Engine.Skeletons;

namespace Engine.Tests.Skeletons;

public sealed class SkeletonJsonTests
{
    private static readonly SkeletonJson Reader = new(new SpriteCollectionAttachmentLoader(null));

    [Fact]
    public void ATreeWithNumbersOfAnyWidthReadsAsItsJsonText()
    {
        // Mixes number types from sbyte to decimal, as a decoder may pick a width to fit each
        // value. It holds only what Pose needs, so the bone, names and keys must stay in step with
        // the test skeleton's JSON.
        var tree = new Dictionary<string, object?>
        {
            ["bones"] = new List<object?>
            {
                new Dictionary<string, object?> { ["name"] = "root" },
                new Dictionary<string, object?> { ["name"] = "body", ["parent"] = "root", ["y"] = (short)100, ["rotation"] = (sbyte)0 },
            },
            ["slots"] = new List<object?> { new Dictionary<string, object?> { ["name"] = "back", ["bone"] = "body", ["attachment"] = "cell" } },
            ["skins"] = new Dictionary<string, object?>
            {
                ["square"] = new Dictionary<string, object?> { ["back"] = new Dictionary<string, object?> { ["cell"] = new Dictionary<string, object?> { ["path"] = "frame", ["width"] = (byte)40, ["height"] = 40UL } } },
            },
            ["animations"] = new Dictionary<string, object?>
            {
                ["grow"] = new Dictionary<string, object?>
                {
                    ["bones"] = new Dictionary<string, object?>
                    {
                        ["body"] = new Dictionary<string, object?>
                        {
                            ["scale"] = new List<object?>
                            {
                                new Dictionary<string, object?> { ["time"] = 0, ["x"] = 0.5f, ["y"] = 0.5 },
                                new Dictionary<string, object?> { ["time"] = 1L, ["x"] = (ushort)2, ["y"] = 2u },
                            },
                            ["translate"] = new List<object?>
                            {
                                new Dictionary<string, object?> { ["time"] = 0.0 },
                                new Dictionary<string, object?> { ["time"] = 1.0, ["x"] = 50m },
                            },
                        },
                    },
                },
            },
        };

        var fromTree = Reader.ReadSkeletonData(tree);
        var fromJson = Reader.ReadSkeletonData(TestSkeleton.Json);

        // Half a second lies between the keys, so this also compares the interpolation: scale 1.25
        // at the world place (25, 100).
        Assert.Equal(Pose(fromJson, 0.5f), Pose(fromTree, 0.5f));
        // The duration comes from the time of the last key, given as a long and as a double in
        // this tree.
        Assert.Equal(1f, fromTree.FindAnimation("grow")!.Duration);
    }

    [Fact]
    public void TheLoadScaleAppliesToLengthsButNotToScalesOrAngles()
    {
        var data = TestSkeleton.Read(scale: 0.01f);
        var region = (RegionAttachment)data.FindSkin("square")!.GetAttachment(0, "cell")!;

        // A y of 100 in the document becomes 100 * 0.01 = 1, and the width of 40 becomes 0.4.
        Assert.Equal(1f, data.FindBone("body")!.Y, 5);
        Assert.Equal(0.4f, region.Width, 5);
        // The animated offset of 25 shrinks to 0.25 as well, while the scale of 1.25 is left
        // alone.
        Assert.Equal((1.25f, 1.25f, 0.25f, 1f), Pose(data, 0.5f));
    }

    /// <summary>
    /// Each row has one fault, and the expected text is the part of the message that names it. The
    /// mesh row has three vertices, so its valid indexes are 0 to 2 and the 3 is out of range. The
    /// last row is cut short, which must give the same exception type as a fault in the content.
    /// </summary>
    [Theory]
    [InlineData("[]", "the root of the document is not a map")]
    [InlineData("{}", "the skeleton has no \"bones\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\", \"parent\": \"b\" } ] }", "the bone \"a\" names the parent \"b\", which is not listed before it")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\", \"x\": \"far\" } ] }", "the bone \"a\": \"x\" must be a number")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"z\" } ] }", "the slot \"s\" names the unknown bone \"z\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"a\", \"attachment\": \"x\" } ] }", "the slot \"s\" shows the attachment \"x\", which no skin holds")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"go\": { \"bones\": { \"a\": { \"rotate\": [ { \"time\": 1 }, { \"time\": 0 } ] } } } } }", "key 1 comes before the key ahead of it")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"animations\": { \"go\": { \"events\": [ { \"name\": \"boom\" } ] } } }", "fires the undeclared event \"boom\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"a\" } ], \"skins\": { \"d\": { \"s\": { \"m\": { \"type\": \"mesh\", \"vertices\": [0, 0, 1, 0, 1, 1], \"uvs\": [0, 0, 1, 0, 1, 1], \"triangles\": [0, 1, 3] } } } } }", "needs triangles of three vertex indexes below 3")]
    [InlineData("{ \"bones\": [ { \"name\": \"a\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"a\", \"color\": \"teal\" } ] }", "must be a colour")]
    [InlineData("{ \"bones\": ", "not valid JSON")]
    public void MalformedDocumentsFailWithWhatIsWrong(string json, string message)
    {
        // Throws accepts only this exact type, so a parser's own exception getting through would
        // fail the test.
        var failure = Assert.Throws<InvalidDataException>(() => Reader.ReadSkeletonData(json));

        Assert.Contains(message, failure.Message);
    }

    [Fact]
    public void ABinaryDocumentIsReadThroughItsDecoderAndNeedsBytes()
    {
        // The stub decoder ignores its bytes and returns a list, which is not a valid root.
        var reader = new SkeletonJson(new SpriteCollectionAttachmentLoader(null), 1f, _ => new List<object?>());

        // The stub would accept null, so this exception has to come from FromOpack itself.
        Assert.Equal("reader", Assert.Throws<ArgumentNullException>(() => reader.FromOpack(null)).ParamName);
        // The same message as for the text "[]" shows that decoded data goes through the same
        // checks.
        Assert.Contains("the root of the document is not a map", Assert.Throws<InvalidDataException>(() => reader.FromOpack([1, 2])).Message);
    }

    /// <summary>The body's scale and world place, rounded so that float noise does not count.</summary>
    private static (float ScaleX, float ScaleY, float WorldX, float WorldY) Pose(SkeletonData data, float time)
    {
        var skeleton = new Skeleton(data);
        // Applies the animation straight to the skeleton without an AnimationState, so a failure
        // here points to the data that was read.
        data.FindAnimation("grow")!.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
        var body = skeleton.FindBone("body")!;
        return (Round(body.ScaleX), Round(body.ScaleY), Round(body.WorldX), Round(body.WorldY));

        static float Round(float value) => MathF.Round(value, 4);
    }
}

/*
 * Measures decoding of a synthetic skeleton document that Setup builds as nested dictionaries and
 * lists and encodes once to bytes. All random values come from one seeded generator passed down
 * through the helpers, so the order in which they draw from it decides the content. Slots, skins
 * and timelines refer to bones and attachments by name, and the small name helpers keep those
 * references consistent.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Codec = global::OPack.OPack;

namespace Benchmarks;

/// <summary>Decoding a skeleton document of the size the board's cells and bridges load.</summary>
[MemoryDiagnoser]
public class OPackBenchmarks
{
    private const int BoneCount = 40;
    private const int SlotCount = 30;
    private const int AnimationCount = 6;
    private const int KeysPerTimeline = 8;

    private readonly Codec codec = new();
    private byte[] document = [];

    [GlobalSetup]
    public void Setup() => document = new Codec().Encode(SkeletonDocument());

    [Benchmark]
    public object? DecodeSkeletonDocument() => codec.Decode(document);

    /// <summary>Bones, slots, two skins with attachments, events and animations with keyed timelines.</summary>
    internal static Dictionary<string, object?> SkeletonDocument()
    {
        // The fixed seed gives the same document on each run with the same runtime, so results
        // stay comparable. Adding, removing or reordering a draw changes the values after it.
        var random = new Random(7);
        return new Dictionary<string, object?>
        {
            ["skeleton"] = new Dictionary<string, object?> { ["width"] = 128f, ["height"] = 128f, ["images"] = "./images/" },
            ["bones"] = Enumerable.Range(0, BoneCount).Select(i => (object?)Bone(i, random)).ToList(),
            ["slots"] = Enumerable.Range(0, SlotCount).Select(i => (object?)Slot(i)).ToList(),
            ["skins"] = new Dictionary<string, object?> { ["default"] = Skin(random), ["double"] = Skin(random) },
            ["events"] = new Dictionary<string, object?> { ["grow"] = new Dictionary<string, object?>(), ["done"] = new Dictionary<string, object?> { ["int"] = 1 } },
            ["animations"] = Enumerable.Range(0, AnimationCount)
                .ToDictionary(i => $"animation{i}", object? (_) => Animation(random)),
        };
    }

    /// <summary>
    /// The root gets only a name. Other bones take parent (index - 1) / 3, so bones 1 to 3 hang
    /// from the root, 4 to 6 from bone1, and bone39 from bone12. A parent's index is lower than its
    /// child's, so parents come first in the list.
    /// </summary>
    private static Dictionary<string, object?> Bone(int index, Random random)
    {
        var bone = new Dictionary<string, object?> { ["name"] = BoneName(index) };
        if (index > 0)
        {
            bone["parent"] = BoneName((index - 1) / 3);
            bone["x"] = Coordinate(random);
            bone["y"] = Coordinate(random);
            bone["rotation"] = (float)Math.Round(random.NextDouble() * 360, 2);
            bone["length"] = Coordinate(random);
        }
        return bone;
    }

    /// <summary>
    /// With 30 slots and 40 bones each slot sits on the bone of its own index; the modulo matters
    /// only if SlotCount grows past BoneCount.
    /// </summary>
    private static Dictionary<string, object?> Slot(int index) => new()
    {
        ["name"] = SlotName(index),
        ["bone"] = BoneName(index % BoneCount),
        ["color"] = "ffffffff",
        ["attachment"] = AttachmentName(index),
    };

    /// <summary>
    /// Each slot holds one attachment, keyed by the same AttachmentName that Slot writes, so the
    /// slot's default attachment is found in both skins.
    /// </summary>
    private static Dictionary<string, object?> Skin(Random random)
        => Enumerable.Range(0, SlotCount).ToDictionary(SlotName, object? (slot) => new Dictionary<string, object?>
        {
            [AttachmentName(slot)] = new Dictionary<string, object?>
            {
                ["x"] = Coordinate(random),
                ["y"] = Coordinate(random),
                ["rotation"] = 90f,
                ["width"] = 64,
                ["height"] = 64,
            },
        });

    /// <summary>
    /// Moves the first 20 bones with three timelines each and the first 10 slots with two. At 8
    /// keys per timeline that is 480 + 160 = 640 keys for one animation.
    /// </summary>
    private static Dictionary<string, object?> Animation(Random random) => new()
    {
        ["bones"] = Enumerable.Range(0, BoneCount / 2).ToDictionary(BoneName, object? (_) => new Dictionary<string, object?>
        {
            ["rotate"] = Timeline(random, key => key["angle"] = (float)Math.Round(random.NextDouble() * 360, 1)),
            ["translate"] = Timeline(random, key => { key["x"] = Coordinate(random); key["y"] = Coordinate(random); }),
            ["scale"] = Timeline(random, key => { key["x"] = 1f + (float)random.NextDouble(); key["y"] = 1f; }),
        }),
        ["slots"] = Enumerable.Range(0, SlotCount / 3).ToDictionary(SlotName, object? (_) => new Dictionary<string, object?>
        {
            ["color"] = Timeline(random, key => key["color"] = random.Next().ToString("x8", CultureInfo.InvariantCulture)),
            ["attachment"] = Timeline(random, key => key["name"] = AttachmentName(random.Next(SlotCount))),
        }),
        ["events"] = new List<object?>
        {
            new Dictionary<string, object?> { ["time"] = 0.25f, ["name"] = "grow" },
            new Dictionary<string, object?> { ["time"] = 1f, ["name"] = "done", ["int"] = 2 },
        },
    };

    /// <summary>
    /// Keys are spaced a thirtieth of a second apart, from 0 to 7/30. The fill action runs before
    /// the draw that gives about one key in three a curve, and ToList runs it all at once, so the
    /// draws happen in key order.
    /// </summary>
    private static List<object?> Timeline(Random random, Action<Dictionary<string, object?>> fill)
        => Enumerable.Range(0, KeysPerTimeline).Select(frame =>
        {
            var key = new Dictionary<string, object?> { ["time"] = frame / 30f };
            fill(key);
            if (random.Next(3) == 0)
            {
                key["curve"] = new List<object?> { 0.25f, 0f, 0.75f, 1f };
            }
            return (object?)key;
        }).ToList();

    /// <summary>
    /// Maps a draw from 0 to 1 onto -100 to 100 with two decimals; 0.75 gives 50.
    /// </summary>
    private static float Coordinate(Random random) => (float)Math.Round(random.NextDouble() * 200 - 100, 2);

    private static string BoneName(int index) => index == 0 ? "root" : $"bone{index}";

    private static string SlotName(int index) => $"slot{index}";

    /// <summary>
    /// Twelve names are shared by all the slots, so slots 1, 13 and 25 use cell1.
    /// </summary>
    private static string AttachmentName(int index) => $"cell{index % 12}";
}

/*
 * Builds skeleton assets in memory, so that board tests can run animations without files on disk.
 * The public factories only choose slot counts, animation lengths and an optional event. Asset
 * turns these into a dictionary tree, takes the timelines from Animation and Key, and serializes
 * the tree to the JSON bytes the asset holds.
 */
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Skeletons;

namespace Game.Tests.Board;

/// <summary>Skeleton data read from JSON text: bare slots on one bone and animations of given lengths, some firing an event.</summary>
public static class TestSkeletons
{
    public const string ChangeStart = "change_start";

    /// <summary>Three slots and the palette button's six animations, each 0.2 s long.</summary>
    public static SkeletonDataAsset PaletteButton() => Asset("palette", 3, [("init", 0.2f), ("on", 0.2f), ("off", 0.2f), ("take_off", 0.2f), ("appear", 0.2f), ("press", 0.2f)]);

    /// <summary>The field items' animations; the start loops fire "change_start" halfway through their 0.5 s.</summary>
    public static SkeletonDataAsset FieldItem() => Asset("field", 1, [("starting", 0.5f), ("starting_enemy", 0.5f), ("off", 0.3f), ("go_big", 0.4f)], ChangeStart);

    /// <summary>
    /// Slots are named slot0, slot1 and so on, all attached to root. The event is passed on only to
    /// animations whose name begins with "starting", so "off" and "go_big" get none; with a null
    /// loopEvent the events table stays empty.
    /// </summary>
    private static SkeletonDataAsset Asset(string name, int slots, (string Name, float Seconds)[] animations, string? loopEvent = null)
    {
        var tree = new Dictionary<string, object?>
        {
            ["bones"] = new[] { new Dictionary<string, object?> { ["name"] = "root" } },
            ["slots"] = Enumerable.Range(0, slots).Select(k => new Dictionary<string, object?> { ["name"] = "slot" + k, ["bone"] = "root" }).ToArray(),
            ["events"] = loopEvent is null ? new Dictionary<string, object?>() : new Dictionary<string, object?> { [loopEvent] = new Dictionary<string, object?>() },
            ["animations"] = animations.ToDictionary(a => a.Name, a => (object?)Animation(a.Seconds, a.Name.StartsWith("starting", StringComparison.Ordinal) ? loopEvent : null)),
        };
        return new SkeletonDataAsset { Name = name, JsonAsset = new TextAsset(name + ".json", Encoding.UTF8.GetBytes(JsonSerializer.Serialize(tree))) };
    }

    /// <summary>
    /// The time of the second scale key is what gives the animation its length. An event, if there
    /// is one, lands at half of it: 0.5 s puts it at 0.25 s.
    /// </summary>
    private static Dictionary<string, object?> Animation(float seconds, string? halfwayEvent)
    {
        var keys = new[] { Key(0f, 1f), Key(seconds, 0.9f) };
        var animation = new Dictionary<string, object?> { ["bones"] = new Dictionary<string, object?> { ["root"] = new Dictionary<string, object?> { ["scale"] = keys } } };
        if (halfwayEvent is not null)
        {
            animation["events"] = new[] { new Dictionary<string, object?> { ["time"] = seconds / 2f, ["name"] = halfwayEvent } };
        }

        return animation;
    }

    private static Dictionary<string, object?> Key(float time, float scale) => new() { ["time"] = time, ["x"] = scale, ["y"] = scale };
}

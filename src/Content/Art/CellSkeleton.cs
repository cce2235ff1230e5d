namespace Content.Art;

/// <summary>
/// The example cell skeleton as a document tree: one cell face on a bone, in the skins "square",
/// "circle", "hex" and "rhomb". "go_big" grows the cell from a dot past its size and back while
/// its colour turns from grey to white (the tint shows through), firing "change_start" halfway;
/// "appear" grows it in, "big_change" pulses it, "init" holds the setup pose.
/// </summary>
public static class CellSkeleton
{
    public const string ResourcePath = "Skeletons/Cell";
    public const string ChangeEvent = "change_start";

    public static Dictionary<string, object?> Tree() => new()
    {
        ["name"] = "cell",
        ["bones"] = List(Map(("name", "root")), Map(("name", "cell"), ("parent", "root"))),
        ["slots"] = List(Map(("name", "cell"), ("bone", "cell"), ("attachment", "cell"))),
        ["skins"] = Map(
            ("square", Face("sq_inactive", 100)),
            ("circle", Face("round_inactive", 100)),
            ("hex", Face("hex_inactive", 87)),
            ("rhomb", Face("rhomb_inactive", 100))),
        ["events"] = Map((ChangeEvent, Map(("int", 1)))),
        ["animations"] = Map(
            ("go_big", Map(
                ("bones", Scales(Key(0f, 0.2f), Key(0.3f, 1.15f, Ease), Key(0.5f, 1f))),
                ("slots", Map(("cell", Map(("color", List(
                    Map(("time", 0f), ("color", "9A9A9AFF")),
                    Map(("time", 0.5f), ("color", "FFFFFFFF")))))))),
                ("events", List(Map(("time", 0.25f), ("name", ChangeEvent)))))),
            ("appear", Map(("bones", Scales(Key(0f, 0f), Key(0.3f, 1f, Ease))))),
            ("big_change", Map(("bones", Scales(Key(0f, 1f), Key(0.2f, 1.1f, Ease), Key(0.4f, 1f))))),
            ("init", Map(("bones", Scales(Key(0f, 1f)))))),
    };

    private static readonly object Ease = List(0.25f, 0.1f, 0.25f, 1f);

    private static Dictionary<string, object?> Face(string region, int height)
        => Map(("cell", Map(("cell", Map(("path", region), ("width", 100), ("height", height))))));

    private static Dictionary<string, object?> Scales(params Dictionary<string, object?>[] keys)
        => Map(("cell", Map(("scale", List(keys)))));

    private static Dictionary<string, object?> Key(float time, float scale, object? curve = null)
    {
        var key = Map(("time", time), ("x", scale), ("y", scale));
        if (curve is not null)
        {
            key["curve"] = curve;
        }

        return key;
    }

    private static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries)
        => entries.ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal);

    private static List<object?> List(params object?[] items) => [.. items];
}

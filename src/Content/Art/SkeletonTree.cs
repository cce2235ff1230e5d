namespace Content.Art;

/// <summary>Short-hand for writing skeleton data trees: maps, lists and scale keys of one bone.</summary>
internal static class SkeletonTree
{
    public static readonly object Ease = List(0.25f, 0.1f, 0.25f, 1f);

    public static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries)
        => entries.ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal);

    public static List<object?> List(params object?[] items) => [.. items];

    /// <summary>An animation that only scales one bone through the keys.</summary>
    public static Dictionary<string, object?> ScaleAnimation(string bone, params Dictionary<string, object?>[] keys)
        => Map(("bones", Map((bone, Map(("scale", List(keys)))))));

    public static Dictionary<string, object?> Key(float time, float scale, bool eased = false)
    {
        var key = Map(("time", time), ("x", scale), ("y", scale));
        if (eased)
        {
            key["curve"] = Ease;
        }

        return key;
    }
}

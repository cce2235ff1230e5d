namespace Pigmora2;

/// <summary>The registry of bridges by key; both cells of a pair reach the same bridge.</summary>
public static class BridgeController
{
    private static readonly Dictionary<string, Bridge> Bridges = new(StringComparer.Ordinal);

    public static bool Add(string key, Bridge bridge) => Bridges.TryAdd(key, bridge);

    public static Bridge Get(string key) => Bridges[key];

    public static void Clear() => Bridges.Clear();
}

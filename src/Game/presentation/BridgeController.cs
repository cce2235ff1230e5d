namespace Pigmora2;

/// <summary>
/// The registry of bridges by key; both cells of a pair reach the same bridge. A key that is not
/// registered (a late call for a board already released) is logged and answered with none.
/// The registry belongs to the running world.
/// </summary>
public static class BridgeController
{
    private static Dictionary<string, Bridge> Bridges => Runtime.Current.Service<Registry>().Bridges;

    public static bool Add(string key, Bridge bridge) => Bridges.TryAdd(key, bridge);

    public static Bridge? Get(string key)
    {
        if (Bridges.TryGetValue(key, out var bridge))
        {
            return bridge;
        }

        Debug.LogWarning("No bridge is registered under " + key + "; the board it belonged to is gone.");
        return null;
    }

    public static void Clear() => Bridges.Clear();

    private sealed class Registry
    {
        public Dictionary<string, Bridge> Bridges { get; } = new(StringComparer.Ordinal);
    }
}

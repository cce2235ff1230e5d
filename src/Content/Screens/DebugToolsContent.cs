using Orvane.ObjectPool;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Screens;

/// <summary>The debug pool's frame-rate label, which builds other than the master build put in "Main" at the end of loading.</summary>
public static class DebugToolsContent
{
    public static PoolSettings AddTo(PoolSettings settings)
    {
        settings.DebugElement.Add(DebugElementType.FpsLabel, 1, new Template(nameof(FpsLabel), root => root.AddComponent<FpsLabel>().Enabled = false));
        return settings;
    }
}

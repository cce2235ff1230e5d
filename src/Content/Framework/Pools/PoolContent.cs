using PoolSettings = Orvane.ObjectPool.Storage;
using Orvane.UI;
using Pigmora2;

namespace Content.Framework.Pools;

/// <summary>
/// The pools' settings assets: the object pool's templates at "ScriptableObjects/" plus its
/// settings class's full name, the recycler's at "UI/Recycler" and the board pool's at
/// "Pool/PoolObjects". Each world gets fresh ones, since the pools keep their queues in them.
/// </summary>
public static class PoolContent
{
    public static void Register()
    {
        var registry = Resources.Registry;
        registry.Register("ScriptableObjects/" + typeof(PoolSettings).FullName, () => Screens.ScreensContent.AddTo(Art.PaletteButtonTemplate.AddTo(new PoolSettings())));
        registry.Register(Recycler.ResourcePath, () => new Recycler { BlockerTemplate = Views.BlockerContent.Template });
        registry.Register(PoolObjects.ResourcePath, BoardPool);
    }

    /// <summary>The board pool's templates; each part of the content that pools objects there lists its own.</summary>
    private static PoolObjects BoardPool()
    {
        var pool = new PoolObjects();
        Widgets.WidgetShowcaseScene.AddFaderTo(pool);
        return pool;
    }
}

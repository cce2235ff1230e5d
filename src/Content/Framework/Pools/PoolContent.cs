using PoolSettings = Orvane.ObjectPool.Storage;
using Orvane.UI;

namespace Content.Framework.Pools;

/// <summary>
/// The pools' settings assets: the object pool's templates at "ScriptableObjects/" plus its
/// settings class's full name and the recycler's at "UI/Recycler" (the board pool's comes with the
/// board's content). Each world gets fresh ones, since the pools keep their queues in them.
/// </summary>
public static class PoolContent
{
    public static void Register()
    {
        var registry = Resources.Registry;
        registry.Register("ScriptableObjects/" + typeof(PoolSettings).FullName, () => Screens.ScreensContent.AddTo(Art.PaletteButtonTemplate.AddTo(new PoolSettings())));
        registry.Register(Recycler.ResourcePath, () => new Recycler { BlockerTemplate = Views.BlockerContent.Template });
    }
}

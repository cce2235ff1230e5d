using Core.Controllers.Palette;
using Engine.Physics;
using Engine.Skeletons;
using Orvane.UI;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Art;

/// <summary>The palette button as the object pool copies it: skeleton look, touch box, control and button, on the page layer.</summary>
public static class PaletteButtonTemplate
{
    public const string Name = "PaletteButton";
    public const int PooledCount = 6;

    /// <summary>A button is about 0.86 world units across, a little less than a slot of a six-button row.</summary>
    public static readonly Vector2 TouchSize = new(0.86f, 0.86f);

    /// <summary>Lists the template under the palette's key of the pool's button group.</summary>
    public static PoolSettings AddTo(PoolSettings settings)
    {
        settings.Button.Add(ButtonType.Game, PooledCount, Make());
        return settings;
    }

    public static Template Make() => new(Name, root =>
    {
        root.Layer = LayerManager.Page;
        var look = root.AddComponent<SkeletonAnimation>();
        look.SkeletonDataAsset = Resources.Load<SkeletonDataAsset>(PaletteButtonSkeleton.ResourcePath);
        look.Initialize(true);
        root.AddComponent<BoxCollider2D>().Size = TouchSize;
        root.AddComponent<PaletteButtonComponent>();
        root.AddComponent<PaletteButton>();
    });
}

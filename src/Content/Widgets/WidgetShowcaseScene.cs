using Engine.Sprites;
using Orvane.UI;
using Pigmora2;
using UI;

namespace Content.Widgets;

/// <summary>
/// A scene for checking the widgets by eye and by test: a pager of seven coloured panels with tabs,
/// a kinetic list behind depth masks with its scroll bar, a slider driving a progress bar, and a
/// button that fades the screen. It is no screen of the game.
/// </summary>
public static class WidgetShowcaseScene
{
    public const string Name = "WidgetShowcase";

    public static void Register()
    {
        var registry = Resources.Registry;
        registry.Register(Mask.MaterialPath, () => new Material(Shader.DepthMask, null, "DepthMask"));
        registry.Register(WidgetArt.ResourcePath, WidgetArt.Paint);
        SceneManager.RegisterScene(Name, () => new GameObject(nameof(WidgetShowcaseStarter)).AddComponent<WidgetShowcaseStarter>());
    }

    /// <summary>Lists the screen fader among the board pool's templates.</summary>
    public static PoolObjects AddFaderTo(PoolObjects pool)
    {
        pool.AddTemplate(new Template(nameof(Fader), root =>
        {
            var veil = root.AddComponent<SimpleSprite>();
            veil.SetSprite(Resources.Load<SpriteCollection>(WidgetArt.ResourcePath)!, WidgetArt.Veil);

            // The veil is 0.16 units square; scaled up it covers any window shape.
            veil.Scale = new Vector3(120f, 120f, 1f);
            root.AddComponent<Fader>();
        }), typeof(Fader));
        return pool;
    }
}

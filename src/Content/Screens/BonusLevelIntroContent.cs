using Content.Screens.Kit;
using Content.Style;
using Engine.Physics;
using Orvane.ObjectPool;
using Orvane.UI;
using Tutorials;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Screens;

/// <summary>The captions before the first bonus level as the object pool copies them: a big caption on the calm backdrop, over a tap area that covers the screen.</summary>
public static class BonusLevelIntroContent
{
    public static readonly Vector2 CaptionBox = new(6.6f, 2.4f);
    public static readonly Vector2 TapArea = new(20f, 30f);

    public static PoolSettings AddTo(PoolSettings settings)
    {
        settings.TypeGroup.Items.Add(new Item(1, new Template(nameof(BonusLevelIntro), Build)));
        return settings;
    }

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        ScreenKit.Background(root.Transform, MainPageContent.ScreenCover);
        var tap = ScreenKit.Child("tap area", root.Transform, new Vector3(0f, 0f, 0.5f));
        tap.AddComponent<BoxCollider2D>().Size = TapArea;
        var intro = root.AddComponent<BonusLevelIntro>();
        intro._button = tap.AddComponent<Button>();
        intro._label = ScreenKit.Text(root.Transform, "caption", string.Empty, new Vector3(0f, 1f, -0.1f), InterfaceStyle.TitleSize, InterfaceStyle.TextDark, CaptionBox);
    }
}

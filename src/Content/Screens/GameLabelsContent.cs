/*
 * Supplies the object pool with two views, each as a template paired with a build method that
 * fills the root object it is given. AddTo puts both templates into the pool settings, and
 * ScreensContent calls it as the last step of its own chain. BuildStrip and BuildBorder add the
 * view's component to the root, create its child objects through ScreenKit and store them in the
 * component's fields. Throughout, a smaller z stands nearer the viewer.
 */
using Content.Art;
using Content.Screens.Kit;
using Content.Style;
using Engine.Rendering;
using MeshObjects;
using Orvane.ObjectPool;
using Orvane.UI;
using UI;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Screens;

/// <summary>
/// The pooled pieces of the game screens: the sloped bonus-level banner, gold on a dark rim with a
/// white highlight and its caption, and the full-screen warning frame.
/// </summary>
public static class GameLabelsContent
{
    public const float StripHeight = 1.3f;
    public const float StripSlope = 7f;
    public const float StripBorder = 0.28f;
    public const float FrameWidth = 0.32f;

    /// <summary>
    /// Partly transparent, so the gold fill still shows through the highlight that lies over it.
    /// </summary>
    public static readonly Color BlinkColour = new(1f, 1f, 1f, 0.55f);

    /// <summary>
    /// Changes the settings passed in and returns that same object; a second call on it would add
    /// both items again.
    /// </summary>
    public static PoolSettings AddTo(PoolSettings settings)
    {
        settings.TypeGroup.Items.Add(new Item(1, new Template(nameof(BonusLevelStrip), BuildStrip)));
        settings.TypeGroup.Items.Add(new Item(1, new Template(nameof(WarningBorder), BuildBorder)));
        return settings;
    }

    private static void BuildStrip(GameObject root)
    {
        // Set before any child is made, because ScreenKit.Child copies the parent's layer at
        // creation.
        root.Layer = LayerManager.Page;
        var strip = root.AddComponent<BonusLevelStrip>();
        strip._height = StripHeight;
        strip._slope = StripSlope;
        strip._border = StripBorder;
        strip._container = ScreenKit.Child("container", root.Transform, new Vector3(0f, 0f, -0.3f)).Transform;
        // The quads step forward by 0.01 from rim to fill to highlight, and the caption at -0.02
        // stays in front of them all.
        strip._background = Quad(strip._container, "background", 0.02f, InterfaceStyle.Outline);
        strip._fill = Quad(strip._container, "fill", 0.01f, InterfaceStyle.Gold);
        strip._blink = Quad(strip._container, "blink", 0f, BlinkColour);
        strip._labelContainer = ScreenKit.Child("label", strip._container, Vector3.Zero).Transform;
        strip._label = ScreenKit.Caption(strip._labelContainer, "bonuslevel", new Vector3(0f, 0f, -0.02f), InterfaceStyle.TitleSize, InterfaceStyle.TextLight, new Vector2(5.5f, StripHeight - 0.2f), outlined: true);
    }

    /// <summary>
    /// Sets only depth, colour and drawing parts; height, slope and border are held by the strip.
    /// </summary>
    private static SlopingLineMesh Quad(Transform parent, string name, float depth, Color colour)
    {
        var owner = ScreenKit.Child(name, parent, new Vector3(0f, 0f, depth));
        var quad = owner.AddComponent<SlopingLineMesh>();
        quad._atlas = ArtContent.Atlas();
        quad._meshFilter = owner.AddComponent<MeshFilter>();
        quad._meshRenderer = owner.AddComponent<MeshRenderer>();
        quad._color = colour;
        return quad;
    }

    /// <summary>Four plain bars along the edges of the screen.</summary>
    private static void BuildBorder(GameObject root)
    {
        root.Layer = LayerManager.Page;
        var border = root.AddComponent<WarningBorder>();
        // Half of 9 by 16 is 4.5 by 8, so the top bar's centre lies at 8 - 0.16 = 7.84 and its
        // outer edge meets the screen cover's edge.
        var half = MainPageContent.ScreenCover / 2f;
        var depth = -0.5f;
        border._sprites =
        [
            ScreenKit.Panel(root.Transform, "top", new Vector3(0f, half.Y - (FrameWidth / 2f), depth), new Vector2(MainPageContent.ScreenCover.X, FrameWidth), Color.White, rounded: false),
            ScreenKit.Panel(root.Transform, "bottom", new Vector3(0f, -half.Y + (FrameWidth / 2f), depth), new Vector2(MainPageContent.ScreenCover.X, FrameWidth), Color.White, rounded: false),
            ScreenKit.Panel(root.Transform, "left", new Vector3(-half.X + (FrameWidth / 2f), 0f, depth), new Vector2(FrameWidth, MainPageContent.ScreenCover.Y), Color.White, rounded: false),
            ScreenKit.Panel(root.Transform, "right", new Vector3(half.X - (FrameWidth / 2f), 0f, depth), new Vector2(FrameWidth, MainPageContent.ScreenCover.Y), Color.White, rounded: false),
        ];
        // The bars start undrawn while their objects stay active, so the frame shows only once its
        // sprites are enabled.
        foreach (var sprite in border._sprites)
        {
            sprite.Enabled = false;
        }
    }
}

using Content.Screens.Kit;
using Content.Style;
using Engine.Sprites;
using Orvane.ObjectPool;
using Orvane.UI;
using Tutorials;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Screens;

/// <summary>
/// The pointing hand as the object pool copies it: a white hand drawn from rounded pieces with a
/// dark rim, its raised finger's tip a little above the object's origin.
/// </summary>
public static class HandContent
{
    private static readonly (string Name, Vector2 Centre, Vector2 Size)[] Pieces =
    [
        ("finger", new Vector2(0f, TipY - 0.42f), new Vector2(0.3f, 0.84f)),
        ("knuckles", new Vector2(0.2f, TipY - 0.86f), new Vector2(0.62f, 0.34f)),
        ("palm", new Vector2(0.12f, TipY - 1.14f), new Vector2(0.84f, 0.64f)),
        ("thumb", new Vector2(-0.26f, TipY - 0.98f), new Vector2(0.3f, 0.46f)),
    ];

    /// <summary>
    /// The fingertip stands this far above the hand's origin: the menu holds the origin 1 to 1.5
    /// below the button's centre, so the tip taps on the button's lower half.
    /// </summary>
    public const float TipY = 0.85f;

    private const float Rim = 0.06f;
    private const float InFront = -0.2f;

    public static PoolSettings AddTo(PoolSettings settings)
    {
        settings.TypeGroup.Items.Add(new Item(1, new Template(nameof(TutorialHand), Build)));
        return settings;
    }

    /// <summary>Draws the hand under <paramref name="root"/>: every piece, and apart from them the faces inside the rim.</summary>
    public static (BaseSprite[] All, BaseSprite[] Faces) Picture(Transform root)
    {
        var rims = new List<BaseSprite>();
        foreach (var (name, centre, size) in Pieces)
        {
            rims.Add(ScreenKit.Panel(root, name + " rim", new Vector3(centre, InFront + 0.01f), size + new Vector2(2f * Rim), InterfaceStyle.Outline));
        }

        var faces = new List<BaseSprite>();
        foreach (var (name, centre, size) in Pieces)
        {
            faces.Add(ScreenKit.Panel(root, name, new Vector3(centre, InFront), size, InterfaceStyle.TextLight));
        }

        return ([.. rims, .. faces], [.. faces]);
    }

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        root.AddComponent<TutorialHand>().Sprites = Picture(root.Transform).All;
    }
}

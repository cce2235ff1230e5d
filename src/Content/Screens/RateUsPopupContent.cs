/*
 * Builds the rate-us popup in code. Register puts a template factory in the resource registry
 * under Path, and ListPopup maps the popup type to that same Path, so a lookup by type ends at
 * Build. Build lays out the dim, card, captions and buttons and fills the popup's fields, while
 * Stars and Face add the star row. Depth is set by z, smaller being nearer: dim 2, panel 0,
 * captions -0.02, buttons -0.03.
 */
using Content.Screens.Kit;
using Content.Style;
using Engine.Physics;
using Engine.Sprites;
using Orvane.UI;

namespace Content.Screens;

/// <summary>
/// The rate-us popup's template on the popup layer: a dimmed screen that takes every touch, a card
/// with the question, a row of five gold stars (a tap on them rates too), and later and rate.
/// </summary>
public static class RateUsPopupContent
{
    public const string Path = "UI/Popup/" + nameof(RateUsPopup);
    public const int StarCount = 5;
    public const float TitleY = 2.25f;
    public const float TextY = 1.1f;
    public const float StarsY = -0.3f;
    public const float StarStep = 1.05f;
    public const float StarSize = 0.85f;
    public const float ButtonsY = -2.0f;

    public static readonly Vector2 CardSize = new(6.3f, 6.2f);
    public static readonly Vector2 ButtonSize = new(2.6f, 1.05f);

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(RateUsPopup), Build));

    public static void ListPopup() => BasePopup.TypePath[typeof(RateUsPopup)] = Path;

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Popup;
        // Matches the size of the dim panel added next; change both together, or part of the
        // dimmed area stops taking touches.
        root.AddComponent<BoxCollider2D>().Size = MainPageContent.ScreenCover * 2f;
        ScreenKit.Panel(root.Transform, "dim", new Vector3(0f, 0f, 2f), MainPageContent.ScreenCover * 2f, InterfaceStyle.Dim, rounded: false);
        var popup = root.AddComponent<RateUsPopup>();
        ScreenKit.Panel(root.Transform, "shadow", new Vector3(InterfaceStyle.ShadowOffset * 2f, 0.02f), CardSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(root.Transform, "panel", Vector3.Zero, CardSize, InterfaceStyle.Panel);
        var inner = CardSize.X - (2f * InterfaceStyle.SpaceLarge);
        ScreenKit.Caption(root.Transform, "rateus_title", new Vector3(0f, TitleY, -0.02f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark, new Vector2(inner, 0.9f));
        ScreenKit.Caption(root.Transform, "rateus_text", new Vector3(0f, TextY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextMuted, new Vector2(inner, 1.1f));
        Stars(root.Transform, popup);
        // Half the distance between the button centres. The centres end up ButtonSize.X + Space
        // apart, which leaves exactly Space between the two edges.
        var gap = (ButtonSize.X + InterfaceStyle.Space) / 2f;
        popup._laterButton = ScreenKit.Button(root.Transform, "later", new Vector3(-gap, ButtonsY, -0.03f), ButtonSize, InterfaceStyle.Versus, "rateus_later");
        popup._rateButton = ScreenKit.Button(root.Transform, "rate", new Vector3(gap, ButtonsY, -0.03f), ButtonSize, InterfaceStyle.Accent, "rate");
    }

    private static void Stars(Transform root, RateUsPopup popup)
    {
        var row = ScreenKit.Child("stars", root, new Vector3(0f, StarsY, -0.03f));
        // One collider spans the whole row, 5.25 by 1.02, so a tap between two stars counts as
        // well.
        row.AddComponent<BoxCollider2D>().Size = new Vector2(StarStep * StarCount, StarSize * 1.2f);
        for (var i = 0; i < StarCount; i++)
        {
            // Subtracting (StarCount - 1) / 2 centres the row: for five stars, i - 2 gives x of
            // -2.1, -1.05, 0, 1.05 and 2.1.
            var star = ScreenKit.Child("star " + (i + 1), row.Transform, new Vector3((i - ((StarCount - 1) / 2f)) * StarStep, 0f, 0f)).Transform;
            var face = Face(star);
            ScreenKit.Icon(star, "icon_check", new Vector3(0f, 0f, -0.001f), StarSize * 0.5f, InterfaceStyle.TextLight);
            popup._stars.Add(star);
            if (i == StarCount - 1)
            {
                // The popup gets the last star's face sprite here, while _stars holds the parent
                // transforms of all the stars.
                popup._lastStar = face;
            }
        }

        popup._starsButton = row.AddComponent<Button>();
        row.AddComponent<Widgets.PressFeedback>();
    }

    // The pulse scales the star's face from 1, so the face is sized by the sprite, not by its transform.
    private static SimpleSprite Face(Transform star)
    {
        var face = ScreenKit.Child("face", star, Vector3.Zero).AddComponent<SimpleSprite>();
        face.SetSprite(Art.ArtContent.Atlas(), "round_inactive");
        // The sprite must be set and still unscaled when it is measured, because the scale is the
        // wanted size divided by the drawn size: a face drawn 1.7 wide gets 0.85 / 1.7 = 0.5.
        var drawn = face.GetBounds().Size;
        face.Scale = new Vector3(StarSize / drawn.X, StarSize / drawn.Y, 1f);
        face.Color = InterfaceStyle.Gold;
        return face;
    }
}

using Content.Art;
using Content.Style;
using Content.Widgets;
using Engine.Physics;
using Engine.Sprites;
using Engine.Text;
using Orvane.UI;
using Label = Orvane.UI.Text;

namespace Content.Screens.Kit;

/// <summary>
/// The pieces every screen is built from, all in the interface style: the page background,
/// rounded panels, buttons with a caption and an icon that dip when pressed, and captions that
/// show a text of the text table in the player's language.
/// </summary>
public static class ScreenKit
{
    private const float IconSize = 0.56f;
    private const float IconGap = 0.2f;
    private const float CaptionDepth = -0.02f;
    private const float FaceDepth = -0.01f;

    public static GameObject Child(string name, Transform? parent, Vector3 localPosition, int? layer = null)
    {
        var made = new GameObject(name) { Layer = layer ?? parent?.GameObject.Layer ?? 0 };
        made.Transform.SetParent(parent, false);
        made.Transform.LocalPosition = localPosition;
        return made;
    }

    /// <summary>The calm backdrop of a page: the page colour with a few large, soft board-coloured discs.</summary>
    public static GameObject Background(Transform parent, Vector2 screen)
    {
        var owner = Child("background", parent, new Vector3(0f, 0f, InterfaceStyle.BackgroundDepth));
        Panel(owner.Transform, "backdrop", Vector3.Zero, screen, InterfaceStyle.Background, rounded: false);
        var discs = InterfaceStyle.BackgroundDiscs;
        for (var i = 0; i < discs.Length; i++)
        {
            var (position, radius, colour) = discs[i];
            var disc = Child("disc", owner.Transform, new Vector3(position * (screen / 2f), -0.002f - (0.0001f * i)));
            disc.Transform.LocalScale = new Vector3(radius * 2f, radius * 2f, 1f);
            var sprite = disc.AddComponent<SimpleSprite>();
            sprite.SetSprite(ArtContent.Atlas(), "round_inactive");
            sprite.Color = colour with { A = InterfaceStyle.BackgroundDiscAlpha };
        }

        return owner;
    }

    /// <summary>A rounded panel (or a plain rectangle) of the given size, centred at the point.</summary>
    public static SlicedSprite Panel(Transform parent, string name, Vector3 localPosition, Vector2 size, Color colour, bool rounded = true)
    {
        var atlas = ArtContent.Atlas();
        var owner = Child(name, parent, localPosition);
        var panel = owner.AddComponent<SlicedSprite>();
        panel.SetSprite(atlas, rounded ? "panel" : "Pixel");
        panel.Dimensions = size / atlas.UnitsPerPixel;
        panel.Color = colour;
        return panel;
    }

    /// <summary>
    /// A button: a shaded rounded face, an optional icon and a caption of the text table; it dips
    /// while held. The screen that owns it plays the click sound in its handler.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector3 localPosition, Vector2 size, Color face, string? textKey, string? icon = null)
        => Button<Button>(parent, name, localPosition, size, face, textKey, icon);

    /// <summary>A button as above whose control is a kind of button of its own.</summary>
    public static TButton Button<TButton>(Transform parent, string name, Vector3 localPosition, Vector2 size, Color face, string? textKey, string? icon = null)
        where TButton : Button, new()
    {
        var owner = Child(name, parent, localPosition);
        owner.AddComponent<BoxCollider2D>().Size = size;
        Panel(owner.Transform, "shade", new Vector3(0f, -InterfaceStyle.ButtonDrop, 0f), size, Shade(face));
        Panel(owner.Transform, "face", new Vector3(0f, 0f, FaceDepth), size, face);
        // An icon stands at the left end and the caption centres in the room to its right, so
        // captions of every length and language keep clear of it.
        var iconBox = icon is null ? 0f : IconSize + IconGap;
        if (icon is not null)
        {
            var iconX = textKey is null ? 0f : (-size.X / 2f) + InterfaceStyle.SpaceLarge + (IconSize / 2f);
            Icon(owner.Transform, icon, new Vector3(iconX, 0f, CaptionDepth), IconSize, InterfaceStyle.TextLight);
        }

        if (textKey is not null)
        {
            var left = icon is null ? 0f : InterfaceStyle.SpaceLarge + iconBox - InterfaceStyle.Space;
            var box = new Vector2(size.X - (2f * InterfaceStyle.Space) - left, size.Y);
            Caption(owner.Transform, textKey, new Vector3(left / 2f, 0f, CaptionDepth), InterfaceStyle.ButtonTextSize, InterfaceStyle.TextLight, box, outlined: true);
        }

        var button = owner.AddComponent<TButton>();
        owner.AddComponent<PressFeedback>();
        return button;
    }

    public static SimpleSprite Icon(Transform parent, string sprite, Vector3 localPosition, float size, Color colour)
    {
        var owner = Child(sprite, parent, localPosition);
        var atlas = ArtContent.Atlas();
        var icon = owner.AddComponent<SimpleSprite>();
        icon.SetSprite(atlas, sprite);
        var drawn = icon.GetBounds().Size;
        var fit = size / MathF.Max(MathF.Max(drawn.X, drawn.Y), 1e-3f);
        owner.Transform.LocalScale = new Vector3(fit, fit, 1f);
        icon.Color = colour;
        return icon;
    }

    /// <summary>A caption showing the text of <paramref name="key"/> in the current language, fitted into <paramref name="box"/>.</summary>
    public static Label Caption(Transform parent, string key, Vector3 localPosition, float size, Color colour, Vector2 box, bool outlined = false)
    {
        var label = Text(parent, key, string.Empty, localPosition, size, colour, box, outlined, activate: false);
        var localizer = label.GameObject.AddComponent<TextLocalizer>();
        localizer._text = label;
        localizer._key = key;
        label.GameObject.SetActive(true);
        return label;
    }

    /// <summary>A label of the game's own text (numbers, counters), fitted into <paramref name="box"/>.</summary>
    public static Label Text(Transform parent, string name, string text, Vector3 localPosition, float size, Color colour, Vector2 box, bool outlined = false, bool activate = true)
    {
        var label = HeldText(parent, name, text, localPosition, size, colour, box, outlined);
        label.GameObject.SetActive(activate);
        label.EndChanges();
        return label;
    }

    /// <summary>
    /// A label lifted off a busy field by a soft drop shadow: one copy of the text where a rim
    /// takes eight, for texts repeated many times over (the level numbers).
    /// </summary>
    public static Label ShadowedText(Transform parent, string name, string text, Vector3 localPosition, float size, Color colour, Vector2 box)
    {
        var label = HeldText(parent, name, text, localPosition, size, colour, box, outlined: false);
        label.FontStyle = FontStyle.Bold;
        label.Shadow = true;
        label.ShadowColor = InterfaceStyle.Outline with { A = 0.55f };
        label.ShadowOffset = InterfaceStyle.ShadowOffset;
        label.GameObject.SetActive(true);
        label.EndChanges();
        return label;
    }

    /// <summary>The game's name as the big title: bold in the global font, in a dark rim with a drop shadow when it stands on colour.</summary>
    public static Label Title(Transform parent, string text, Vector3 localPosition, Color colour, bool rimmed)
    {
        var label = HeldText(parent, "title", text, localPosition, InterfaceStyle.GameTitleSize, colour, new Vector2(InterfaceStyle.TitleWidth, InterfaceStyle.GameTitleSize * 1.4f), outlined: false);
        label.FontStyle = FontStyle.Bold;
        TitleRim(label, rimmed);
        label.GameObject.SetActive(true);
        label.EndChanges();
        return label;
    }

    /// <summary>The big title's look on colour: a dark rim and a drop shadow, or neither.</summary>
    public static void TitleRim(Label label, bool rimmed)
    {
        label.Outline = rimmed;
        label.OutlineColor = InterfaceStyle.Outline;
        label.OutlineOffset = InterfaceStyle.OutlineWidth;
        label.Shadow = rimmed;
        label.ShadowColor = InterfaceStyle.Shadow;
        label.ShadowOffset = InterfaceStyle.ShadowOffset * 2f;
    }

    // A label set up on an inactive object with its rebuilds held, so that it is laid out once,
    // when the caller releases them, instead of once for every setting.
    private static Label HeldText(Transform parent, string name, string text, Vector3 localPosition, float size, Color colour, Vector2 box, bool outlined)
    {
        var owner = Child(name, parent, localPosition);
        owner.SetActive(false);
        var label = owner.AddComponent<Label>();
        label.BeginChanges();
        if (Label.AvailableFontData.FirstOrDefault(entry => entry.Name == Labels.LabelContent.GlobalFont)?.Font is { } font)
        {
            label.SetFont(font, false);
        }

        label.SetValue(text, false);
        label.Scale = size;
        label.Color = colour;
        label.Boundary = box;
        if (outlined)
        {
            label.FontStyle = FontStyle.Bold;
            label.Outline = true;
            label.OutlineColor = InterfaceStyle.Outline with { A = 0.45f };
            label.OutlineOffset = InterfaceStyle.OutlineWidth * 0.6f;
        }

        return label;
    }

    private static Color Shade(Color face) => new(face.R * 0.72f, face.G * 0.72f, face.B * 0.72f, face.A);
}

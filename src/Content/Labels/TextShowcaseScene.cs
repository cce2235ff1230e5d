/*
 * Registers a scene whose Build sets up a camera, loads two fonts and lays out the rows from top
 * to bottom. Each row goes through AddLabel, which sets shared defaults and then runs the caller's
 * setUp, so a helper states only what differs. Labels stand at depth 0 and panels at depth 1,
 * behind them as seen from the camera at -10. The Y constants are world heights and must stay
 * within HalfHeight of zero to be in view.
 */
using Content.Art;
using Content.Style;
using Engine.Sprites;
using Engine.Text;
using Orvane.UI;
using Label = Orvane.UI.Text;

namespace Content.Labels;

/// <summary>
/// A scene for checking the labels by eye and by test: six scripts, colour and gradient tags, bold
/// and italic, an outlined title with a shadow, a sentence shrunk into a small box, a justified
/// paragraph, inline pictures and an emoji. It is no screen of the game.
/// </summary>
public static class TextShowcaseScene
{
    public const string Name = "TextShowcase";

    /// <summary>Half the height the camera shows, in world units.</summary>
    public const float HalfHeight = 6.4f;

    public const string Title = "Pigmora";
    public const string RedTagText = "<c=red>Red</c> tag, <c=Sunrise>gradient</c> tag";
    public const string ShrunkText = "This sentence is far too long for its box";

    // Pre-shaped into presentation forms in visual order, as the text table keeps Arabic.
    public const string ArabicText = "!Pigmora ﻲﻓ ﻚﺑ ﺎﺒﺣﺮﻣ";

    /// <summary>
    /// The rows run from 5.3 down to -5.75, inside the visible 6.4 to -6.4. The script rows from
    /// LatinY to ArabicY are 0.65 apart.
    /// </summary>
    public const float TitleY = 5.3f;
    public const float LatinY = 4.05f;
    public const float CyrillicY = 3.4f;
    public const float ChineseY = 2.75f;
    public const float JapaneseY = 2.1f;
    public const float KoreanY = 1.45f;
    public const float ArabicY = 0.8f;
    public const float TagsY = -0.05f;
    public const float StylesY = -0.75f;
    public const float ShrunkY = -1.6f;
    /// <summary>
    /// The top edge of the paragraph, as its text is anchored at the upper left. With a height of
    /// 2.6 the box ends at -5.1, which leaves 0.65 down to PicturesY.
    /// </summary>
    public const float ParagraphTop = -2.5f;
    public const float PicturesY = -5.75f;

    public static readonly Vector2 ShrunkBox = new(3.2f, 0.5f);

    private const float Width = 6.2f;

    public static void Register() => SceneManager.RegisterScene(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = HalfHeight;
        camera.BackgroundColor = InterfaceStyle.Background;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);

        var global = Resources.Load<Font>("Fonts/DejaVuSans");
        var cjk = Resources.Load<Font>("Fonts/DroidSansFallbackFull");
        AddTitle(global);
        AddLine(global, "Flood the board with colour", LatinY);
        AddLine(global, "Залей всё поле одним цветом", CyrillicY);
        AddLine(cjk, "用一种颜色填满整个棋盘", ChineseY);
        AddLine(cjk, "盤面をひとつの色で塗りつぶそう", JapaneseY);
        AddLine(cjk, "한 가지 색으로 판을 채우세요", KoreanY);
        AddLine(global, ArabicText, ArabicY);
        // AddLabel does not set RichText, so each row that carries tags turns it on itself.
        AddLine(global, RedTagText, TagsY, label => label.RichText = true);
        AddLine(global, "<b>Bold</b>, <i>italic</i> and <b><i>both at once</i></b>", StylesY, label => label.RichText = true);
        AddShrunkSentence(global);
        AddParagraph(global);
        AddLine(global, "Coins <q=Coin> 250, done <q=Check> and a smile 😀", PicturesY, label =>
        {
            label.RichText = true;
            label.AllowEmoji = true;
        });
    }

    /// <summary>
    /// Scale and colour replace the defaults of AddLabel, but the boundary stays the default one,
    /// worked out from BodySize and not from TitleSize.
    /// </summary>
    private static void AddTitle(Font? font) => AddLabel(font, Title, new Vector2(0f, TitleY), label =>
    {
        label.Scale = InterfaceStyle.TitleSize;
        label.FontStyle = FontStyle.Bold;
        label.Color = InterfaceStyle.TextLight;
        Screens.Kit.ScreenKit.TitleRim(label, rimmed: true);
    });

    private static void AddLine(Font? font, string text, float y, Action<Label>? setUp = null) => AddLabel(font, text, new Vector2(0f, y), setUp);

    private static void AddShrunkSentence(Font? font)
    {
        // The panel exceeds the text box by Space across and SpaceSmall down, so half of each is
        // the margin on a side.
        AddPanel(new Vector2(0f, ShrunkY), ShrunkBox + new Vector2(InterfaceStyle.Space, InterfaceStyle.SpaceSmall), InterfaceStyle.PanelShade);
        // ShrunkBox replaces the default boundary, which is 6.2 wide. The row shows shrinking only
        // while the sentence is too long for this box at BodySize.
        AddLabel(font, ShrunkText, new Vector2(0f, ShrunkY), label => label.Boundary = ShrunkBox);
    }

    private static void AddParagraph(Font? font)
    {
        const float Height = 2.6f;
        var panelSize = new Vector2(Width + InterfaceStyle.SpaceLarge, Height + InterfaceStyle.SpaceLarge);
        // The panel is placed by its middle: -2.5 less half of 2.6 gives -3.8, raised by
        // SpaceSmall.
        AddPanel(new Vector2(0f, ParagraphTop - (Height / 2f) + InterfaceStyle.SpaceSmall), panelSize, InterfaceStyle.Panel);
        AddLabel(
            font,
            "Pick a colour from the palette, and your region floods into every neighbouring cell of that colour. Plan the order well: your steps are limited, and a good plan takes the whole board.",
            new Vector2(-Width / 2f, ParagraphTop),
            label =>
            {
                label.Scale = InterfaceStyle.CaptionSize;
                label.LineSpacing = InterfaceStyle.ParagraphLineSpacing;
                label.LineBreaking = true;
                label.LineAlignment = Label.Alignment.Justified;
                // The position is the box's upper left corner, so the text runs from x -3.1 to
                // 3.1. Another anchor would shift it off its panel.
                label.TextAnchor = TextAnchor.UpperLeft;
                label.Boundary = new Vector2(Width, Height);
            });
    }

    private static void AddLabel(Font? font, string text, Vector2 position, Action<Label>? setUp)
    {
        var holder = new GameObject("Label");
        // The holder stays inactive until font, text and the caller's changes are set, so the
        // label first becomes active with its final settings.
        holder.SetActive(false);
        holder.Transform.LocalPosition = new Vector3(position, 0f);
        var label = holder.AddComponent<Label>();
        label.SetFont(font, false);
        label.SetValue(text, false);
        label.Scale = InterfaceStyle.BodySize;
        label.Color = InterfaceStyle.TextDark;
        label.Boundary = new Vector2(Width, InterfaceStyle.BodySize * 2f);
        // Runs after the defaults so that a caller can override them; moved above them, the
        // title's scale and the paragraph's boundary would be lost.
        setUp?.Invoke(label);
        holder.SetActive(true);
    }

    private static void AddPanel(Vector2 position, Vector2 size, Color colour)
    {
        var holder = new GameObject("Panel");
        holder.Transform.LocalPosition = new Vector3(position, 1f);
        var panel = holder.AddComponent<SlicedSprite>();
        var atlas = ArtContent.Atlas();
        panel.SetSprite(atlas, "panel");
        // Dimensions count atlas pixels, so the world size is divided by the units per pixel: at
        // 0.01 units a pixel, a width of 3.2 would become 320.
        panel.Dimensions = size / atlas.UnitsPerPixel;
        panel.Color = colour;
    }
}

/*
 * Builds the settings page out of game objects in code and makes it available to the rest of the
 * game. Register puts a template under Path, ListPage maps the page type to the same path, and
 * AddTo gives the pool templates for two extra controls. When the template runs, Build adds the
 * page component to the root, calls one helper for each part of the window, and stores the
 * controls they return in the page's fields. Helpers whose components need their fields set first
 * switch the owning object off, fill the fields, then switch it on.
 */
using Content.Screens.Kit;
using Content.Style;
using Engine.Sprites;
using Gui;
using Gui.Settings;
using Localization;
using Orvane.ObjectPool;
using Orvane.UI;
using Storage;
using PoolSettings = Orvane.ObjectPool.Storage;

namespace Content.Screens;

/// <summary>
/// The settings page's template: a window with the music switch, the language picker (two pages of
/// eight language buttons between two arrows that show which way the picker turns) and the sign-in
/// and save buttons tinted by the sign-in state; the back button in the top-left corner and the
/// share button in the top-right. Builds other than the master build add the reset button and the
/// version label below the window, from the pool.
/// </summary>
public static class SettingPageContent
{
    /// <summary>
    /// Register and ListPage must use the same key, or the page type would lead to a path with no
    /// template behind it.
    /// </summary>
    public const string Path = "UI/Page/" + nameof(SettingPage);
    public const string SwitchOnSprite = "icon_check";
    public const string SwitchOffSprite = "icon_cross";

    /// <summary>
    /// The width also limits the heading, which gets 6.3 - 2 = 4.3 units, and the version label,
    /// which gets the full 6.3.
    /// </summary>
    public static readonly Vector2 WindowSize = new(6.3f, 7.4f);
    public static readonly Vector2 LanguageButtonSize = new(2.2f, 0.7f);
    public static readonly Vector2 ServiceButtonSize = new(2.5f, 0.95f);
    public static readonly Vector2 ResetButtonSize = new(4.2f, 0.72f);
    public static readonly Vector2 ShareButtonSize = new(2.1f, InterfaceStyle.CornerButtonSize);
    public static readonly Vector2 ShareButtonPosition = new(2.2f, 5.75f);
    public const float WindowY = 0.6f;
    public const float TitleY = 4.85f;
    public const float MusicY = 3.55f;
    public const float LanguageTitleY = 2.8f;
    public const float LanguageTopY = 2.05f;
    public const float LanguageRowStep = 0.86f;
    public const float LanguageColumnX = 1.2f;
    public const float ArrowX = 2.72f;
    public const float ServicesY = -2.43f;
    public const int LanguagesPerPage = 8;

    /// <summary>
    /// The outer index is the picker page and the inner index is the place on it, so reordering
    /// entries moves buttons. A ninth entry on a page would start a fifth row at y = 2.05 - 4 *
    /// 0.86 = -1.39. Each name serves as both the button's object name and its label, and is not
    /// translated.
    /// </summary>
    private static readonly (LanguageType Language, string Name)[][] LanguagePages =
    [
        [
            (LanguageType.English, "English"), (LanguageType.Russian, "Русский"),
            (LanguageType.German, "Deutsch"), (LanguageType.French, "Français"),
            (LanguageType.Italian, "Italiano"), (LanguageType.Spanish, "Español"),
            (LanguageType.Portuguese, "Português"), (LanguageType.Polish, "Polski"),
        ],
        [
            (LanguageType.Turkish, "Türkçe"), (LanguageType.Indonesian, "Indonesia"),
            (LanguageType.Vietnamese, "Tiếng Việt"), (LanguageType.Malaysian, "Melayu"),
            (LanguageType.Chinese, "中文"), (LanguageType.Japanese, "日本語"),
            // Arabic is kept in presentation forms in visual order, as the text table keeps it.
            (LanguageType.Korean, "한국어"), (LanguageType.Arabic, "ﺔﻴﺑﺮﻌﻟﺍ"),
        ],
    ];

    /// <summary>The languages in the picker's order, page by page.</summary>
    public static IEnumerable<LanguageType> PickerLanguages => LanguagePages.SelectMany(page => page.Select(entry => entry.Language));

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(SettingPage), Build));

    /// <summary>
    /// Assigning by key means a repeated call writes the same path again.
    /// </summary>
    public static void ListPage() => BasePage.TypePath[typeof(SettingPage)] = Path;

    /// <summary>The reset button and the version label that builds other than the master build take from the pool.</summary>
    public static PoolSettings AddTo(PoolSettings settings)
    {
        settings.Button.Add(ButtonType.Reset, 1, new Template("ResetButton", BuildResetButton));
        settings.Label.Add(LabelType.Version, 1, new Template(nameof(VersionLabel), BuildVersionLabel));
        // Hands back the settings it was given, now with both entries, so the call can be chained.
        return settings;
    }

    /// <summary>Centre of a language button of a picker page, from the picker's centre.</summary>
    public static Vector2 LanguagePosition(int index) => new(index % 2 == 0 ? -LanguageColumnX : LanguageColumnX, LanguageTopY - ((index / 2) * LanguageRowStep));

    /// <summary>
    /// The corner buttons hang from their own anchors, not from the centre, so moving one group
    /// leaves the others in place. The page receives all three anchors at the end.
    /// </summary>
    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Page;
        ScreenKit.Background(root.Transform, MainPageContent.ScreenCover);
        var page = root.AddComponent<SettingPage>();
        var center = ScreenKit.Child("center", root.Transform, Vector3.Zero).Transform;
        ScreenKit.Caption(center, "settings", new Vector3(0f, TitleY, 0f), InterfaceStyle.HeadingSize, InterfaceStyle.TextLight, new Vector2(WindowSize.X - 2f, 1f), outlined: true);
        // A smaller z is nearer the viewer: the shadow at 0.02 lies behind the panel at 0.01,
        // captions come forward to -0.02 and buttons to -0.03. Changing one depth can hide a
        // control behind the window.
        ScreenKit.Panel(center, "shadow", new Vector3((InterfaceStyle.ShadowOffset * 2f) + new Vector2(0f, WindowY), 0.02f), WindowSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(center, "panel", new Vector3(0f, WindowY, 0.01f), WindowSize, InterfaceStyle.Panel);
        page._musicButton = MusicSwitch(center);
        // The toggle sits on the button's own object, so the button can be fetched back from it to
        // reach the face.
        page._musicFace = TintableFace(page._musicButton.GetComponent<Button>()!);
        (page._leftButton, page._rightButton) = LanguagePicker(center);
        ServiceButtons(center);

        var topLeft = ScreenKit.Child("top left", root.Transform, Vector3.Zero).Transform;
        var cornerSize = new Vector2(InterfaceStyle.CornerButtonSize, InterfaceStyle.CornerButtonSize);
        page.BackButton = ScreenKit.Button(topLeft, "back", new Vector3(MainPageContent.ExitPosition, 0f), cornerSize, InterfaceStyle.Versus, null, "icon_play");
        // The play icon is turned half a circle to point back. The lookup relies on the icon's
        // child being named after its sprite; with another name Find gives null and the build
        // fails here.
        page.BackButton.Transform.Find("icon_play")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var topRight = ScreenKit.Child("top right", root.Transform, Vector3.Zero).Transform;
        var share = ScreenKit.Button(topRight, "share", new Vector3(ShareButtonPosition, 0f), ShareButtonSize, InterfaceStyle.Daily, "share");
        share.GameObject.AddComponent<TwitterButtonClick>();
        root.AddComponent<SocialNetworks>();
        page.TopLeft = topLeft;
        page.TopRight = topRight;
        page.Center = center;
    }

    private static ToggleButtonClick MusicSwitch(Transform center)
    {
        ScreenKit.Caption(center, "settings_music", new Vector3(-1.1f, MusicY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, new Vector2(3f, 0.8f));
        var button = ScreenKit.Button(center, "music", new Vector3(1.8f, MusicY, -0.03f), new Vector2(1.2f, 0.9f), InterfaceStyle.Accent, null);
        var mark = ScreenKit.Icon(button.Transform, SwitchOnSprite, new Vector3(0f, 0f, -0.02f), 0.5f, InterfaceStyle.TextLight);
        // The button stays off until the toggle has its key, both sprite names and the icon to
        // change, so the toggle does not go live half filled.
        button.GameObject.SetActive(false);
        var toggle = button.GameObject.AddComponent<ToggleButtonClick>();
        toggle.key = LocalStorage.Setting.MusicKey;
        toggle.onSpriteName = SwitchOnSprite;
        toggle.offSpriteName = SwitchOffSprite;
        toggle.sprite = mark;
        button.GameObject.SetActive(true);
        return toggle;
    }

    /// <summary>
    /// Splits each arrow in two: the buttons go back to the page, while their faces go to the
    /// picker, which tints them.
    /// </summary>
    private static (Button Left, Button Right) LanguagePicker(Transform center)
    {
        ScreenKit.Caption(center, "settings_language", new Vector3(0f, LanguageTitleY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, new Vector2(4f, 0.8f));
        // Halfway down four rows: 2.05 - 1.5 * 0.86 = 0.76, the midpoint between the second row at
        // 1.19 and the third at 0.33.
        var arrowY = LanguageTopY - (1.5f * LanguageRowStep);
        var (left, leftFace) = Arrow(center, "left", "<", new Vector3(-ArrowX, arrowY, -0.03f));
        var (right, rightFace) = Arrow(center, "right", ">", new Vector3(ArrowX, arrowY, -0.03f));

        var pickerObject = ScreenKit.Child("languages", center, Vector3.Zero);
        pickerObject.SetActive(false);
        var picker = pickerObject.AddComponent<Languages>();
        picker.left = leftFace;
        picker.right = rightFace;
        for (var index = 0; index < LanguagePages.Length; index++)
        {
            // The pages lie on top of each other, so only the first starts shown.
            picker.pages.Add(LanguagePage(pickerObject.Transform, LanguagePages[index], active: index == 0));
        }

        pickerObject.SetActive(true);
        return (left, right);
    }

    // The arrow's face takes the picker's tint (green where it turns, red where it leads nowhere); its lip is a neutral shadow under any tint.
    private static (Button Button, BaseSprite Face) Arrow(Transform center, string name, string glyph, Vector3 position)
    {
        var arrowSize = new Vector2(0.62f, 1.4f);
        var arrow = ScreenKit.Button(center, name, position, arrowSize, InterfaceStyle.Settings, null);
        ScreenKit.Text(arrow.Transform, "arrow", glyph, new Vector3(0f, 0f, -0.02f), InterfaceStyle.ButtonTextSize, InterfaceStyle.TextLight, arrowSize, outlined: true);
        return (arrow, TintableFace(arrow));
    }

    /// <summary>
    /// More than a lookup: it also recolours the button's lip, so that only the returned face
    /// carries a tint. It needs a button with children named "shade" and "face", and throws if
    /// either is missing.
    /// </summary>
    private static BaseSprite TintableFace(Button button)
    {
        button.Transform.Find("shade")!.GetComponent<SlicedSprite>()!.Color = InterfaceStyle.Shadow;
        return button.Transform.Find("face")!.GetComponent<SlicedSprite>()!;
    }

    private static GameObject LanguagePage(Transform picker, (LanguageType Language, string Name)[] languages, bool active)
    {
        var languagePage = ScreenKit.Child("page", picker, Vector3.Zero);
        for (var i = 0; i < languages.Length; i++)
        {
            var (language, name) = languages[i];
            // Even places go left and odd ones right: index 5 gives x = 1.2 and row 5 / 2 = 2, so
            // y = 2.05 - 2 * 0.86 = 0.33.
            var button = ScreenKit.Button(languagePage.Transform, name, new Vector3(LanguagePosition(i), -0.03f), LanguageButtonSize, InterfaceStyle.Versus, null);
            var label = ScreenKit.Text(button.Transform, "name", name, new Vector3(0f, 0f, -0.02f), InterfaceStyle.CaptionSize + 0.04f, InterfaceStyle.TextLight, LanguageButtonSize - new Vector2(InterfaceStyle.Space, 0.1f), outlined: true);
            // These three names get the CJK font whatever language the game is in. If no font
            // entry has that name, or its font is null, the label keeps the font it already has.
            if (language is LanguageType.Chinese or LanguageType.Japanese or LanguageType.Korean
                && Text.AvailableFontData.FirstOrDefault(entry => entry.Name == Labels.LabelContent.CjkFont)?.Font is { } cjk)
            {
                label.SetFont(cjk, false);
            }

            // The picker object above is still off, so the language is set before this component
            // goes live.
            button.GameObject.AddComponent<LanguageButtonClick>()._language = language;
        }

        languagePage.SetActive(active);
        return languagePage;
    }

    /// <summary>
    /// Returns nothing to the page, as GooglePlayButtons holds both buttons and their faces. The
    /// centres are 2.7 apart and each button is 2.5 wide, which leaves a gap of 0.2.
    /// </summary>
    private static void ServiceButtons(Transform center)
    {
        var services = ScreenKit.Child("services", center, Vector3.Zero);
        services.SetActive(false);
        var pair = services.AddComponent<GooglePlayButtons>();
        var signIn = ScreenKit.Button(services.Transform, "sign in", new Vector3(-1.35f, ServicesY, -0.03f), ServiceButtonSize, InterfaceStyle.Accent, "settings_signin");
        signIn.GameObject.AddComponent<GoogleLoginButtonClick>();
        var save = ScreenKit.Button(services.Transform, "save", new Vector3(1.35f, ServicesY, -0.03f), ServiceButtonSize, InterfaceStyle.Daily, "settings_save");
        save.GameObject.AddComponent<SaveButtonClick>();
        pair._loginButton = signIn;
        pair._saveButton = save;
        pair._loginSprite = TintableFace(signIn);
        pair._saveSprite = TintableFace(save);
        services.SetActive(true);
    }

    /// <summary>
    /// The button sits at the root's origin, so whoever takes it from the pool places it by moving
    /// the root.
    /// </summary>
    private static void BuildResetButton(GameObject root)
    {
        root.Layer = LayerManager.Page;
        ScreenKit.Button(root.Transform, "reset", Vector3.Zero, ResetButtonSize, InterfaceStyle.Warning, "settings_reset");
    }

    /// <summary>
    /// The text starts empty, and VersionLabel holds the reference through which it can be filled.
    /// </summary>
    private static void BuildVersionLabel(GameObject root)
    {
        root.Layer = LayerManager.Page;
        var label = ScreenKit.Text(root.Transform, "version", string.Empty, Vector3.Zero, InterfaceStyle.CaptionSize * 0.8f, InterfaceStyle.TextMuted, new Vector2(WindowSize.X, 0.9f));
        root.AddComponent<VersionLabel>()._text = label;
    }
}

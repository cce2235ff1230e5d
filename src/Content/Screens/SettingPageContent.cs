using Content.Screens.Kit;
using Content.Style;
using Engine.Sprites;
using Gui.Settings;
using Localization;
using Orvane.UI;
using Storage;

namespace Content.Screens;

/// <summary>
/// The settings page's template: a window with the music switch, the language picker (two pages of
/// language buttons between two arrows) and the sign-in and save buttons, and the back button in the
/// top-left corner.
/// </summary>
public static class SettingPageContent
{
    public const string Path = "UI/Page/" + nameof(SettingPage);
    public const string SwitchOnSprite = "icon_check";
    public const string SwitchOffSprite = "icon_cross";

    public static readonly Vector2 WindowSize = new(6.3f, 7.4f);
    public static readonly Vector2 LanguageButtonSize = new(1.85f, 0.9f);
    public static readonly Vector2 ServiceButtonSize = new(2.5f, 0.95f);
    public const float TitleY = 4.6f;
    public const float MusicY = 2.4f;
    public const float LanguageTitleY = 1.1f;
    public const float LanguageY = 0f;
    public const float ServicesY = -2.43f;

    private static readonly (LanguageType Language, string Name)[][] LanguagePages =
    [
        [(LanguageType.English, "English"), (LanguageType.Russian, "Русский")],
        [(LanguageType.German, "Deutsch"), (LanguageType.French, "Français")],
    ];

    public static void Register() => Resources.Registry.Register(Path, () => new Template(nameof(SettingPage), Build));

    public static void ListPage() => BasePage.TypePath[typeof(SettingPage)] = Path;

    private static void Build(GameObject root)
    {
        root.Layer = LayerManager.Page;
        ScreenKit.Background(root.Transform, MainPageContent.ScreenCover);
        var page = root.AddComponent<SettingPage>();
        var center = ScreenKit.Child("center", root.Transform, Vector3.Zero).Transform;
        ScreenKit.Caption(center, "settings", new Vector3(0f, TitleY, 0f), InterfaceStyle.HeadingSize, InterfaceStyle.TextLight, new Vector2(WindowSize.X, 1f), outlined: true);
        ScreenKit.Panel(center, "shadow", new Vector3((InterfaceStyle.ShadowOffset * 2f) + new Vector2(0f, 0.5f), 0.02f), WindowSize, InterfaceStyle.Shadow);
        ScreenKit.Panel(center, "panel", new Vector3(0f, 0.5f, 0.01f), WindowSize, InterfaceStyle.Panel);
        page._musicButton = MusicSwitch(center);
        (page._leftButton, page._rightButton) = LanguagePicker(center);
        ServiceButtons(center);

        var topLeft = ScreenKit.Child("top left", root.Transform, Vector3.Zero).Transform;
        var cornerSize = new Vector2(InterfaceStyle.CornerButtonSize, InterfaceStyle.CornerButtonSize);
        page.BackButton = ScreenKit.Button(topLeft, "back", new Vector3(MainPageContent.ExitPosition, 0f), cornerSize, InterfaceStyle.Versus, null, "icon_play");
        page.BackButton.Transform.Find("icon_play")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        page.TopLeft = topLeft;
        page.TopRight = ScreenKit.Child("top right", root.Transform, Vector3.Zero).Transform;
        page.Center = center;
    }

    private static ToggleButtonClick MusicSwitch(Transform center)
    {
        ScreenKit.Caption(center, "settings_music", new Vector3(-1.1f, MusicY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, new Vector2(3f, 0.8f));
        var button = ScreenKit.Button(center, "music", new Vector3(1.8f, MusicY, -0.03f), new Vector2(1.2f, 0.9f), InterfaceStyle.Accent, null);
        var mark = ScreenKit.Icon(button.Transform, SwitchOnSprite, new Vector3(0f, 0f, -0.02f), 0.5f, InterfaceStyle.TextLight);
        button.GameObject.SetActive(false);
        var toggle = button.GameObject.AddComponent<ToggleButtonClick>();
        toggle.key = LocalStorage.Setting.MusicKey;
        toggle.onSpriteName = SwitchOnSprite;
        toggle.offSpriteName = SwitchOffSprite;
        toggle.sprite = mark;
        button.GameObject.SetActive(true);
        return toggle;
    }

    private static (Button Left, Button Right) LanguagePicker(Transform center)
    {
        ScreenKit.Caption(center, "settings_language", new Vector3(0f, LanguageTitleY, -0.02f), InterfaceStyle.CaptionSize, InterfaceStyle.TextDark, new Vector2(4f, 0.8f));
        var arrowSize = new Vector2(0.7f, 0.9f);
        var left = ScreenKit.Button(center, "left", new Vector3(-2.55f, LanguageY, -0.03f), arrowSize, InterfaceStyle.Settings, null);
        ScreenKit.Text(left.Transform, "arrow", "<", new Vector3(0f, 0f, -0.02f), InterfaceStyle.ButtonTextSize, InterfaceStyle.TextLight, arrowSize, outlined: true);
        var right = ScreenKit.Button(center, "right", new Vector3(2.55f, LanguageY, -0.03f), arrowSize, InterfaceStyle.Settings, null);
        ScreenKit.Text(right.Transform, "arrow", ">", new Vector3(0f, 0f, -0.02f), InterfaceStyle.ButtonTextSize, InterfaceStyle.TextLight, arrowSize, outlined: true);

        var pickerObject = ScreenKit.Child("languages", center, new Vector3(0f, LanguageY, 0f));
        pickerObject.SetActive(false);
        var picker = pickerObject.AddComponent<Languages>();
        for (var index = 0; index < LanguagePages.Length; index++)
        {
            picker.pages.Add(LanguagePage(pickerObject.Transform, LanguagePages[index], active: index == 0));
        }

        pickerObject.SetActive(true);
        return (left, right);
    }

    private static GameObject LanguagePage(Transform picker, (LanguageType Language, string Name)[] languages, bool active)
    {
        var languagePage = ScreenKit.Child("page", picker, Vector3.Zero);
        for (var i = 0; i < languages.Length; i++)
        {
            var x = (i - ((languages.Length - 1) / 2f)) * (LanguageButtonSize.X + InterfaceStyle.Space);
            var button = ScreenKit.Button(languagePage.Transform, languages[i].Name, new Vector3(x, 0f, -0.03f), LanguageButtonSize, InterfaceStyle.Versus, null);
            ScreenKit.Text(button.Transform, "name", languages[i].Name, new Vector3(0f, 0f, -0.02f), InterfaceStyle.ButtonTextSize, InterfaceStyle.TextLight, LanguageButtonSize, outlined: true);
            button.GameObject.AddComponent<LanguageButtonClick>()._language = languages[i].Language;
        }

        languagePage.SetActive(active);
        return languagePage;
    }

    private static void ServiceButtons(Transform center)
    {
        var services = ScreenKit.Child("services", center, Vector3.Zero);
        var pair = services.AddComponent<GooglePlayButtons>();
        var signIn = ScreenKit.Button(services.Transform, "sign in", new Vector3(-1.35f, ServicesY, -0.03f), ServiceButtonSize, InterfaceStyle.Accent, "settings_signin");
        signIn.GameObject.AddComponent<GoogleLoginButtonClick>();
        var save = ScreenKit.Button(services.Transform, "save", new Vector3(1.35f, ServicesY, -0.03f), ServiceButtonSize, InterfaceStyle.Daily, "settings_save");
        save.GameObject.AddComponent<SaveButtonClick>();
        pair._loginButton = signIn;
        pair._saveButton = save;
    }
}

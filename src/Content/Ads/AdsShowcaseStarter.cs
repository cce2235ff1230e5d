/*
 * Builds a small ads test screen in Start: cameras and services first, then a title, a status
 * line, three buttons and a coin counter. After that Update polls whether a rewarded video is
 * available and rewrites the status line on a change, while the button clicks call the ad
 * controllers. The coin count lives only in this component and grows when the video callback
 * reports a full watch.
 */
using System.Globalization;
using Content.Art;
using Content.Framework;
using Content.Style;
using Content.Widgets;
using Engine.Physics;
using Engine.Sprites;
using Engine.Text;
using Orvane;
using Orvane.UI;
using Platform.Ads;
using Services.Ads;
using Label = Orvane.UI.Text;

namespace Content.Ads;

/// <summary>Starts the cameras, the input, the main-thread queue and the ads as the game does, then lays out the buttons.</summary>
public sealed class AdsShowcaseStarter : Behaviour
{
    private const string VideoReady = "A video is ready";
    private const string NoVideo = "No video yet";
    private const float LabelWidth = 6.2f;

    /// <summary>
    /// Loaded while the component is being constructed, so the game's content must be registered
    /// before this component is added; otherwise ArtContent.Atlas throws.
    /// </summary>
    private readonly SpriteCollection _shapes = ArtContent.Atlas();
    private Label? _status;
    private Label? _coinsLabel;
    /// <summary>
    /// Null until the first check, so the first Update differs from either answer and writes the
    /// line.
    /// </summary>
    private bool? _videoShown;
    private int _coins;

    protected override void Start()
    {
        SceneManager.LoadScene(InterfaceCameras.SceneName, LoadSceneMode.Additive);
        InputManager.Init();
        UI.Core.GUI.TouchManager.Init();
        MainThreadHelper.Init();
        AdsController.Init();

        AddLabel(null, "Ads", new Vector3(0f, AdsShowcaseScene.TitleY, 0f), InterfaceStyle.TitleSize, InterfaceStyle.TextDark).FontStyle = FontStyle.Bold;
        _status = AddLabel(null, NoVideo, new Vector3(0f, AdsShowcaseScene.StatusY, 0f), InterfaceStyle.BodySize, InterfaceStyle.TextMuted);
        AddButton("Interstitial", AdsShowcaseScene.InterstitialY, () => AdsController.ShowInterstitial("game_adventure"));
        AddButton("Video +50", AdsShowcaseScene.VideoY, () => AdManager.ShowVideo("main_coins", Pay));
        AddButton("Banner", AdsShowcaseScene.BannerY, ToggleBanner);
        _coinsLabel = AddLabel(null, CoinsText(), new Vector3(0f, AdsShowcaseScene.CoinsY, 0f), InterfaceStyle.HeadingSize, InterfaceStyle.TextDark);
    }

    // Only a change of the answer rewrites the line, so an idle frame builds no text.
    protected override void Update()
    {
        var available = AdsController.IsRewardedVideoAvailable();
        if (_videoShown != available && _status is { } status)
        {
            _videoShown = available;
            status.Value = available ? VideoReady : NoVideo;
        }
    }

    /// <summary>
    /// Asks the overlay for its present state instead of keeping a flag here, so the button follows
    /// a banner shown or hidden elsewhere.
    /// </summary>
    private static void ToggleBanner()
    {
        if (LocalAdMediation.Current.Overlay.BannerShown)
        {
            AdsController.HideBanner();
        }
        else
        {
            AdsController.ShowBanner();
        }
    }

    /// <summary>
    /// Runs as the callback of ShowVideo. A video not watched to the end pays nothing; two full
    /// ones take the label from Coins 0 to Coins 100.
    /// </summary>
    private void Pay(bool watched)
    {
        if (watched && _coinsLabel is { } label)
        {
            _coins += AdsShowcaseScene.CoinsPerVideo;
            label.Value = CoinsText();
        }
    }

    private string CoinsText() => string.Format(CultureInfo.InvariantCulture, "Coins {0}", _coins);

    /// <summary>
    /// The object stays inactive until its collider, look and click handlers are set, so it becomes
    /// active fully configured.
    /// </summary>
    private void AddButton(string text, float y, Action click)
    {
        var size = new Vector2(InterfaceStyle.ButtonWidth, InterfaceStyle.ButtonHeight);
        var owner = new GameObject(text + " button") { Layer = InterfaceCameras.DefaultLayer };
        owner.SetActive(false);
        owner.Transform.LocalPosition = new Vector3(0f, y, 0f);
        owner.AddComponent<BoxCollider2D>().Size = size;
        var look = owner.AddComponent<SlicedSprite>();
        look.SetSprite(_shapes, "panel");
        // Dimensions are in atlas pixels while the collider is in world units, so dividing by
        // units per pixel makes the picture cover the clickable area.
        look.Dimensions = size / _shapes.UnitsPerPixel;
        look.Color = InterfaceStyle.PanelDark;
        var button = owner.AddComponent<Button>();
        button.Down += GameSound.PositiveClick;
        button.Click += click;
        owner.AddComponent<PressFeedback>();
        owner.SetActive(true);
        // The small negative z puts the text in front of the panel, and the width leaves one space
        // free on both sides.
        AddLabel(owner.Transform, text, new Vector3(0f, 0f, -0.01f), InterfaceStyle.BodySize, InterfaceStyle.TextLight, size.X - (2f * InterfaceStyle.Space));
    }

    /// <summary>
    /// A null parent leaves the label at the scene's top level, where localPosition is a world
    /// position. The boundary is twice the text scale in height.
    /// </summary>
    private static Label AddLabel(Transform? parent, string text, Vector3 localPosition, float size, Color colour, float width = LabelWidth)
    {
        var owner = new GameObject(text + " label") { Layer = InterfaceCameras.DefaultLayer };
        owner.SetActive(false);
        owner.Transform.SetParent(parent, false);
        owner.Transform.LocalPosition = localPosition;
        var label = owner.AddComponent<Label>();
        label.SetFont(Resources.Load<Font>("Fonts/DejaVuSans"), false);
        label.SetValue(text, false);
        label.Scale = size;
        label.Color = colour;
        label.Boundary = new Vector2(width, size * 2f);
        owner.SetActive(true);
        return label;
    }
}

using Engine.Sprites;
using Engine.Tweening;
using Orvane.UI;

namespace UI.Themes;

/// <summary>
/// The game's one colour theme and its full-screen background, which stays invisible until the main
/// menu has opened after loading and then fades in; once it covers the screen the camera behind it
/// no longer needs to clear.
/// </summary>
public sealed class ThemesController : Behaviour
{
    public const float FadeSeconds = 1f;

    public static readonly ThemesInfo Theme = new(
        new Color32(52, 73, 94, 255),
        new Color32(52, 73, 94, 255),
        new Color32(0, 0, 0, 103),
        new Color32(255, 255, 255, 255),
        new Color32(109, 109, 109, 255),
        new Color32(255, 255, 255, 127));

    public BaseSprite? _bgSprite;

    /// <summary>Nothing reads it; the theme keeps it for its sprites.</summary>
    public static bool UseWhitePixels => true;

    private static ThemesController? Instance
    {
        get => Runtime.Current.Service<Holder>().Instance;
        set => Runtime.Current.Service<Holder>().Instance = value;
    }

    public static void ShowBackground()
    {
        if (Instance is not { _bgSprite: { } background })
        {
            return;
        }

        Tween.FadeTo(() => background.Color, colour => background.Color = colour, 1f, FadeSeconds)
            .SetTarget(background)
            .OnComplete(DisableClearOnDefaultCamera);
    }

    public static void DisableClearOnDefaultCamera()
    {
        if (CameraManager.GetSpriteKitCamera(0, false)?.Camera is { } camera)
        {
            camera.ClearFlags = CameraClearFlags.Nothing;
        }
    }

    protected override void Awake()
    {
        Instance = this;
        if (_bgSprite is not null)
        {
            _bgSprite.Color = Color.White with { A = 0f };
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // The controller of the running game, not one left from an earlier run in the same process.
    private sealed class Holder
    {
        public ThemesController? Instance { get; set; }
    }
}

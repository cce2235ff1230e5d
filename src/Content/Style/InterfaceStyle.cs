namespace Content.Style;

/// <summary>
/// The one look of every screen: interface colours, type sizes, corner radii, spacing and motion
/// timings. Screens, showcases and generated sprites read these instead of writing their own numbers,
/// so a change of taste is made here once and the whole game follows.
/// </summary>
public static class InterfaceStyle
{
    // A calm, pale backdrop lets the six bright board colours carry the screen.
    public static readonly Color Background = new(0.93f, 0.95f, 0.97f);
    public static readonly Color BackgroundDeep = new(0.82f, 0.87f, 0.93f);
    public static readonly Color Panel = new(0.976f, 0.965f, 0.941f);
    public static readonly Color PanelShade = new(0.839f, 0.820f, 0.788f);
    public static readonly Color PanelDark = new(0.204f, 0.247f, 0.357f);
    public static readonly Color TextDark = new(0.173f, 0.188f, 0.247f);
    public static readonly Color TextLight = new(1f, 1f, 1f);
    public static readonly Color TextMuted = new(0.588f, 0.624f, 0.706f);
    public static readonly Color Outline = new(0.078f, 0.094f, 0.149f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Accent = new(0.380f, 0.804f, 0.447f);
    public static readonly Color AccentShade = new(0.259f, 0.612f, 0.322f);
    public static readonly Color Warning = new(0.906f, 0.329f, 0.396f);
    public static readonly Color Gold = new(0.973f, 0.812f, 0.247f);
    public static readonly Color Disabled = new(0.404f, 0.435f, 0.475f);
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    // The board: pale plates a shade deeper than the backdrop carry the bright cells; shadows are ink drawn at half strength.
    public static readonly Color BoardPlate = new(0.835f, 0.863f, 0.906f);
    public static readonly Color32 BoardShadowInk = new(38, 48, 72, 160);

    // Type sizes in world units of the 9:16 interface (the interface cameras show about 7.4 x 13.1).
    public const float TitleSize = 0.9f;
    public const float HeadingSize = 0.65f;
    public const float BodySize = 0.45f;
    public const float CaptionSize = 0.34f;
    public const float CounterSize = 0.55f;
    public const float OutlineWidth = 0.06f;
    public const float ParagraphLineSpacing = 1.2f;
    public static readonly Vector2 ShadowOffset = new(0.04f, -0.06f);

    // Shapes: every panel and button shares these radii so the screens read as one family.
    public const float PanelRadius = 0.36f;
    public const float ButtonRadius = 0.28f;
    public const float SmallRadius = 0.14f;
    public const float ButtonHeight = 1.1f;
    public const float ButtonWidth = 3.6f;

    // Spacing on a 0.12 grid.
    public const float SpaceSmall = 0.12f;
    public const float Space = 0.24f;
    public const float SpaceLarge = 0.48f;
    public const float ScreenMargin = 0.6f;

    // Motion, in seconds; presses answer at once, panels settle a little slower.
    public const float PressDuration = 0.08f;
    public const float PressScale = 0.92f;
    public const float ReleaseDuration = 0.16f;
    public const float PopupOpenDuration = 0.3f;
    public const float PopupCloseDuration = 0.22f;
    public const float PageSlideDuration = 0.35f;
    public const float FadeDuration = 0.25f;
    public const float CounterTickDuration = 0.4f;

    // Screens: buttons stand on a darker lip so they read as pressable; the page backdrop carries
    // a few large, faint discs of the board colours.
    public const float ButtonTextSize = 0.5f;
    public const float ButtonDrop = 0.1f;
    public const float MenuButtonWidth = 4.6f;
    public const float CornerButtonSize = 0.9f;
    public const float GameTitleSize = 1.35f;
    public const float TitleWidth = 7f;
    public const float MenuButtonGap = 0.42f;
    public const float BackgroundDepth = 5f;
    public const float BackgroundDiscAlpha = 0.2f;
    public const float DimAlpha = 0.55f;
    public static readonly Color Story = new(0.380f, 0.804f, 0.447f);
    public static readonly Color Daily = new(0.976f, 0.639f, 0.192f);
    public static readonly Color Versus = new(0.302f, 0.584f, 0.929f);
    public static readonly Color Settings = new(0.545f, 0.424f, 0.851f);

    public static readonly (Vector2 Position, float Radius, Color Colour)[] BackgroundDiscs =
    [
        (new Vector2(-0.78f, 0.62f), 1.5f, Versus),
        (new Vector2(0.85f, 0.2f), 1.1f, Daily),
        (new Vector2(-0.8f, -0.45f), 1.0f, Warning),
        (new Vector2(0.7f, -0.78f), 1.6f, Story),
    ];
}

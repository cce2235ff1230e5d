using Engine.Sprites;
using UI.Themes;

/// <summary>Tints the sprite beside it with the theme colour its flags name, when it is created.</summary>
public sealed class ThemeUiColorer : Listener
{
    public bool labelAndText;
    public bool movesText;
    public bool guiSprite;
    public bool hidenText;
    public bool levels;
    public bool plate;
    public bool logo;

    private BaseSprite? _sprite;

    private BaseSprite? Sprite => _sprite ??= GetComponent<BaseSprite>();

    protected override void Awake()
    {
        base.Awake();
        ApplyTheme(ThemesController.Theme);
    }

    /// <summary>The first flag that names a colour wins; the text flags alone leave the sprite as it is.</summary>
    public void ApplyTheme(ThemesInfo theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        if (Sprite is not { } sprite || ColourOf(theme) is not { } colour)
        {
            return;
        }

        sprite.Color = colour;
    }

    private Color32? ColourOf(ThemesInfo theme) => this switch
    {
        { levels: true, hidenText: true } => theme.LevelsBg with { A = 0 },
        { guiSprite: true } => theme.GuiSprite,
        { levels: true } => theme.LevelsBg,
        { plate: true } => theme.Plate,
        { logo: true } => theme.Logo,
        _ => null,
    };
}

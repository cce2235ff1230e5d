namespace UI.Themes;

/// <summary>The six interface colours of a theme.</summary>
public sealed record ThemesInfo(Color32 LabelAndText, Color32 MovesText, Color32 GuiSprite, Color32 LevelsBg, Color32 Logo, Color32 Plate);

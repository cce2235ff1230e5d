/// <summary>The radio groups of the page dots.</summary>
public enum ToggleButtonGroup
{
    SelectLevel = 0,
    Multiplayer = 1,
    None = 2,
}

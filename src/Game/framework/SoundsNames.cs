/// <summary>The catalogue's clip names; each member's name is the name of its clip in the sound asset.</summary>
public enum SoundsNames
{
    GameMusic = 0,
    MenuMusic = 1,
    PositiveClick = 2,
    NegativeClick = 3,
    GameClick = 4,
    SelectClick = 5,
    Win = 6,
    Loose = 7,
    Task = 8,
    Timer = 9,
    Donate = 10,
    StarShow = 11,
    BonusShow = 12,
    GameButtonShow = 13,
    UIOpen = 14,
    UIClose = 15,
}

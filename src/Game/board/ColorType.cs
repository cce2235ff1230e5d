/// <summary>A cell's colour state, kept in one byte; level grids, level files and duel messages use these numbers.</summary>
public enum ColorType : byte
{
    Void = 0,
    Orange = 1,
    Blue = 2,
    Green = 3,
    Yellow = 4,
    Violet = 5,
    Red = 6,
    Start = 7,
    Gray = 8,
}

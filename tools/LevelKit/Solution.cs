namespace LevelKit;

/// <summary>The colours a player picked, in order, and whether they took the whole board.</summary>
public sealed record Solution(IReadOnlyList<byte> Colours, bool Won)
{
    public int Steps => Colours.Count;
}

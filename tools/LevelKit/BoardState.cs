namespace LevelKit;

/// <summary>A position of a one-player board: which cells the player owns, and the region's colour.</summary>
public sealed class BoardState(ulong[] owned, int ownedCount, byte colour)
{
    public ulong[] Owned { get; } = owned;

    public int OwnedCount { get; } = ownedCount;

    public byte Colour { get; } = colour;

    public bool Owns(int cell) => (Owned[cell >> 6] & (1UL << (cell & 63))) != 0;

    /// <summary>Equal owned sets give equal positions whatever their colour once the colour is picked again.</summary>
    public long Key()
    {
        var hash = 1469598103934665603L;
        foreach (var word in Owned)
        {
            hash = (hash ^ (long)word) * 1099511628211L;
        }

        return hash;
    }
}

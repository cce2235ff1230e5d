using Pigmora2;

namespace LevelKit;

/// <summary>
/// A rendered one-player board driven through the game's own step code: the start cells are coloured
/// by the game's unpacking, every step is the game's recolour and flood, the end is the game's own
/// check, and the greedy count is the computer opponent's. A position can be kept and put back, so
/// a search can try colours and return.
/// </summary>
public sealed class PlayedBoard
{
    private readonly Pixel[] cells;
    private readonly byte[] colours;

    /// <summary>Takes over a rendered level for the player; the player's start cells are coloured as a first step would.</summary>
    public PlayedBoard(Level level, BasePlayer player)
    {
        Level = level;
        Player = player;
        var subLevel = level.currentSubLevel!;
        var live = new List<Pixel>();
        foreach (var cell in subLevel.matrix)
        {
            if (cell.data.state != 0)
            {
                live.Add(cell);
            }
        }

        cells = [.. live];
        colours = cells.Select(cell => cell.data.state).ToArray();
        Pigmora2.GameLogic.ColorStartPixels(level, (byte)ColorType.Orange, player);
        Start = Keep();
    }

    /// <summary>The level in play and its player, as the game's level request left them.</summary>
    public static PlayedBoard InPlay() => new(Pigmora2.GameController.Level, Pigmora2.GameController.CurrentPlayer);

    public Level Level { get; }

    public BasePlayer Player { get; }

    /// <summary>Cells that are not holes.</summary>
    public int CellCount => cells.Length;

    /// <summary>The start cells owned and nothing flooded yet: where every play begins.</summary>
    public BoardState Start { get; }

    public BoardState Keep()
    {
        var owned = new ulong[(cells.Length + 63) / 64];
        var count = 0;
        byte colour = 0;
        for (var k = 0; k < cells.Length; k++)
        {
            if (cells[k].activated)
            {
                owned[k >> 6] |= 1UL << (k & 63);
                count++;
                colour = cells[k].data.state;
            }
        }

        return new BoardState(owned, count, colour);
    }

    /// <summary>Puts a kept position back: owned cells in the region's colour, the rest in their drawn colours.</summary>
    public void Restore(BoardState state)
    {
        for (var k = 0; k < cells.Length; k++)
        {
            var owned = state.Owns(k);
            cells[k].activated = owned;
            cells[k].data.state = owned ? state.Colour : colours[k];
        }
    }

    /// <summary>One step of the game in the colour: the region takes it and floods into what it reaches.</summary>
    public void Step(byte colour) => Pigmora2.GameLogic.MadeStep(Level, colour, Player, static () => { });

    /// <summary>The game's end check: no free cell borders the region.</summary>
    public bool Won => !Pigmora2.GameLogic.IsHaveNonActivatedPixels(Level);

    /// <summary>What the computer opponent counts for a colour: the free cells a step in it takes at once.</summary>
    public int Gain(byte colour) => AI.CountGain(Level, Player, colour);

    /// <summary>Board colours still held by some free cell.</summary>
    public int FreeColours(BoardState state)
    {
        var seen = 0;
        for (var k = 0; k < cells.Length; k++)
        {
            if (!state.Owns(k))
            {
                seen |= 1 << colours[k];
            }
        }

        return System.Numerics.BitOperations.PopCount((uint)seen);
    }
}

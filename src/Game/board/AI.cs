using Core.GameState;

namespace Pigmora2;

/// <summary>
/// The computer opponent: a greedy one-move player. For every offered colour it counts the cells a
/// flood of that colour would take at once and presses the colour with the largest count (the
/// leftmost among equals), or a random offered colour when none gains anything.
/// </summary>
public class AI : Behaviour
{
    public const float ThinkDelay = 0.2f;
    public const float PressDelay = 1.0f;

    /// <summary>The opponent of the running world, set when it starts.</summary>
    public static AI? instance
    {
        get => Opponent.Instance;
        set => Opponent.Instance = value;
    }

    private static OpponentState Opponent => Runtime.Current.Service<OpponentState>();

    public static void Step(Level level, BasePlayer player)
    {
        if (instance is not { } opponent)
        {
            Debug.LogError("The \"instance\" in the method \"Step\" is equal to null");
            return;
        }

        opponent.StartRoutine(opponent.Move(level, player));
    }

    /// <summary>The colour with the largest immediate gain for the player, 0 when no colour gains a cell.</summary>
    public static byte ChooseColor(Level level, BasePlayer player, GameButtonManager palette)
    {
        byte maxState = 0;
        var best = 0;
        for (var k = 0; k < palette.Count; k++)
        {
            var color = (byte)palette.Item(k).Id;
            var gain = CountGain(level, player, color);
            if (gain > best)
            {
                best = gain;
                maxState = color;
            }
        }

        return maxState;
    }

    /// <summary>The free cells of the colour joined through that colour to the player's region or start cells.</summary>
    public static int CountGain(Level level, BasePlayer player, byte color)
    {
        var cells = level.currentSubLevel!.Cells;
        var owner = player.globalPlayerNumber;
        var frontier = Opponent.Frontier;
        cells.ClearMarks();

        // Unused start cells are nobody's yet and wear a colour, so a flood could walk back into
        // them; they are the player's already, never a gain.
        foreach (var k in cells.StartCells)
        {
            if (IsOwnStart(cells, k, owner))
            {
                cells.Mark(k);
            }
        }

        var gained = 0;

        // An owned cell whose neighbours are all owned reaches nothing, so the edge of the region suffices.
        for (var k = cells.NextMayBorderFree(0); k >= 0; k = cells.NextMayBorderFree(k + 1))
        {
            if (cells.BordersFree(k) && cells.Records[k].Owner == owner)
            {
                gained += Spread(frontier, cells, k, color);
            }
        }

        foreach (var k in cells.StartCells)
        {
            if (IsOwnStart(cells, k, owner))
            {
                gained += Spread(frontier, cells, k, color);
            }
        }

        return gained;
    }

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static bool IsOwnStart(BoardCells cells, int k, int owner)
        => cells.Pixels[k]!.data is { isStartPixel: true } start && start.startPixelIndex == owner;

    /// <summary>Marks the unowned cells of the colour reachable from the cell through that colour; the number newly marked.</summary>
    private static int Spread(Stack<int> frontier, BoardCells cells, int from, byte color)
    {
        var marked = 0;
        frontier.Push(from);
        while (frontier.Count > 0)
        {
            var cell = frontier.Pop();
            for (var s = 0; s < cells.Stride; s++)
            {
                var n = cells.Neighbours[(cell * cells.Stride) + s];
                if (n >= 0 && cells.Records[n] is { Activated: false } record && record.State == color && cells.Mark(n))
                {
                    marked++;
                    frontier.Push(n);
                }
            }
        }

        return marked;
    }

    private IEnumerator Move(Level level, BasePlayer player)
    {
        if (GameController.State is not GameState state)
        {
            Debug.LogError("Bot can't do step");
            yield break;
        }

        var palette = state.Palette;
        var game = GameController.GameNumber;
        yield return new WaitForSeconds(ThinkDelay);
        byte maxState = 0;
        if (!GameController.Finished && game == GameController.GameNumber)
        {
            maxState = ChooseColor(level, player, palette);
        }

        yield return new WaitForSeconds(PressDelay);

        // A move still thinking when its board was decided or replaced never presses.
        if (GameController.Finished || game != GameController.GameNumber || palette.Count == 0)
        {
            yield break;
        }

        palette.AIClick(maxState != 0 ? maxState : palette.Item(SharedRandom.Range(0, palette.Count)).Id);
    }

    private sealed class OpponentState
    {
        public readonly Stack<int> Frontier = new();
        public AI? Instance;
    }
}

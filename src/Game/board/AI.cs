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

    public static AI? instance;

    private static readonly HashSet<Pixel> Gained = new();
    private static readonly Stack<Pixel> Frontier = new();

    public static void Step(Level level, BasePlayer player)
    {
        if (instance is null)
        {
            Debug.LogError("The \"instance\" in the method \"Step\" is equal to null");
            return;
        }

        instance.StartRoutine(instance.Move(level, player));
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
        Gained.Clear();
        var subLevel = level.currentSubLevel!;
        for (var i = 0; i < subLevel.x; i++)
        {
            for (var j = 0; j < subLevel.y; j++)
            {
                var cell = subLevel.matrix[i, j];
                var owned = cell.activated && cell.activatedByPlayer == player.globalPlayerNumber;
                var start = cell.data.isStartPixel && cell.data.startPixelIndex == player.globalPlayerNumber;
                if (owned || start)
                {
                    CalculateForOne(cell, color);
                }
            }
        }

        return Gained.Count;
    }

    protected override void Start() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void CalculateForOne(Pixel cell, byte color)
    {
        Frontier.Push(cell);
        while (Frontier.Count > 0)
        {
            foreach (var neighbour in Frontier.Pop().neighborsArray)
            {
                if (neighbour is { activated: false } && neighbour.data.state == color)
                {
                    Add(neighbour);
                }
            }
        }
    }

    private static void Add(Pixel cell)
    {
        if (Gained.Add(cell))
        {
            Frontier.Push(cell);
        }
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
}

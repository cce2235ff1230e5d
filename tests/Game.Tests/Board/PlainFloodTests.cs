/*
 * Compares the game's flood, its open-neighbour check and the computer's gain count with a simple
 * second implementation. For each step a PlainBoard copies the live cells and predicts which ones
 * will be taken; then the world plays the step, and Captured events record what really happened. A
 * second copy, made after the step, answers the neighbour and gain questions for both players. The
 * copies change their own Cell objects and leave the game's pixels alone, so a prediction cannot
 * disturb the game it is checked against.
 */
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Base;

namespace Game.Tests.Board;

/// <summary>
/// Whole two-player games on random boards of every shape, each step checked against a plain
/// recursive flood over the cells' neighbour slots: the same cells taken in the same order, the same
/// open-neighbour answer and the same gain for every colour.
/// </summary>
public sealed class PlainFloodTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(FigureTypes.Square, 1)]
    [InlineData(FigureTypes.Square, 2)]
    [InlineData(FigureTypes.Circle, 3)]
    [InlineData(FigureTypes.Circle, 4)]
    [InlineData(FigureTypes.Hexagon, 5)]
    [InlineData(FigureTypes.Hexagon, 6)]
    [InlineData(FigureTypes.Rhombe, 7)]
    [InlineData(FigureTypes.Rhombe, 8)]
    public void StepTakesWhatAPlainFloodTakesInItsOrder(FigureTypes shape, int seed)
    {
        // One seeded generator draws the board first and the step colours after it, so a failing
        // case replays the same game.
        var random = new Random(seed);
        world.Start(RandomRows(random, 9, 11), shape, GameMode.PvP);
        var taken = new List<Pixel>();
        foreach (var cell in world.Board.matrix)
        {
            // The handler adds the cell at the moment it is taken, so the list records the order
            // as well as the set.
            cell.Captured += _ => taken.Add(cell);
        }

        // A game may end before 40 steps, and the bound stops one that goes on because the random
        // colours take little.
        for (var step = 0; step < 40 && !Pigmora2.GameController.Finished; step++)
        {
            var mover = Pigmora2.GameController.CurrentPlayer;
            var color = (byte)random.Next(1, 7);
            // The prediction must come before the real step: the copy reads the live cells, and
            // Step reads the mover's unpackedLevel flag.
            var expected = new PlainBoard(world.Board).Step(mover, color);
            // The list is emptied for each step, since a prediction covers one step and not the
            // whole game.
            taken.Clear();

            world.Step(color);

            Assert.Equal(expected, taken.Select(Position));
            // The first copy holds a prediction, so the answers below are taken from a new copy of
            // the board as the game left it.
            var board = new PlainBoard(world.Board);
            Assert.Equal(board.HasOpenNeighbour(), GameLogic.IsHaveNonActivatedPixels(Pigmora2.GameController.Level));
            foreach (var player in Pigmora2.GameController.Players)
            {
                for (byte gainColor = 1; gainColor <= 6; gainColor++)
                {
                    Assert.Equal(board.Gain(player.globalPlayerNumber, gainColor), AI.CountGain(Pigmora2.GameController.Level, player, gainColor));
                }
            }
        }
    }

    /// <summary>
    /// The two corners become the start cells without using a roll. Elsewhere 0 gives a hole, 1
    /// gives an x and 2 to 11 give the digits 1 to 3, so a roll of 7, with remainder 1, gives 2.
    /// ToArray fixes the rolls in row order; a lazy row would roll again each time it was read.
    /// </summary>
    private static string[] RandomRows(Random random, int rows, int columns)
        => Enumerable.Range(0, rows).Select(i => new string(Enumerable.Range(0, columns).Select(j =>
            (i, j) == (0, 0) ? 'a'
            : (i, j) == (rows - 1, columns - 1) ? 'b'
            : random.Next(12) switch { 0 => '.', 1 => 'x', var roll => (char)('1' + (roll % 3)) }).ToArray())).ToArray();

    private static (int, int) Position(Pixel cell) => (cell.data.i, cell.data.j);

    /// <summary>A copy of the board's cells, flooded the plain way: every cell in row-major order, recursively.</summary>
    private sealed class PlainBoard
    {
        private readonly LevelDescription subLevel;
        /// <summary>
        /// Cell is a class, so a change made through this map stays in the copy and is seen by
        /// later lookups.
        /// </summary>
        private readonly Dictionary<Pixel, Cell> cells = new();
        /// <summary>
        /// Item cells that have already been decided. The set and the taken list are not cleared,
        /// so one PlainBoard serves one Step.
        /// </summary>
        private readonly HashSet<Pixel> used = new();
        private readonly List<(int, int)> taken = new();

        public PlainBoard(LevelDescription subLevel)
        {
            this.subLevel = subLevel;
            foreach (var pixel in subLevel.matrix)
            {
                var item = pixel.baseFieldItem;
                // Start is -1 away from the start cells, a value that no owner byte can equal.
                // Action and After are null where there is no item, and Takes relies on that to
                // recognise a plain cell.
                cells[pixel] = new Cell
                {
                    State = pixel.data.state,
                    Activated = pixel.activated,
                    Owner = pixel.activatedByPlayer,
                    Finished = pixel.finished,
                    Start = pixel.data.isStartPixel ? pixel.data.startPixelIndex : -1,
                    Action = item?.ItemActionType,
                    After = item?.ItemAfterActionType,
                };
            }
        }

        /// <summary>The cells the player's step of the colour takes, in the order it takes them.</summary>
        public List<(int, int)> Step(BasePlayer player, byte color)
        {
            var owner = player.globalPlayerNumber;
            // Until the level is unpacked the player owns nothing and the flood would have no
            // source. The start cells become owned here but are not added to taken, because the
            // expected list holds captured neighbours only.
            if (!player.unpackedLevel)
            {
                foreach (var start in Pigmora2.GameController.Level.startPixels[owner].Select(pixel => cells[pixel]))
                {
                    start.State = color;
                    start.Activated = true;
                    start.Owner = owner;
                }
            }

            foreach (var pixel in RowMajor())
            {
                if (IsOwnedBy(pixel, owner) && !cells[pixel].Finished)
                {
                    cells[pixel].State = color;
                }
            }

            // Cells taken by an earlier recursion are visited again in this pass, but they find
            // nothing new because their neighbours were dealt with then.
            foreach (var pixel in RowMajor())
            {
                FloodFrom(pixel, owner, color);
            }

            return taken;
        }

        /// <summary>
        /// State 0 is ruled out on both sides, so a free neighbour without a colour does not keep a
        /// region open.
        /// </summary>
        public bool HasOpenNeighbour() => RowMajor().Any(pixel => cells[pixel] is { Activated: true, State: not 0 }
            && pixel.neighborsArray.Any(n => n is not null && cells[n] is { Activated: false, State: not 0 }));

        public int Gain(byte owner, byte color)
        {
            var gained = new HashSet<Pixel>();
            // The player's own start cells count as sources even before the first step, when they
            // are not yet activated.
            foreach (var pixel in RowMajor().Where(pixel => IsOwnedBy(pixel, owner) || cells[pixel].Start == owner))
            {
                Spread(pixel, color, gained);
            }

            return gained.Count;
        }

        private IEnumerable<Pixel> RowMajor()
            => Enumerable.Range(0, subLevel.x).SelectMany(i => Enumerable.Range(0, subLevel.y).Select(j => subLevel.matrix[i, j]));

        private bool IsOwnedBy(Pixel pixel, byte owner) => cells[pixel].Activated && cells[pixel].Owner == owner;

        /// <summary>
        /// Goes deep before it goes wide, in the order of the neighbour slots. On a square board
        /// a11 over 111, a step of 1 takes 0,1 then 0,2 then 1,2 then 1,1 then 1,0: each new cell
        /// is followed to its end before the next slot is tried. The cell is marked before the
        /// recursion, so it cannot be taken twice.
        /// </summary>
        private void FloodFrom(Pixel pixel, byte owner, byte color)
        {
            if (!IsOwnedBy(pixel, owner))
            {
                return;
            }

            foreach (var neighbour in pixel.neighborsArray)
            {
                if (neighbour is not null && Takes(neighbour, color))
                {
                    cells[neighbour].Activated = true;
                    cells[neighbour].Owner = owner;
                    taken.Add((neighbour.data.i, neighbour.data.j));
                    FloodFrom(neighbour, owner, color);
                }
            }
        }

        /// <summary>
        /// Decides whether the flood may enter a cell and, for an item cell, also records that the
        /// decision was made, so asking twice can give different answers.
        /// </summary>
        private bool Takes(Pixel pixel, byte color)
        {
            var cell = cells[pixel];
            if (cell.Activated || cell.Finished || used.Contains(pixel))
            {
                return false;
            }

            // A NearCapture item is reached by a step of whatever colour; other cells have to
            // match.
            if (cell.State != color && cell.Action != FieldItemActionType.NearCapture)
            {
                return false;
            }

            if (cell.Action is null)
            {
                return true;
            }

            if (cell.Action == FieldItemActionType.NoNeedToCapture)
            {
                return false;
            }

            // Marked before the answer is given, so a Stop item stays refused when another
            // neighbour reaches it. An item of the wrong colour returns earlier and is not marked.
            used.Add(pixel);
            return cell.After != FieldItemAfterActionType.Stop;
        }

        private void Spread(Pixel from, byte color, HashSet<Pixel> gained)
        {
            foreach (var neighbour in from.neighborsArray)
            {
                // Add returns false for a cell already counted, which both ends the recursion and
                // keeps the count free of repeats. Items play no part here: the gain looks at
                // activation and colour alone.
                if (neighbour is not null && cells[neighbour] is { Activated: false } cell && cell.State == color && gained.Add(neighbour))
                {
                    Spread(neighbour, color, gained);
                }
            }
        }

        private sealed class Cell
        {
            public byte State { get; set; }

            public bool Activated { get; set; }

            public byte Owner { get; set; }

            public bool Finished { get; set; }

            public int Start { get; init; }

            public FieldItemActionType? Action { get; init; }

            public FieldItemAfterActionType? After { get; init; }
        }
    }
}

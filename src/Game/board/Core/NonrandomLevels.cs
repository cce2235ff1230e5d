/*
 * Builds certain levels from code and finds them by number. GetLevel looks for an exact number in
 * Generators first, then for a range in GeneratorsPvP, and returns nulls when neither has it. Both
 * kinds of generator start from CreateTemplate, which makes a one-sub-level board; HandMade then
 * writes a colour grid over it, while PvPGenerator marks two start cells. The byte returned beside
 * the level is the task colour, null on two-player boards.
 */
using Pigmora2;

namespace Core;

/// <summary>
/// The levels built in code: the tutorial, the first four campaign levels with fixed colours, and
/// the two-player boards, empty rectangles with a start cell in each of two opposite corners.
/// </summary>
public static class NonrandomLevels
{
    /// <summary>
    /// One-letter aliases give each grid below one character per cell, so the source looks like the
    /// board.
    /// </summary>
    private const ColorType E = ColorType.Void;
    private const ColorType O = ColorType.Orange;
    private const ColorType B = ColorType.Blue;
    private const ColorType G = ColorType.Green;
    private const ColorType Y = ColorType.Yellow;
    private const ColorType V = ColorType.Violet;
    private const ColorType R = ColorType.Red;
    private const ColorType S = ColorType.Start;

    /// <summary>
    /// The values are functions, not levels: each lookup builds a new Level, so changes made during
    /// play do not carry over to the next start.
    /// </summary>
    public static readonly Dictionary<int, Func<(Level Level, byte? Task)>> Generators = new()
    {
        [-20] = TutorialLevelGenerator,
        [1] = FirstLevelGenerator,
        [2] = SecondLevelGenerator,
        [3] = ThirdLevelGenerator,
        [4] = FourthLevelGenerator,
    };

    /// <summary>
    /// The nested Range leaves out its Max, so this entry covers -27 up to and including -5.
    /// </summary>
    public static readonly List<(Range Range, Func<int, (Level Level, byte? Task)> Generator)> GeneratorsPvP =
    [
        (new Range(-27, -4), PvPGenerator),
    ];

    public static bool HasLevel(int levelNumber) => Generators.ContainsKey(levelNumber) || GeneratorsPvP.Exists(entry => entry.Range == levelNumber);

    public static (Level? Level, byte? Task) GetLevel(int levelNumber)
    {
        if (!HasLevel(levelNumber))
        {
            return (null, null);
        }

        // The exact number wins over a range: -20 lies inside the two-player range too, but gives
        // the tutorial.
        if (Generators.TryGetValue(levelNumber, out var generator))
        {
            return generator();
        }

        // Find would return an entry with a null Generator if nothing matched; the HasLevel check
        // above rules that out.
        return GeneratorsPvP.Find(entry => entry.Range == levelNumber).Generator(levelNumber);
    }

    /// <summary>
    /// Here x holds the row count and y the column count. Both, like steps, are stored as bytes and
    /// must fit in 0 to 255, while allSteps keeps the uncast number.
    /// </summary>
    public static Level CreateTemplate(int number, int rows, int columns, int steps, bool withoutRandom, FigureTypes shape, GameMode mode)
    {
        var subLevel = new LevelDescription
        {
            x = (byte)rows,
            y = (byte)columns,
            steps = (byte)steps,
            figureType = shape,
            withoutRandom = withoutRandom,
            matrixData = new PixelData[rows, columns],
        };
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                // Each record carries its own row and column, and starts with state 1 until a
                // caller overwrites it.
                subLevel.matrixData[i, j] = new PixelData { i = (byte)i, j = (byte)j, state = 1 };
            }
        }

        var level = new Level { levelNumber = number, allSteps = steps, levelMode = mode };
        level.subLevels.Add(subLevel);
        return level;
    }

    /// <summary>
    /// The grid may not be larger than the sub-level's matrix, or the indexing throws; cells beyond
    /// a smaller grid keep the template's state.
    /// </summary>
    public static void SetValues(Level level, ColorType[,] grid)
    {
        var records = level.currentSubLevel!.matrixData;
        for (var i = 0; i < grid.GetLength(0); i++)
        {
            for (var j = 0; j < grid.GetLength(1); j++)
            {
                var record = records[i, j];
                record.state = (byte)grid[i, j];
                // The start cell gets index 0, the first player's. These grids hold one S each; a
                // second S would get the same index.
                if (grid[i, j] == ColorType.Start)
                {
                    record.isStartPixel = true;
                    record.startPixelIndex = 0;
                }
            }
        }
    }

    public static (Level Level, byte? Task) TutorialLevelGenerator() => HandMade(-20, 99, ColorType.Orange, new[,]
    {
        { S, B, R, R },
        { B, R, R, Y },
        { V, G, B, V },
        { Y, G, Y, B },
    });

    public static (Level Level, byte? Task) FirstLevelGenerator() => HandMade(1, 14, ColorType.Yellow, new[,]
    {
        { S, V, B, G, Y },
        { R, V, B, R, G },
        { V, V, B, R, R },
        { B, B, R, G, G },
        { B, R, Y, G, Y },
    });

    public static (Level Level, byte? Task) SecondLevelGenerator() => HandMade(2, 16, ColorType.Blue, new[,]
    {
        { E, S, V, R, Y, E },
        { Y, V, Y, R, O, G },
        { Y, R, E, E, Y, Y },
        { R, R, E, E, O, O },
        { Y, O, Y, O, G, B },
        { E, Y, O, G, B, E },
    });

    public static (Level Level, byte? Task) ThirdLevelGenerator() => HandMade(3, 18, ColorType.Green, new[,]
    {
        { E, E, R, Y, V, E, E },
        { E, S, R, Y, V, G, E },
        { Y, R, V, E, O, G, G },
        { O, Y, E, E, E, O, O },
        { O, V, O, E, G, B, B },
        { E, V, G, O, B, G, E },
        { E, E, O, B, G, E, E },
    });

    public static (Level Level, byte? Task) FourthLevelGenerator() => HandMade(4, 19, ColorType.Orange, new[,]
    {
        { E, E, E, G, O, B, E, E, E },
        { E, E, V, Y, Y, R, B, E, E },
        { E, O, V, Y, R, R, Y, G, E },
        { G, B, O, E, E, E, G, B, B },
        { O, S, B, E, E, E, B, O, O },
        { Y, G, B, E, E, E, G, B, O },
        { E, B, O, V, Y, R, Y, G, E },
        { E, E, V, Y, Y, R, R, E, E },
        { E, E, E, G, G, Y, E, E, E },
    });

    public static (Level Level, byte? Task) PvPGenerator(int levelNumber)
    {
        // The number alone decides shape and size: -7, for example, gives a hexagon board of 11
        // rows and 13 columns.
        var (shape, rows, columns) = levelNumber switch
        {
            -5 or -9 or -23 or -24 => (FigureTypes.Square, 9, 9),
            -6 or -10 or -25 => (FigureTypes.Circle, 9, 9),
            -7 or -11 or -26 => (FigureTypes.Hexagon, 11, 13),
            -8 or -12 or -27 => (FigureTypes.Rhombe, 7, 13),
            _ => throw new ArgumentOutOfRangeException(nameof(levelNumber), levelNumber, "No two-player board has this number."),
        };
        // 255 is the largest step count the byte field can hold. Random colours stay allowed here,
        // unlike on the hand-made boards.
        var level = CreateTemplate(levelNumber, rows, columns, 255, false, shape, global::LoadGame.GetMode(levelNumber));
        var records = level.currentSubLevel!.matrixData;
        records[0, 0].isStartPixel = true;
        records[0, 0].startPixelIndex = 0;
        records[rows - 1, columns - 1].isStartPixel = true;
        records[rows - 1, columns - 1].startPixelIndex = 1;
        // On the rhombe board the last row loses its odd columns, 1 to 11, by getting state 0. The
        // second start cell, at (6, 12), is in an even column and keeps its state.
        if (shape == FigureTypes.Rhombe)
        {
            for (var j = 1; j < columns; j += 2)
            {
                records[rows - 1, j].state = 0;
            }
        }

        return (level, null);
    }

    /// <summary>
    /// Takes the board size from the grid, so the two cannot disagree.
    /// </summary>
    private static (Level Level, byte? Task) HandMade(int number, int steps, ColorType task, ColorType[,] grid)
    {
        var level = CreateTemplate(number, grid.GetLength(0), grid.GetLength(1), steps, true, FigureTypes.Square, GameMode.Adventure);
        SetValues(level, grid);
        return (level, (byte)task);
    }

    /// <summary>A half-open range of level numbers: Min included, Max excluded.</summary>
    public readonly record struct Range(int Min, int Max)
    {
        /// <summary>
        /// Lets a range be compared with a plain number as a membership test: for (-27, -4), -27
        /// and -5 are inside and -4 is not.
        /// </summary>
        public static bool operator ==(Range range, int value) => range.Min <= value && value < range.Max;

        /// <summary>
        /// C# demands this operator as the pair of the one above.
        /// </summary>
        public static bool operator !=(Range range, int value) => !(range == value);
    }
}

using Pigmora2;

namespace LevelKit;

/// <summary>
/// The campaign's plan: squares until the circle is introduced at 6, circles to 10, hexagons from
/// 11, rhombi from 16, then a mix of all four; boards grow with the level, holes shape them, and
/// later boards start from several cells. Everything follows from the level number and the seed.
/// </summary>
public static class ShapePlan
{
    public const int FirstLevel = 5;
    public const int LastLevel = 175;

    /// <summary>The last level of the four shapes' introductions; the mix begins after it.</summary>
    public const int LastIntroduction = 20;

    private static readonly FigureTypes[] Shapes = [FigureTypes.Square, FigureTypes.Circle, FigureTypes.Hexagon, FigureTypes.Rhombe];
    private static readonly FigureTypes[] PictureShapes = [FigureTypes.Square, FigureTypes.Circle, FigureTypes.Hexagon];

    public static IEnumerable<LevelPlan> All(int seed) => Enumerable.Range(FirstLevel, LastLevel - FirstLevel + 1).Select(n => For(n, seed));

    public static LevelPlan For(int number, int seed)
    {
        var random = Seeded(seed, number);
        var shape = ShapeOf(number, seed);
        var (rows, columns) = SizeOf(number, shape, random);
        return new LevelPlan(number, shape, rows, columns, HolesOf(number, random), StartsOf(number, random));
    }

    /// <summary>The shape of a level; in the mixed part every run of four plain levels holds each shape once.</summary>
    public static FigureTypes ShapeOf(int number, int seed) => number switch
    {
        < 6 => FigureTypes.Square,
        <= 10 => FigureTypes.Circle,
        <= 15 => FigureTypes.Hexagon,
        <= 20 => FigureTypes.Rhombe,
        _ when number % 5 == 0 => PictureShapes[(number / 5) % PictureShapes.Length],
        _ => MixedShape(number, seed),
    };

    /// <summary>A generator of its own per level, so that changing one level's plan leaves the others alone.</summary>
    public static Random Seeded(int seed, int salt) => new((int)(((uint)seed * 2654435761u) ^ ((uint)salt * 40503u)) & int.MaxValue);

    private static FigureTypes MixedShape(int number, int seed)
    {
        var plain = PlainIndex(number);
        var order = Shapes.ToArray();
        Seeded(seed, 1000 + (plain / 4)).Shuffle(order);
        return order[plain % 4];
    }

    // The how-manyth plain (not picture) level of the mixed part this is, from 0.
    private static int PlainIndex(int number) => (number - 21) - ((number - 21) / 5);

    /// <summary>
    /// Board sizes grow from about 80 cells to about 250. Rows set the cell size on the page, so the
    /// columns stay within what the page's field fits for the shape: square and circle boards no
    /// wider than tall, hexagon columns a little closer together, rhombus columns half as wide.
    /// </summary>
    private static (int Rows, int Columns) SizeOf(int number, FigureTypes shape, Random random)
    {
        var progress = Math.Clamp((number - 21) / 154.0, 0, 1);
        var cells = number <= LastIntroduction ? 78 + (2 * (number - 5)) : 100 + (150 * Math.Pow(progress, 0.8)) + random.Next(-12, 13);

        // Rhombi are the hardest shape to read, so their introduction starts on smaller boards.
        if (number <= LastIntroduction && shape == FigureTypes.Rhombe)
        {
            cells *= 0.85;
        }

        return shape switch
        {
            FigureTypes.Hexagon => Fit((int)Math.Round(Math.Sqrt(cells) - 0.5), 1, 16),
            FigureTypes.Rhombe => Fit((int)Math.Round(Math.Sqrt(cells / 1.7)), 0, 12, columnsPerRow: 1.7),
            _ => Fit((int)Math.Round(Math.Sqrt(cells)), -random.Next(0, 2), 16),
        };
    }

    /// <summary>
    /// Whether the page's field fits a board: its rows set the cell size, so the columns may be no
    /// more than the rows on square and circle boards, one more on hexagon boards (their columns
    /// stand closer), and twice as many on rhombus boards (half a cell apart).
    /// </summary>
    public static bool Fits(FigureTypes shape, int rows, int columns) => columns <= shape switch
    {
        FigureTypes.Hexagon => rows + 1,
        FigureTypes.Rhombe => 2 * rows,
        _ => rows,
    };

    private static (int Rows, int Columns) Fit(int rows, int extraColumns, int maxRows, double columnsPerRow = 1)
    {
        rows = Math.Clamp(rows, 7, maxRows);
        return (rows, (int)Math.Round(rows * columnsPerRow) + extraColumns);
    }

    private static HoleStyle HolesOf(int number, Random random)
    {
        HoleStyle[] styles = number switch
        {
            <= LastIntroduction => [HoleStyle.None, HoleStyle.Corners, HoleStyle.Centre],
            <= 50 => [HoleStyle.Corners, HoleStyle.Centre, HoleStyle.Cross, HoleStyle.Scatter],
            _ => [HoleStyle.Corners, HoleStyle.Centre, HoleStyle.Cross, HoleStyle.Scatter, HoleStyle.Walls, HoleStyle.Walls],
        };
        return styles[random.Next(styles.Length)];
    }

    private static int StartsOf(int number, Random random) => number switch
    {
        < 45 => 1,
        < 100 => random.Next(100) < 35 ? 2 : 1,
        _ => 1 + random.Next(3),
    };
}

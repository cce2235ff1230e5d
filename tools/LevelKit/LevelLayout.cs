using Pigmora2;

namespace LevelKit;

/// <summary>A board as a level file states it: shape, size, holes, start cells and, on picture levels, each cell's colour.</summary>
public sealed class LevelLayout(int number, FigureTypes shape, int rows, int columns)
{
    public int Number { get; } = number;

    public FigureTypes Shape { get; } = shape;

    public int Rows { get; } = rows;

    public int Columns { get; } = columns;

    public bool[,] Holes { get; } = new bool[rows, columns];

    public bool[,] Starts { get; } = new bool[rows, columns];

    /// <summary>Picture colours as six hexadecimal digits, or null on a plain level.</summary>
    public string?[,]? Picture { get; set; }

    public int Steps { get; set; } = 255;

    public int HoleCount => Count(Holes);

    public int StartCount => Count(Starts);

    public bool Inside(int i, int j) => i >= 0 && j >= 0 && i < Rows && j < Columns;

    private static int Count(bool[,] grid)
    {
        var count = 0;
        foreach (var set in grid)
        {
            count += set ? 1 : 0;
        }

        return count;
    }
}

using System.Numerics;

namespace Pigmora2;

/// <summary>
/// The live cells of one sub-level laid out side by side in row-major order. Each cell is a scene
/// object of its own, scattered in memory; a step that read them one by one would pay a cache miss
/// per cell, so the cells on a board keep their colour, owner and flags here instead, and a step
/// walks these arrays. It also remembers which owned cells may still border a cell nobody owns, so
/// that a step looks only at the edge of the regions, not at the whole board.
/// </summary>
internal sealed class BoardCells
{
    private readonly ulong[] mayBorderFree;
    private readonly int[] marks;
    private int stamp;

    private BoardCells(Pixel[,] matrix, int rows, int columns, int stride)
    {
        Matrix = matrix;
        Rows = rows;
        Columns = columns;
        Stride = stride;
        var count = rows * columns;
        Records = new CellRecord[count];
        Pixels = new Pixel?[count];
        Neighbours = new int[count * stride];
        mayBorderFree = new ulong[(count + 63) / 64];
        marks = new int[count];
    }

    /// <summary>The live grid this table was made from.</summary>
    public Pixel[,] Matrix { get; }

    /// <summary>The sub-level's rows when the table was made; positions outside the grid stay empty.</summary>
    public int Rows { get; }

    public int Columns { get; }

    /// <summary>Neighbour slots kept per cell: the largest slot count of the board's shapes.</summary>
    public int Stride { get; }

    /// <summary>The cells' records by row-major index.</summary>
    public CellRecord[] Records { get; }

    public Pixel?[] Pixels { get; }

    /// <summary>Row-major index of the neighbour in each slot (<see cref="Stride"/> per cell), -1 for an empty slot.</summary>
    public int[] Neighbours { get; }

    /// <summary>Cells that were start cells when the board was laid out; a start cell loses the flag later, never gains it.</summary>
    public List<int> StartCells { get; } = new();

    /// <summary>Some cell of the board changes its bridges when its region is recoloured.</summary>
    public bool RecolourTouchesBridges { get; private set; }

    /// <summary>Lays out the sub-level's live grid and moves every cell's state into the table.</summary>
    public static BoardCells Build(LevelDescription subLevel)
    {
        var matrix = subLevel.matrix;
        int rows = subLevel.x;
        int columns = subLevel.y;
        var stride = 0;
        foreach (var cell in matrix)
        {
            stride = Math.Max(stride, cell is null ? 0 : Math.Max(cell.SlotCount, cell.neighborsArray.Length));
        }

        var cells = new BoardCells(matrix, rows, columns, stride);
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                if (i < matrix.GetLength(0) && j < matrix.GetLength(1) && matrix[i, j] is { } cell)
                {
                    cells.Place(i * columns + j, cell);
                }
            }
        }

        for (var k = 0; k < cells.Pixels.Length; k++)
        {
            if (cells.Pixels[k] is { } cell)
            {
                cells.SetNeighbours(k, cell.neighborsArray);
            }
        }

        return cells;
    }

    public void SetActivated(int k, bool activated)
    {
        ref var record = ref Records[k];
        if (record.Activated == activated)
        {
            return;
        }

        record.Activated = activated;
        if (activated)
        {
            MarkMayBorderFree(k);
            return;
        }

        // The relation is symmetric, so the cells that see this one are its own neighbours.
        for (var s = 0; s < Stride; s++)
        {
            var n = Neighbours[k * Stride + s];
            if (n >= 0)
            {
                MarkMayBorderFree(n);
            }
        }
    }

    /// <summary>Takes the cell's neighbour slots; a hole is never walked through, so it keeps none.</summary>
    public void SetNeighbours(int k, Pixel?[] slots)
    {
        var hole = Records[k].State == 0;
        for (var s = 0; s < Stride; s++)
        {
            var neighbour = !hole && s < slots.Length ? slots[s] : null;
            Neighbours[k * Stride + s] = neighbour is not null && neighbour.Board == this ? neighbour.BoardIndex : -1;
        }

        if (Records[k].Activated)
        {
            MarkMayBorderFree(k);
        }
    }

    /// <summary>The first cell from index k on that may border a cell nobody owns, or -1; sees cells marked meanwhile.</summary>
    public int NextMayBorderFree(int k)
    {
        var word = k >> 6;
        if (word >= mayBorderFree.Length)
        {
            return -1;
        }

        var bits = mayBorderFree[word] & (ulong.MaxValue << (k & 63));
        while (bits == 0)
        {
            if (++word == mayBorderFree.Length)
            {
                return -1;
            }

            bits = mayBorderFree[word];
        }

        return (word << 6) + BitOperations.TrailingZeroCount(bits);
    }

    /// <summary>True when the cell is owned and borders a cell nobody owns; a cell that does not is forgotten until that changes.</summary>
    public bool BordersFree(int k)
    {
        if (Records[k].Activated)
        {
            for (var s = 0; s < Stride; s++)
            {
                var n = Neighbours[k * Stride + s];
                if (n >= 0 && !Records[n].Activated)
                {
                    return true;
                }
            }
        }

        mayBorderFree[k >> 6] &= ~(1UL << (k & 63));
        return false;
    }

    /// <summary>Some neighbour of the cell is coloured and owned by nobody.</summary>
    public bool HasOpenNeighbour(int k)
    {
        for (var s = 0; s < Stride; s++)
        {
            var n = Neighbours[k * Stride + s];
            if (n >= 0 && Records[n] is { Activated: false, State: not 0 })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts a new marking: no cell is marked afterwards.</summary>
    public void ClearMarks()
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(marks);
            stamp = 1;
        }
    }

    /// <summary>Marks the cell; false when it was marked already since the last <see cref="ClearMarks"/>.</summary>
    public bool Mark(int k)
    {
        if (marks[k] == stamp)
        {
            return false;
        }

        marks[k] = stamp;
        return true;
    }

    private void Place(int k, Pixel cell)
    {
        Pixels[k] = cell;
        Records[k] = new CellRecord
        {
            State = cell.data.state,
            Owner = cell.activatedByPlayer,
            Activated = cell.activated,
            Finished = cell.finished,
            HasItem = cell.baseFieldItem is not null,
        };
        cell.MoveTo(this, k);
        RecolourTouchesBridges |= cell.UpdatesBridgesOnRecolour;
        if (cell.data.isStartPixel)
        {
            StartCells.Add(k);
        }

        if (cell.activated)
        {
            MarkMayBorderFree(k);
        }
    }

    private void MarkMayBorderFree(int k) => mayBorderFree[k >> 6] |= 1UL << (k & 63);
}

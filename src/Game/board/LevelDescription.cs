/*
 * Holds a board as two parallel grids, stored records in matrixData and live cells in matrix, both
 * indexed by row (below x) and then column (below y). Cells serves a table built from the live
 * grid and cached between calls. EmptyLevel replaces both grids, so the next read of Cells builds
 * a new table. Both copy methods go through CopyWith and yield records only; the copy's live grid
 * stays 0 by 0.
 */
using System.Text;
using Pigmora2.Core.Levels.LevelSticker;
using Pigmora2.Core.Mechanics.Carpet.Data;

namespace Pigmora2;

/// <summary>One sub-level: a rectangular board of one cell shape with its step limit, stored records and live cells.</summary>
public class LevelDescription
{
    public byte x = 8;
    public byte y = 8;
    public byte steps = 20;
    public FigureTypes figureType = FigureTypes.Square;
    public int number;
    public byte[]? screenShotData;
    public List<BaseWallData> Walls = new();
    public List<CarpetGroupData> Carpets = new();
    public StickerLevelData StickerData = new();
    public Dictionary<int, List<Pixel>> Islands = new();
    public bool withoutRandom;
    public string? levelId;
    public PixelData[,] matrixData = new PixelData[0, 0];
    public Pixel[,] matrix = new Pixel[0, 0];
    public int SubLevelIndex;

    private BoardCells? cells;

    /// <summary>Lays out the live grid's table now, so that the first step does not.</summary>
    internal void LayOutCells() => cells = BoardCells.Build(this);

    /// <summary>The live grid's table, laid out again whenever the grid or the board's size has changed.</summary>
    internal BoardCells Cells
    {
        get
        {
            // The table is matched by the identity of the grid array and by its size, not by
            // content: putting another Pixel into the same array does not cause a rebuild here.
            if (cells is null || !ReferenceEquals(cells.Matrix, matrix) || cells.Rows != x || cells.Columns != y)
            {
                cells = BoardCells.Build(this);
            }

            return cells;
        }
    }

    public void EmptyLevel()
    {
        matrixData = new PixelData[x, y];
        matrix = new Pixel[x, y];
        for (var i = 0; i < x; i++)
        {
            for (var j = 0; j < y; j++)
            {
                // State 1 gives each cell a colour, since 0 counts as none. The casts lose nothing
                // because i and j stay below byte sizes.
                matrixData[i, j] = new PixelData { i = (byte)i, j = (byte)j, state = 1, hexColor = string.Empty };
            }
        }
    }

    public LevelDescription Copy() => CopyWith(useLiveRecords: false);

    public LevelDescription CopyFromMatrix() => CopyWith(useLiveRecords: true);

    public override string ToString()
    {
        var text = new StringBuilder();
        for (var i = 0; i < x; i++)
        {
            for (var j = 0; j < y; j++)
            {
                text.Append(matrixData[i, j].state).Append(' ');
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    /// <summary>True when some stored record has a colour and is not a start cell: the task can be drawn from it.</summary>
    public bool HasTaskCandidate()
    {
        // The bounds come from the array and not from x and y, so a grid still at 0 by 0 gives
        // false.
        for (var i = 0; i < matrixData.GetLength(0); i++)
        {
            for (var j = 0; j < matrixData.GetLength(1); j++)
            {
                if (matrixData[i, j].state != 0 && !matrixData[i, j].isStartPixel)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// A live copy always has withoutRandom false; a stored copy keeps the flag.
    /// </summary>
    private LevelDescription CopyWith(bool useLiveRecords)
    {
        var copy = new LevelDescription
        {
            number = number,
            figureType = figureType,
            x = x,
            y = y,
            screenShotData = screenShotData,
            withoutRandom = !useLiveRecords && withoutRandom,
            matrixData = new PixelData[x, y],
        };
        for (var i = 0; i < x; i++)
        {
            for (var j = 0; j < y; j++)
            {
                var stored = matrixData[i, j];
                // Colour, start marks and hexColor follow the chosen source, but position and item
                // always come from the stored record. A cell stored with state 1 and recoloured to
                // 3 is copied live as 3, with its stored item. The live case reads each cell, so
                // matrix must be filled.
                var source = useLiveRecords ? matrix[i, j].data : stored;
                copy.matrixData[i, j] = new PixelData
                {
                    i = stored.i,
                    j = stored.j,
                    isStartPixel = source.isStartPixel,
                    state = source.state,
                    startPixelIndex = source.startPixelIndex,
                    hexColor = source.hexColor,
                    itemType = stored.itemType,
                    BaseFieldItemParam = stored.BaseFieldItemParam,
                };
            }
        }

        // The copy has its own list, yet the wall objects in it are shared with this board, so a
        // change to one shows in both.
        copy.Walls.AddRange(Walls);
        copy.Carpets.AddRange(Carpets);
        return copy;
    }
}

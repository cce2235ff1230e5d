using Pigmora2.Core.GameFiledItems.Base;

namespace Pigmora2;

/// <summary>One cell record: colour state, position, start flag and index, picture colour, field item.</summary>
public class PixelData
{
    private byte stateValue;

    // A live record on a board keeps its colour in the board's table, beside its neighbours'.
    private BoardCells? board;
    private int index;

    public byte state
    {
        get => board is null ? stateValue : board.Records[index].State;
        set
        {
            if (board is null)
            {
                stateValue = value;
                return;
            }

            board.Records[index].State = value;
        }
    }

    public byte i;
    public byte j;
    public bool isStartPixel;
    public byte startPixelIndex;
    public string hexColor = "000000";
    public BaseFieldItemParam? BaseFieldItemParam;
    public FieldItemType itemType = FieldItemType.None;

    /// <summary>From now on the colour lives in the board's table; the table has copied it.</summary>
    internal void MoveTo(BoardCells cells, int k)
    {
        board = cells;
        index = k;
    }

    internal void LeaveBoard()
    {
        stateValue = state;
        board = null;
    }

    /// <summary>A record with the same contents, for a live cell made from a stored record.</summary>
    public PixelData CopyRecord() => new()
    {
        state = state,
        i = i,
        j = j,
        isStartPixel = isStartPixel,
        startPixelIndex = startPixelIndex,
        hexColor = hexColor,
        BaseFieldItemParam = BaseFieldItemParam,
        itemType = itemType,
    };
}

using Pigmora2.Core.GameFiledItems.Base;

namespace Pigmora2;

/// <summary>One cell record: colour state, position, start flag and index, picture colour, field item.</summary>
public class PixelData
{
    private byte stateValue;

    public byte state
    {
        get => stateValue;
        set => stateValue = value;
    }

    public byte i;
    public byte j;
    public bool isStartPixel;
    public byte startPixelIndex;
    public string hexColor = "000000";
    public BaseFieldItemParam? BaseFieldItemParam;
    public FieldItemType itemType = FieldItemType.None;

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

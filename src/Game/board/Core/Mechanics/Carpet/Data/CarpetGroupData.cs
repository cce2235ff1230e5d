namespace Pigmora2.Core.Mechanics.Carpet.Data;

/// <summary>A carpet: its cells and its reward picture.</summary>
public class CarpetGroupData
{
    public List<CarpetItemData> Collection = new();
    public CarpetSpriteParams Params = new();
}

/*
 * Maps the six slot numbers of a hexagon cell to board positions, leaving the column-dependent
 * diagonals to OffsetColumn.
 */
namespace Pigmora2;

/// <summary>A hexagon cell; odd columns stand half a cell lower than even ones.</summary>
public class HexPixel : Pixel
{
    public override int SlotCount => 6;

    /// <summary>
    /// Entry k is the opposite side, (k + 3) % 6: slot 1, right top, pairs with slot 4, left
    /// bottom.
    /// </summary>
    protected override int[] FlippedBridgeOrder => [3, 4, 5, 0, 1, 2];

    public override (int I, int J) NeighbourPosition(int slot, int i, int j) => slot switch
    {
        0 => (i - 1, j),
        1 => OffsetColumn.RightTop(i, j),
        2 => OffsetColumn.RightBottom(i, j),
        3 => (i + 1, j),
        4 => OffsetColumn.LeftBottom(i, j),
        _ => OffsetColumn.LeftTop(i, j),
    };

    public override List<Pixel> GetVerticalNeighbors() => throw new NotImplementedException();

    public override List<Pixel> GetHorizaontallNeighbors() => throw new NotImplementedException();
}

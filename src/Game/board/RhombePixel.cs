/*
 * Gives Pixel the slot geometry by which it finds neighbours, walks rays and reorders bridges.
 */
namespace Pigmora2;

/// <summary>A rhombus cell: the four diagonal neighbours, with the hexagon's column offset.</summary>
public class RhombePixel : Pixel
{
    public override int SlotCount => 4;

    /// <summary>
    /// Place k takes the bridge of the opposite slot, (k + 2) % 4.
    /// </summary>
    protected override int[] FlippedBridgeOrder => [2, 3, 0, 1];

    public override (int I, int J) NeighbourPosition(int slot, int i, int j) => slot switch
    {
        0 => OffsetColumn.RightTop(i, j),
        1 => OffsetColumn.RightBottom(i, j),
        2 => OffsetColumn.LeftBottom(i, j),
        _ => OffsetColumn.LeftTop(i, j),
    };

    /// <summary>
    /// The rising diagonal: from (2, 3), slot 0 leads to (2, 4).
    /// </summary>
    public override List<Pixel> GetVerticalNeighbors() => Rays(0, 2);

    public override List<Pixel> GetHorizaontallNeighbors() => Rays(3, 1);
}

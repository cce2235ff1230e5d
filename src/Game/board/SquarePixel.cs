/*
 * Gives Pixel the square grid's slot geometry, with i as row and j as column.
 */
namespace Pigmora2;

/// <summary>A square cell: top, right, bottom, left.</summary>
public class SquarePixel : Pixel
{
    public override int SlotCount => 4;

    protected override int[] FlippedBridgeOrder => [2, 3, 0, 1];

    /// <summary>
    /// Pixel's block closing relies on this order: 1 right, 2 below, 3 left.
    /// </summary>
    public override (int I, int J) NeighbourPosition(int slot, int i, int j) => slot switch
    {
        0 => (i - 1, j),
        1 => (i, j + 1),
        2 => (i + 1, j),
        _ => (i, j - 1),
    };

    public override List<Pixel> GetVerticalNeighbors() => Rays(0, 2);

    public override List<Pixel> GetHorizaontallNeighbors() => Rays(1, 3);
}

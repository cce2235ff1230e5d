/*
 * Names two sides; a cell's top wall is the Bottom of the cell above.
 */
namespace Pigmora2;

public class SquareWallData : SidedWallData<SquareWallData.Sides>
{
    public SquareWallData()
    {
    }

    public SquareWallData(int i, int j, Sides side)
        : base(i, j, side)
    {
    }

    public enum Sides
    {
        Right = 0,
        Bottom = 1,
    }
}

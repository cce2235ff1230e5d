/*
 * Places a wall on a circle board by cell position and one side, right or bottom.
 */
namespace Pigmora2;

public class CircleWallData : SidedWallData<CircleWallData.Sides>
{
    public CircleWallData()
    {
    }

    public CircleWallData(int i, int j, Sides side)
        : base(i, j, side)
    {
    }

    public enum Sides
    {
        Right = 0,
        Bottom = 1,
    }
}

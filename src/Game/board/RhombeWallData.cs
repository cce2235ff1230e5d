/*
 * Names right-hand sides only; a cell's left wall is its left neighbour's right one.
 */
namespace Pigmora2;

public class RhombeWallData : SidedWallData<RhombeWallData.Sides>
{
    public RhombeWallData()
    {
    }

    public RhombeWallData(int i, int j, Sides side)
        : base(i, j, side)
    {
    }

    public enum Sides
    {
        RightTop = 0,
        RightBottom = 1,
    }
}

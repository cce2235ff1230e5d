/*
 * Names a wall by cell and side; no two listed sides are opposites, so a shared edge has one name.
 */
namespace Pigmora2;

public class HexagonWallData : SidedWallData<HexagonWallData.Sides>
{
    public HexagonWallData()
    {
    }

    public HexagonWallData(int i, int j, Sides side)
        : base(i, j, side)
    {
    }

    public enum Sides
    {
        RightTop = 0,
        RightBottom = 1,
        Bottom = 2,
    }
}

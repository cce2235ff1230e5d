namespace Pigmora2;

public class HexagonWallData : BaseWallData
{
    public HexagonWallData()
    {
    }

    public HexagonWallData(int i, int j, Sides side)
    {
        I = i;
        J = j;
        Side = side;
    }

    public enum Sides
    {
        RightTop = 0,
        RightBottom = 1,
        Bottom = 2,
    }

    public Sides Side;

    public override int SideNumber => (int)Side;
}

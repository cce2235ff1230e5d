namespace Pigmora2;

public class RhombeWallData : BaseWallData
{
    public RhombeWallData()
    {
    }

    public RhombeWallData(int i, int j, Sides side)
    {
        I = i;
        J = j;
        Side = side;
    }

    public enum Sides
    {
        RightTop = 0,
        RightBottom = 1,
    }

    public Sides Side;

    public override int SideNumber => (int)Side;
}

namespace Pigmora2;

public class SquareWallData : BaseWallData
{
    public SquareWallData()
    {
    }

    public SquareWallData(int i, int j, Sides side)
    {
        I = i;
        J = j;
        Side = side;
    }

    public enum Sides
    {
        Right = 0,
        Bottom = 1,
    }

    public Sides Side;

    public override int SideNumber => (int)Side;
}

namespace Pigmora2;

/// <summary>A wall on one named side of its cell; each cell shape names its own sides.</summary>
public abstract class SidedWallData<TSides> : BaseWallData where TSides : struct, Enum
{
    protected SidedWallData()
    {
    }

    protected SidedWallData(int i, int j, TSides side)
    {
        I = i;
        J = j;
        Side = side;
    }

    public TSides Side;

    public override int SideNumber => Convert.ToInt32(Side, System.Globalization.CultureInfo.InvariantCulture);
}

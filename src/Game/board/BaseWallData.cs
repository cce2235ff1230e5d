namespace Pigmora2;

/// <summary>A wall on one side of the cell (I, J).</summary>
public class BaseWallData
{
    public int I;
    public int J;

    /// <summary>The number of the wall's side; a plain record has none.</summary>
    public virtual int SideNumber => -1;
}

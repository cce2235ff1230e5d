namespace Pigmora2.Core.Mechanics.Carpet.Data;

/// <summary>One carpet cell and its number of layers.</summary>
public class CarpetItemData
{
    public int I;
    public int J;
    public int Layers = 1;
}

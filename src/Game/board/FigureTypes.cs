namespace Pigmora2;

/// <summary>The cell shape of a sub-level.</summary>
public enum FigureTypes
{
    Square = 0,
    Circle = 1,
    Hexagon = 2,
    Rhombe = 3,
}

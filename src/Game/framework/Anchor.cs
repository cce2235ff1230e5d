namespace Orvane;

/// <summary>One of the nine points of the screen that an object can be pinned to.</summary>
public enum Anchor
{
    LowerLeft = 0,
    LowerCenter = 1,
    LowerRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    UpperLeft = 6,
    UpperCenter = 7,
    UpperRight = 8,
}

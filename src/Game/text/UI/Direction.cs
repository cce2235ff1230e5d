namespace Orvane.UI;

/// <summary>The axis a slider runs along.</summary>
public enum Direction
{
    Horizontal = 0,
    Vertical = 1,
}

namespace Orvane.UI;

/// <summary>How an interface camera finds what lies under a screen point.</summary>
public enum RaycastType
{
    /// <summary>A ray through the screen point against 3D box colliders.</summary>
    Physics3D = 0,

    /// <summary>A 2D point query at the screen point's world position.</summary>
    Physics2D = 1,
}

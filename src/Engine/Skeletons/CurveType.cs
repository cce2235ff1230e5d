namespace Engine.Skeletons;

/// <summary>How a timeline goes from one key to the next.</summary>
public enum CurveType
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Eased along a cubic curve from (0, 0) to (1, 1) with two control points.</summary>
    Bezier,
}

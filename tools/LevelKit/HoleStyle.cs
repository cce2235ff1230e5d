namespace LevelKit;

/// <summary>How holes shape a board.</summary>
public enum HoleStyle
{
    /// <summary>The whole rectangle.</summary>
    None,

    /// <summary>The corners cut off in steps.</summary>
    Corners,

    /// <summary>A block of holes in the middle, so the flood must go round it.</summary>
    Centre,

    /// <summary>The corners cut off as rectangles, leaving a plus.</summary>
    Cross,

    /// <summary>Holes strewn in a mirror-symmetric pattern.</summary>
    Scatter,

    /// <summary>Lines of holes across the board with narrow gaps to pass through.</summary>
    Walls,
}

namespace Content.Art;

/// <summary>The shapes and icons the art painter draws.</summary>
public enum ShapeKind
{
    RoundedRectangle,
    Circle,

    /// <summary>A hexagon with flat top and bottom, as wide as its box.</summary>
    Hexagon,

    Rhombus,
    Ring,
    Check,
    Cross,
    Plus,

    /// <summary>A triangle pointing right.</summary>
    Play,

    /// <summary>A five-pointed star, one point up.</summary>
    Star,

    /// <summary>Three rising bars, as a table of scores.</summary>
    Bars,

    /// <summary>A square with a quarter circle cut from each corner: it rounds the notch where plates meet.</summary>
    Fillet,

    /// <summary>The fillet turned by 45 degrees, for the notches of diamond plates.</summary>
    DiamondFillet,

    /// <summary>Two dots as tall as the box in a row across it, the outer ones touching its ends.</summary>
    TwoDots,

    /// <summary>Three dots as tall as the box in a row across it, evenly spaced.</summary>
    ThreeDots,
}

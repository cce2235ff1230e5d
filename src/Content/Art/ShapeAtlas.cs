using System.Numerics;
using Engine.Sprites;

namespace Content.Art;

/// <summary>The game's atlas of painted cell shapes, shadows, corner pieces, panels and icons, at both resolutions.</summary>
public static class ShapeAtlas
{
    public const string ResourcePath = "Art/Shapes";

    /// <summary>The pieces by name: cell faces are 100 pixels across, icons 64.</summary>
    public static IReadOnlyList<ArtPiece> Pieces { get; } =
    [
        new("sq_inactive", ShapeKind.RoundedRectangle, 100, 100, Rounding: 22f),
        new("round_inactive", ShapeKind.Circle, 100, 100),
        new("hex_inactive", ShapeKind.Hexagon, 100, 87),
        new("rhomb_inactive", ShapeKind.Rhombus, 100, 100),
        new("square_shadow", ShapeKind.RoundedRectangle, 60, 60, Rounding: 20f, Softness: 10f, Border: new Vector4(24f)),
        new("hexagon_shadow", ShapeKind.Hexagon, 60, 52, Softness: 10f, Border: new Vector4(20f)),
        new("sq_corner", ShapeKind.RoundedRectangle, 24, 24, Rounding: 4f),
        new("rhomb_corner", ShapeKind.Rhombus, 24, 24),
        new("panel", ShapeKind.RoundedRectangle, 64, 64, Rounding: 24f, Border: new Vector4(28f)),
        new("Pixel", ShapeKind.RoundedRectangle, 8, 8),
        new("ring", ShapeKind.Ring, 64, 64, Rounding: 8f),
        new("icon_check", ShapeKind.Check, 64, 64, Rounding: 10f),
        new("icon_cross", ShapeKind.Cross, 64, 64, Rounding: 10f),
        new("icon_plus", ShapeKind.Plus, 64, 64, Rounding: 10f),
        new("icon_play", ShapeKind.Play, 64, 64),
    ];

    public static SpriteCollection Paint() => AtlasPainter.Paint("shapes", Pieces);
}

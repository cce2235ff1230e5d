using System.Numerics;
using Engine.Sprites;
using Content.Style;
using static Content.Board.BoardGeometry;

namespace Content.Art;

/// <summary>The game's atlas of painted cell shapes, shadows, corner pieces, panels and icons, at both resolutions.</summary>
public static class ShapeAtlas
{
    public const string ResourcePath = "Art/Shapes";
    public const string AtlasName = "shapes";

    /// <summary>The pieces by name: board art is painted at twice its drawn size, icons are 64 pixels.</summary>
    public static IReadOnlyList<ArtPiece> Pieces { get; } =
    [
        new("sq_inactive", ShapeKind.RoundedRectangle, Pixels(Face), Pixels(Face), Rounding: Pixels(FaceRounding)),
        new("round_inactive", ShapeKind.Circle, Pixels(Face), Pixels(Face)),
        new("hex_inactive", ShapeKind.Hexagon, Pixels(HexFaceWidth), Pixels(HexFaceHeight)),
        new("rhomb_inactive", ShapeKind.Rhombus, Pixels(RhombFace), Pixels(RhombFace)),
        new("back_square", ShapeKind.RoundedRectangle, Pixels(Plate), Pixels(Plate), Rounding: Pixels(PlateRounding)),
        new("back_hex", ShapeKind.Hexagon, Pixels(HexPlateWidth), Pixels(HexPlateHeight)),
        new("back_rhomb", ShapeKind.Rhombus, Pixels(RhombPlate), Pixels(RhombPlate)),
        new("bridge", ShapeKind.RoundedRectangle, 16, 16),
        new("sq_corner", ShapeKind.Fillet, 40, 40),
        new("rhomb_corner", ShapeKind.DiamondFillet, 40, 40),
        new("panel", ShapeKind.RoundedRectangle, 64, 64, Rounding: 24f, Border: new Vector4(28f)),
        new("Pixel", ShapeKind.RoundedRectangle, 8, 8),
        new("ring", ShapeKind.Ring, 64, 64, Rounding: 8f),
        new("icon_check", ShapeKind.Check, 64, 64, Rounding: 10f),
        new("icon_cross", ShapeKind.Cross, 64, 64, Rounding: 10f),
        new("icon_plus", ShapeKind.Plus, 64, 64, Rounding: 10f),
        new("icon_play", ShapeKind.Play, 64, 64),
        new("inst_icon", ShapeKind.Ring, 64, 64, Rounding: 12f),
        new("yt_icon", ShapeKind.Play, 64, 64),
        new("fb_icon", ShapeKind.Plus, 64, 64, Rounding: 12f),
        new("icon_star", ShapeKind.Star, 64, 64),
        new("icon_bars", ShapeKind.Bars, 64, 64, Rounding: 12f),
        new(TwoDots, ShapeKind.TwoDots, DotRowWidth(2), DotSize),
        new(ThreeDots, ShapeKind.ThreeDots, DotRowWidth(3), DotSize),
    ];

    /// <summary>Rows of small dots, as a level's stars: a dot and the gap after it are <see cref="DotStep"/> times a dot.</summary>
    public const string TwoDots = "dots_2";
    public const string ThreeDots = "dots_3";
    public const float DotStep = 0.19f / 0.15f;
    private const int DotSize = 32;

    private static int DotRowWidth(int dots) => (int)MathF.Round(DotSize * (1f + ((dots - 1) * DotStep)));

    /// <summary>A hexagon face leaves the same gap along its edges as a square face does.</summary>
    public const float HexFaceHeight = HexHeight - Gap;
    public const float HexFaceWidth = HexFaceHeight / 0.8660254f;
    public const float HexPlateHeight = HexHeight + 0.06f;
    public const float HexPlateWidth = HexPlateHeight / 0.8660254f;

    /// <summary>Diamond faces and plates, measured corner to corner.</summary>
    public const float RhombFace = RhombSlot - (Gap * 1.41421356f);
    public const float RhombPlate = RhombSlot + 0.08f;
}

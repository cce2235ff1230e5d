using System.Numerics;
using Content.Style;
using Engine.Sprites;

namespace Content.Art;

/// <summary>
/// The board's shadows: soft ink slices at 140 pixels a unit, so a shadow sized for the widest
/// board outline stays close to its plate and costs little to draw.
/// </summary>
public static class ShadowAtlas
{
    public const string ResourcePath = "Art/Shadows";
    public const string AtlasName = "shadows";
    public const float PixelsPerUnit = 140f;

    public static IReadOnlyList<ArtPiece> Pieces { get; } =
    [
        new("square_shadow", ShapeKind.RoundedRectangle, 100, 100, Rounding: 20f, Softness: 18f, Border: new Vector4(44f), Inset: 10f, Fill: InterfaceStyle.BoardShadowInk, ShapeOffset: new Vector2(8f, -8f)),
        new("hexagon_shadow", ShapeKind.Hexagon, 100, 100, Softness: 18f, Border: new Vector4(44f), Inset: 12f, Fill: InterfaceStyle.BoardShadowInk, ShapeOffset: new Vector2(6f, -6f)),
    ];
}

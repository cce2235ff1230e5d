namespace Content.Board;

/// <summary>
/// The sizes of the board's art in a cell's own units, before the layout scales it. A cell slot is
/// 0.7 across; the coloured face leaves a gap of 0.08 to its neighbours, through which the plates
/// behind show, and the plates overlap a little so the board reads as one surface.
/// </summary>
public static class BoardGeometry
{
    public const float Pitch = 0.7f;
    public const float Gap = 0.07f;
    public const float Face = Pitch - Gap;
    public const float FaceRounding = 0.15f;
    public const float Plate = Pitch + 0.07f;
    public const float PlateRounding = 0.1f;

    /// <summary>The side of the square that closes the gap where four faces of one owner meet: it reaches past the faces' rounded corners.</summary>
    public const float BlockPiece = Gap + (2f * FaceRounding);

    /// <summary>Flat-topped hexagons: a slot as wide as a square's, and as high as a regular hexagon of that width.</summary>
    public const float HexWidth = Pitch;
    public const float HexHeight = Pitch * 0.8660254f;

    /// <summary>Diamonds stand on a 0.9 by 0.9 slot, half a slot apart in columns.</summary>
    public const float RhombSlot = 0.9f;

    /// <summary>Sprites are painted at twice their drawn size and drawn at half scale, as the cell art is.</summary>
    public const float SpriteScale = 0.5f;

    /// <summary>Atlas pixels of a length in cell units, drawn at <see cref="SpriteScale"/>.</summary>
    public static int Pixels(float units) => (int)MathF.Round(units * 100f / SpriteScale);

    /// <summary>Skeleton units (hundredths) of a length in cell units.</summary>
    public static float SkeletonUnits(float units) => units * 100f;
}

using Content.Art;
using Engine.Sprites;

namespace Content.Widgets;

/// <summary>
/// The widgets' own pictures: a round-ended track that slices to any length, the full-length bar
/// that progress fills cut from (pinned at its left end, so a shorter fill grows from the left),
/// and a plain square for the screen veil.
/// </summary>
public static class WidgetArt
{
    public const string ResourcePath = "Art/Widgets";
    public const string Track = "track";
    public const string Fill = "fill";
    public const string Veil = "veil";

    public const float FillWidth = 5f;
    public const float FillHeight = 0.22f;

    private const float PixelsPerUnit = 100f;

    private static readonly ArtPiece[] Pieces =
    [
        new(Track, ShapeKind.RoundedRectangle, 64, 32, Rounding: 16f, Border: new Vector4(16f)),
        new(Fill, ShapeKind.RoundedRectangle, (int)(FillWidth * PixelsPerUnit), (int)(FillHeight * PixelsPerUnit), Rounding: FillHeight * PixelsPerUnit / 2f),
        new(Veil, ShapeKind.RoundedRectangle, 16, 16),
    ];

    /// <summary>The pixel size of the fill in the normal atlas, for sprites that stretch it.</summary>
    public static Vector2 FillPixels => new(FillWidth * PixelsPerUnit, FillHeight * PixelsPerUnit);

    public static SpriteCollection Paint()
    {
        var painted = AtlasPainter.Paint("widgets", Pieces);
        return new SpriteCollection(painted.Name, PinFillLeft(painted.NormalAtlas), painted.DoubleAtlas is { } twice ? PinFillLeft(twice) : null);
    }

    private static SpriteAtlas PinFillLeft(SpriteAtlas atlas)
        => new(atlas.Texture, atlas.Regions.Select(region => region.Name == Fill ? region with { Pivot = new Vector2(0f, 0.5f) } : region), atlas.PixelsPerUnit);
}

using System.Numerics;

namespace Engine.Sprites;

/// <summary>
/// A sprite cut by its slice borders into nine parts: the corners keep their size, the edges
/// stretch along one axis and the centre along both, so a frame fits any size.
/// </summary>
public sealed class SlicedSprite : BaseSprite
{
    private Vector2 dimensions = new(100f, 100f);
    private int hiddenSlices;

    /// <summary>The drawn size in pixels of the collection's normal atlas, before the sprite scale.</summary>
    public Vector2 Dimensions
    {
        get => dimensions;
        set => Change(ref dimensions, value);
    }

    /// <summary>
    /// Parts left undrawn, one bit each, bottom row first and left to right within a row (bit 4 is
    /// the centre): for a frame whose parts something opaque in front always covers.
    /// </summary>
    public int HiddenSlices
    {
        get => hiddenSlices;
        set => Change(ref hiddenSlices, value);
    }

    private protected override int QuadCount(SpriteDefinition sprite) => 9;

    private protected override void Build(SpriteDefinition sprite, QuadMeshWriter quads, Color32 tint)
    {
        var size = dimensions * sprite.Collection.UnitsPerPixel;
        var border = sprite.Border;
        var fit = Fit(border.X + border.Z, size.X);
        var fitY = Fit(border.Y + border.W, size.Y);
        var min = -sprite.Pivot * size;
        Span<float> xs = [min.X, min.X + (border.X * fit), min.X + size.X - (border.Z * fit), min.X + size.X];
        Span<float> ys = [min.Y, min.Y + (border.Y * fitY), min.Y + size.Y - (border.W * fitY), min.Y + size.Y];

        var uv = sprite.UvRect;
        var spriteSize = sprite.Size;
        var du = uv.Width / spriteSize.X;
        var dv = uv.Height / spriteSize.Y;
        Span<float> us = [uv.XMin, uv.XMin + (border.X * du), uv.XMax - (border.Z * du), uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + (border.Y * dv), uv.YMax - (border.W * dv), uv.YMax];

        var scale = Scale2;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if ((hiddenSlices & (1 << ((row * 3) + column))) != 0)
                {
                    // Kept as an empty quad, so hiding parts never resizes the mesh.
                    quads.Add(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, tint);
                    continue;
                }

                quads.Add(
                    new Vector2(xs[column], ys[row]) * scale,
                    new Vector2(xs[column + 1], ys[row + 1]) * scale,
                    new Vector2(us[column], vs[row]),
                    new Vector2(us[column + 1], vs[row + 1]),
                    tint);
            }
        }
    }

    /// <summary>Borders wider than the sprite shrink together so they still meet.</summary>
    private static float Fit(float borders, float size) => borders > size && borders > 0f ? size / borders : 1f;
}

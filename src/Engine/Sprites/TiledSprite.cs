using System.Numerics;

namespace Engine.Sprites;

/// <summary>A sprite repeated at its own size over a rectangle; the last row and column are cut to fit.</summary>
public sealed class TiledSprite : BaseSprite
{
    private Vector2 dimensions = new(100f, 100f);

    /// <summary>The covered size in pixels of the collection's normal atlas, before the sprite scale.</summary>
    public Vector2 Dimensions
    {
        get => dimensions;
        set => Change(ref dimensions, value);
    }

    private protected override int QuadCount(SpriteDefinition sprite)
    {
        var (columns, rows) = Tiles(sprite);
        return columns * rows;
    }

    private protected override void Build(SpriteDefinition sprite, QuadMeshWriter quads, Color32 tint)
    {
        var size = Area(sprite);
        var tile = sprite.Size;
        var uv = sprite.UvRect;
        var min = -sprite.Pivot * size;
        var scale = Scale2;
        var (columns, rows) = Tiles(sprite);
        for (var row = 0; row < rows; row++)
        {
            var y0 = row * tile.Y;
            var height = MathF.Min(tile.Y, size.Y - y0);
            for (var column = 0; column < columns; column++)
            {
                var x0 = column * tile.X;
                var width = MathF.Min(tile.X, size.X - x0);
                var corner = min + new Vector2(x0, y0);
                var uvMax = new Vector2(uv.XMin + (uv.Width * width / tile.X), uv.YMin + (uv.Height * height / tile.Y));
                quads.Add(corner * scale, (corner + new Vector2(width, height)) * scale, uv.Min, uvMax, tint);
            }
        }
    }

    private Vector2 Area(SpriteDefinition sprite) => Vector2.Max(dimensions, Vector2.Zero) * sprite.Collection.UnitsPerPixel;

    private (int Columns, int Rows) Tiles(SpriteDefinition sprite)
    {
        var size = Area(sprite);
        var tile = sprite.Size;
        if (tile.X <= 0f || tile.Y <= 0f)
        {
            return (0, 0);
        }

        // A hair of tolerance keeps an exact multiple from gaining a sliver of a tile.
        return ((int)MathF.Ceiling((size.X / tile.X) - 1e-4f), (int)MathF.Ceiling((size.Y / tile.Y) - 1e-4f));
    }
}

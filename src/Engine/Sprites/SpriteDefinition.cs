using System.Numerics;
using Engine.Rendering;

namespace Engine.Sprites;

/// <summary>
/// One sprite of a collection, as the collection's active atlas draws it. Sizes are in world units
/// and do not change with the resolution; texture coordinates do.
/// </summary>
public sealed class SpriteDefinition
{
    internal SpriteDefinition(SpriteCollection collection, int id)
    {
        Collection = collection;
        Id = id;
    }

    public SpriteCollection Collection { get; }

    public int Id { get; }

    public string Name => Collection.NormalAtlas.Regions[Id].Name;

    public SpriteRegion Region => Collection.ActiveAtlas.Regions[Id];

    public Texture2D Texture => Collection.ActiveAtlas.Texture;

    public Vector2 Pivot => Region.Pivot;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size
    {
        get
        {
            var atlas = Collection.ActiveAtlas;
            return atlas.Regions[Id].Rect.Size / atlas.PixelsPerUnit;
        }
    }

    /// <summary>Slice borders in world units: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border
    {
        get
        {
            var atlas = Collection.ActiveAtlas;
            return atlas.Regions[Id].Border / atlas.PixelsPerUnit;
        }
    }

    /// <summary>The sprite's rectangle around its pivot, unscaled, in local units.</summary>
    public Bounds Bounds
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(min + size, 0f));
        }
    }

    /// <summary>The region in texture coordinates from 0 to 1.</summary>
    public Rect UvRect
    {
        get
        {
            var texture = Texture;
            var rect = Region.Rect;
            return new Rect(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);
        }
    }

    /// <summary>The four corner texture coordinates: bottom left, bottom right, top left, top right.</summary>
    public Vector2[] Uvs
    {
        get
        {
            var uv = UvRect;
            return [uv.Min, new Vector2(uv.XMax, uv.YMin), new Vector2(uv.XMin, uv.YMax), uv.Max];
        }
    }
}

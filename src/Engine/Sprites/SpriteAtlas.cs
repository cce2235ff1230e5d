using Engine.Rendering;

namespace Engine.Sprites;

/// <summary>One texture with its named regions at one resolution, and the material every sprite of it shares.</summary>
public sealed class SpriteAtlas
{
    private readonly SpriteRegion[] regions;

    public SpriteAtlas(Texture2D texture, IEnumerable<SpriteRegion> regions, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelsPerUnit <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "An atlas needs a positive number of pixels per world unit.");
        }

        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        this.regions = regions.ToArray();
        Material = new Material(Shader.UnlitTextured, texture, texture.Name);
        Materials = [Material];
    }

    public Texture2D Texture { get; }

    public float PixelsPerUnit { get; }

    public IReadOnlyList<SpriteRegion> Regions => regions;

    public Material Material { get; }

    /// <summary>The one-entry material list renderers of this atlas share, so drawing them allocates nothing.</summary>
    internal Material[] Materials { get; }
}

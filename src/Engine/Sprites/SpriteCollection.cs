using System.Numerics;
using Engine.Rendering;

namespace Engine.Sprites;

/// <summary>
/// Named sprites in an atlas at normal resolution and, optionally, in a double-resolution atlas with
/// the same names in the same order. Which atlas is drawn follows <see cref="GlobalResolution"/>
/// unless the collection is pinned to one (<see cref="Pin"/>); a switch keeps every size in world
/// units, so only sharpness changes.
/// </summary>
public sealed class SpriteCollection
{
    private readonly SpriteDefinition[] definitions;
    private readonly Dictionary<string, int> idsByName = new(StringComparer.Ordinal);
    private readonly SpriteResolution? pinned;
    private readonly Lazy<SpriteAtlas>? doubleAtlas;

    public SpriteCollection(string name, SpriteAtlas normal, SpriteAtlas? doubleResolution = null)
        : this(name, normal, doubleResolution is null ? null : new Lazy<SpriteAtlas>(doubleResolution), null)
    {
        CheckSameNames(name, normal, doubleResolution);
    }

    /// <summary>
    /// A collection whose double-resolution atlas is asked of <paramref name="doubleResolution"/>
    /// only when it is first drawn or read: most screens never draw it.
    /// </summary>
    public SpriteCollection(string name, SpriteAtlas normal, Func<SpriteAtlas> doubleResolution)
        : this(name, normal, new Lazy<SpriteAtlas>(() => Checked(name, normal, doubleResolution())), null)
    {
    }

    private SpriteCollection(string name, SpriteAtlas normal, Lazy<SpriteAtlas>? doubleAtlas, SpriteResolution? pinned)
    {
        ArgumentNullException.ThrowIfNull(normal);
        Name = name;
        NormalAtlas = normal;
        this.doubleAtlas = doubleAtlas;
        this.pinned = pinned;
        definitions = new SpriteDefinition[normal.Regions.Count];
        for (var i = 0; i < definitions.Length; i++)
        {
            definitions[i] = new SpriteDefinition(this, i);
            idsByName.TryAdd(normal.Regions[i].Name, i);
        }
    }

    /// <summary>The resolution of every collection that is not pinned, for the running world.</summary>
    public static SpriteResolution GlobalResolution
    {
        get => Runtime.Current.Service<SpriteKitSettings>().Resolution;
        set => Runtime.Current.Service<SpriteKitSettings>().Resolution = value;
    }

    public string Name { get; }

    public SpriteAtlas NormalAtlas { get; }

    public SpriteAtlas? DoubleAtlas => doubleAtlas?.Value;

    /// <summary>The resolution drawn now: the pinned one, else the global one; always normal without a double atlas.</summary>
    public SpriteResolution Resolution => doubleAtlas is null ? SpriteResolution.Normal : pinned ?? GlobalResolution;

    public SpriteAtlas ActiveAtlas => Resolution == SpriteResolution.Double ? DoubleAtlas! : NormalAtlas;

    public Material Material => ActiveAtlas.Material;

    public IReadOnlyList<SpriteDefinition> Definitions => definitions;

    /// <summary>World units per pixel of the normal atlas: the unit of sliced and tiled dimensions.</summary>
    public float UnitsPerPixel => 1f / NormalAtlas.PixelsPerUnit;

    public SpriteDefinition this[int spriteId] => definitions[spriteId];

    /// <summary>The id of the sprite of this name, or -1.</summary>
    public int GetSpriteIdByName(string name) => idsByName.TryGetValue(name, out var id) ? id : -1;

    /// <summary>The sprite of this name, or null.</summary>
    public SpriteDefinition? GetSprite(string name) => idsByName.TryGetValue(name, out var id) ? definitions[id] : null;

    /// <summary>A collection over the same atlases that always draws at one resolution.</summary>
    public SpriteCollection Pin(SpriteResolution resolution) => new(Name, NormalAtlas, doubleAtlas, resolution);

    /// <summary>A one-sprite collection over a texture made at run time (a download, a rendering).</summary>
    public static SpriteCollection FromTexture(Texture2D texture, string? name = null, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var spriteName = name ?? texture.Name;
        var region = new SpriteRegion(spriteName, new Rect(0, 0, texture.Width, texture.Height), pivot ?? new Vector2(0.5f, 0.5f));
        return new SpriteCollection(spriteName, new SpriteAtlas(texture, [region], pixelsPerUnit));
    }

    /// <summary>The shared material list of the active atlas; renderers take it as it is and never change it.</summary>
    public Material[] Materials => ActiveAtlas.Materials;

    private static SpriteAtlas Checked(string name, SpriteAtlas normal, SpriteAtlas doubleResolution)
    {
        CheckSameNames(name, normal, doubleResolution);
        return doubleResolution;
    }

    private static void CheckSameNames(string name, SpriteAtlas normal, SpriteAtlas? doubleResolution)
    {
        if (doubleResolution is null)
        {
            return;
        }

        var same = normal.Regions.Count == doubleResolution.Regions.Count
            && normal.Regions.Select(region => region.Name).SequenceEqual(doubleResolution.Regions.Select(region => region.Name));
        if (!same)
        {
            throw new ArgumentException($"The double-resolution atlas of '{name}' must hold the same sprites in the same order as its normal atlas.", nameof(doubleResolution));
        }
    }
}

using System.Numerics;
using Engine.Rendering;

namespace Engine.Sprites;

/// <summary>
/// A sprite of a collection drawn by its own mesh, with a tint and a sprite scale of its own (apart
/// from the transform's). The mesh is built when something it depends on changed, at the latest
/// when it is drawn; an unchanged sprite costs nothing per frame.
/// </summary>
public abstract class BaseSprite : Renderer
{
    private readonly Mesh mesh;
    private readonly QuadMeshWriter writer;
    private SpriteCollection? collection;
    private int spriteId = -1;
    private Color color = Color.White;
    private Vector3 scale = Vector3.One;
    private bool dirty = true;
    private SpriteResolution builtResolution;

    protected BaseSprite()
    {
        mesh = new Mesh { Name = GetType().Name };
        writer = new QuadMeshWriter(mesh);
    }

    public SpriteCollection? Collection => collection;

    public int SpriteId => spriteId;

    /// <summary>The sprite shown, or null before one is set.</summary>
    public SpriteDefinition? CurrentSprite => collection is null || spriteId < 0 ? null : collection[spriteId];

    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    public Vector3 Scale
    {
        get => scale;
        set => Change(ref scale, value);
    }

    /// <summary>Shows the sprite of this name from the current collection; an unknown name is logged and changes nothing.</summary>
    public void SetSprite(string spriteName)
    {
        if (collection is null)
        {
            Debug.LogError($"The sprite '{spriteName}' cannot be shown on '{Name}': it has no sprite collection.");
            return;
        }

        SetSprite(collection, spriteName);
    }

    public void SetSprite(SpriteCollection spriteCollection, string spriteName)
    {
        ArgumentNullException.ThrowIfNull(spriteCollection);
        var id = spriteCollection.GetSpriteIdByName(spriteName);
        if (id < 0)
        {
            Debug.LogError($"The sprite collection '{spriteCollection.Name}' has no sprite '{spriteName}'.");
            return;
        }

        SetSprite(spriteCollection, id);
    }

    public void SetSprite(SpriteCollection spriteCollection, int id)
    {
        ArgumentNullException.ThrowIfNull(spriteCollection);
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, spriteCollection.Definitions.Count);
        if (collection != spriteCollection || spriteId != id)
        {
            collection = spriteCollection;
            spriteId = id;
            dirty = true;
        }
    }

    /// <summary>Builds the mesh now, whatever changed.</summary>
    public void ForceBuild()
    {
        dirty = true;
        GetMesh();
    }

    /// <summary>What is drawn, in local units, the sprite scale included.</summary>
    public Bounds GetBounds() => GetMesh()?.Bounds ?? default;

    public override Mesh? GetMesh()
    {
        var sprite = CurrentSprite;
        if (sprite is null)
        {
            return null;
        }

        var resolution = sprite.Collection.Resolution;
        if (dirty || resolution != builtResolution)
        {
            dirty = false;
            builtResolution = resolution;
            Materials = sprite.Collection.Materials;
            writer.Begin(QuadCount(sprite));
            Build(sprite, writer, color);
            writer.End();
        }

        return mesh;
    }

    /// <summary>How many quads <see cref="Build"/> will write for this sprite.</summary>
    private protected abstract int QuadCount(SpriteDefinition sprite);

    private protected abstract void Build(SpriteDefinition sprite, QuadMeshWriter quads, Color32 tint);

    /// <summary>Marks the mesh for a rebuild when a value really changed.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }

    private protected Vector2 Scale2 => new(scale.X, scale.Y);
}

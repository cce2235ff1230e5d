/*
 * Keeps one four-vertex mesh for its whole life and rewrites its arrays in place when the sprite,
 * colour or a flip changes. GetMesh also supplies a default material and keeps its texture matched
 * to the sprite.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws one sprite as a tinted quad.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly Mesh mesh = new() { Name = "Sprite quad" };
    private readonly Vector3[] corners = new Vector3[4];
    private readonly Vector2[] uvs = new Vector2[4];
    private readonly Color32[] tints = new Color32[4];
    private Sprite? sprite;
    private Color color = Color.White;
    private bool flipX;
    private bool flipY;
    private bool dirty = true;
    private Material? ownMaterial;

    public SpriteRenderer()
    {
        // The mesh holds these same arrays, which is why Rebuild can write to them without
        // assigning them again.
        mesh.Vertices = corners;
        mesh.Uv = uvs;
        mesh.Colors = tints;
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
    }

    public Sprite? Sprite
    {
        get => sprite;
        set => Set(ref sprite, value);
    }

    public Color Color
    {
        get => color;
        set => Set(ref color, value);
    }

    public bool FlipX
    {
        get => flipX;
        set => Set(ref flipX, value);
    }

    public bool FlipY
    {
        get => flipY;
        set => Set(ref flipY, value);
    }

    public override Mesh? GetMesh()
    {
        if (sprite is null)
        {
            return null;
        }

        // A material set by the caller is left in place; the default one fills in only when there
        // is none.
        if (ownMaterial is null || Material is null)
        {
            ownMaterial = new Material(Shader.UnlitTextured, sprite.Texture, "Sprite");
            Material ??= ownMaterial;
        }

        // Only the default material follows the sprite's texture. A caller's material keeps its
        // own.
        if (ownMaterial == Material)
        {
            ownMaterial.MainTexture = sprite.Texture;
        }

        if (dirty)
        {
            Rebuild(sprite);
        }

        return mesh;
    }

    private void Rebuild(Sprite current)
    {
        dirty = false;
        var size = current.WorldSize;
        // Places the pivot at the object's origin: a size of (2, 1) with pivot (0.5, 0.5) spans
        // (-1, -0.5) to (1, 0.5).
        var min = -current.Pivot * size;
        var max = min + size;
        corners[0] = new Vector3(min.X, min.Y, 0f);
        corners[1] = new Vector3(min.X, max.Y, 0f);
        corners[2] = new Vector3(max.X, max.Y, 0f);
        corners[3] = new Vector3(max.X, min.Y, 0f);

        var texture = current.Texture;
        // Pixel edges become fractions of the texture: 64 to 128 in a width of 256 gives 0.25 to
        // 0.5.
        var u0 = current.Rect.XMin / texture.Width;
        var u1 = current.Rect.XMax / texture.Width;
        var v0 = current.Rect.YMin / texture.Height;
        var v1 = current.Rect.YMax / texture.Height;
        // Flips swap texture coordinates, not corners, so the quad keeps its place around the
        // pivot and its winding.
        if (flipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (flipY)
        {
            (v0, v1) = (v1, v0);
        }

        uvs[0] = new Vector2(u0, v0);
        uvs[1] = new Vector2(u0, v1);
        uvs[2] = new Vector2(u1, v1);
        uvs[3] = new Vector2(u1, v0);
        Array.Fill(tints, (Color32)color);
        // Writing into the arrays does not raise the mesh's version, so without this call the
        // backend would not know to upload again.
        mesh.MarkChanged();
        mesh.RecalculateBounds();
    }

    /// <summary>
    /// Setting an equal value leaves dirty alone, so assigning the same colour each frame costs no
    /// rebuild.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }
}

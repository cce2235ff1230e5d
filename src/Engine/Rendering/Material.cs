namespace Engine.Rendering;

/// <summary>How a renderer's triangles are drawn: a shader, a texture, a tint and a place in the draw queue.</summary>
public sealed class Material
{
    public const int GeometryQueue = 2000;
    public const int TransparentQueue = 3000;

    public Material(Shader shader, Texture2D? mainTexture = null, string name = "Material")
    {
        Shader = shader;
        MainTexture = mainTexture;
        Name = name;
        RenderQueue = shader.Kind == ShaderKind.DepthMask ? GeometryQueue : TransparentQueue;
    }

    public Material(Material source)
    {
        Shader = source.Shader;
        MainTexture = source.MainTexture;
        Color = source.Color;
        Name = source.Name;
        RenderQueue = source.RenderQueue;
    }

    public string Name { get; set; }

    public Shader Shader { get; set; }

    public Texture2D? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Lower queues draw first within a sorting order.</summary>
    public int RenderQueue { get; set; }
}

namespace Engine.Rendering;

/// <summary>A named way of drawing. The game finds shaders by name; each maps to one kind the backend draws.</summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> known = new(StringComparer.Ordinal);

    public Shader(string name, ShaderKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public static Shader UnlitTextured { get; } = Register(new Shader("Unlit/Transparent", ShaderKind.UnlitTextured));

    public static Shader DepthMask { get; } = Register(new Shader("Depth/Mask", ShaderKind.DepthMask));

    public string Name { get; }

    public ShaderKind Kind { get; }

    public static Shader Register(Shader shader)
    {
        lock (known)
        {
            known[shader.Name] = shader;
        }

        return shader;
    }

    /// <summary>The registered shader of this name, or null.</summary>
    public static Shader? Find(string name)
    {
        lock (known)
        {
            return known.GetValueOrDefault(name);
        }
    }
}

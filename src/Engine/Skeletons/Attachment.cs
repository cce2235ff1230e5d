using Engine.Sprites;

namespace Engine.Skeletons;

/// <summary>Something a slot shows, drawn from a region of a sprite collection.</summary>
public abstract class Attachment
{
    protected Attachment(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>The name of the region it is drawn from.</summary>
    public string Path { get; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The region it is drawn from; null draws nothing.</summary>
    public SpriteDefinition? Region { get; set; }
}

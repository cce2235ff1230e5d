namespace Engine.Sprites;

/// <summary>The resolution every unpinned collection of one runtime draws with.</summary>
internal sealed class SpriteKitSettings
{
    public SpriteResolution Resolution { get; set; } = SpriteResolution.Normal;
}

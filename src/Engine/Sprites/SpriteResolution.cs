namespace Engine.Sprites;

/// <summary>Which of a collection's two atlases is drawn. Both hold the same names at the same world sizes.</summary>
public enum SpriteResolution
{
    Normal,
    Double,
}

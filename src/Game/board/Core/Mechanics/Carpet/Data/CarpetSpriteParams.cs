namespace Pigmora2.Core.Mechanics.Carpet.Data;

/// <summary>The look of a carpet's reward picture.</summary>
public class CarpetSpriteParams
{
    public CarpetItemType Type;
    public float Scale;
    public float Rotation;
}

namespace Pigmora2;

/// <summary>The scene part of one bridge object on a cell template.</summary>
public class BridgeComponent : Behaviour
{
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
}

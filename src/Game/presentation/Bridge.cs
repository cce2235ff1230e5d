namespace Pigmora2;

/// <summary>One bridge between two neighbouring cells.</summary>
public class Bridge
{
    public MeshFilter? filter;
    public MeshRenderer? renderer;
    public BridgeComponent? component;
}

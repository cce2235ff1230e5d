using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Something drawn: a mesh in the object's space with one material per sub-mesh. Renderers are
/// listed for drawing while their object is active and they are enabled.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly Material[] NoMaterials = [];
    private Material[] materials = NoMaterials;
    private bool enabled = true;
    private bool registered;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRegistration();
        }
    }

    /// <summary>Higher orders draw later, over lower ones, within a camera.</summary>
    public int SortingOrder { get; set; }

    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? NoMaterials : [value];
    }

    public Material[] Materials
    {
        get => materials;
        set => materials = value ?? NoMaterials;
    }

    public bool IsVisible => registered;

    /// <summary>Registration order, the last key of the draw order.</summary>
    internal long RegistrationOrder { get; set; }

    /// <summary>Where the render registry holds this renderer; -1 while it is not registered.</summary>
    internal int RegistryIndex { get; set; } = -1;

    public Matrix4x4 LocalToWorld => Transform.LocalToWorld;

    /// <summary>The mesh to draw this frame, built if needed; null draws nothing.</summary>
    public abstract Mesh? GetMesh();

    internal override void OnActivated() => RefreshRegistration();

    internal override void OnDeactivated() => RefreshRegistration();

    internal override void OnDestroyed() => Unregister();

    private void RefreshRegistration()
    {
        var shouldDraw = enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
        if (shouldDraw && !registered)
        {
            registered = true;
            Runtime.Current.Service<RenderRegistry>().Add(this);
        }
        else if (!shouldDraw && registered)
        {
            Unregister();
        }
    }

    private void Unregister()
    {
        if (registered)
        {
            registered = false;
            Runtime.Current.Service<RenderRegistry>().Remove(this);
        }
    }
}

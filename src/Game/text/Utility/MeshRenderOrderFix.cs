namespace Utility;

/// <summary>Sets the sorting order of the mesh renderer on its object when created.</summary>
public class MeshRenderOrderFix : Behaviour
{
    private MeshRenderer? _renderer;

    public int RenderOrder { get; set; }

    public void UpdateOrder()
    {
        _renderer ??= GetComponent<MeshRenderer>();
        if (_renderer is not null)
        {
            _renderer.SortingOrder = RenderOrder;
        }
    }

    protected override void Awake() => UpdateOrder();
}

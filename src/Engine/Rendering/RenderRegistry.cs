namespace Engine.Rendering;

/// <summary>The cameras and renderers that can draw this frame.</summary>
public sealed class RenderRegistry
{
    private static readonly Comparison<Camera> ByDepth = static (a, b) =>
    {
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.InstanceId.CompareTo(b.InstanceId);
    };

    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();
    private long nextRegistration;

    /// <summary>Enabled cameras, lowest depth first.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            cameras.Sort(ByDepth);
            return cameras;
        }
    }

    public IReadOnlyList<Renderer> Renderers => renderers;

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        renderer.RegistrationOrder = nextRegistration++;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);
}

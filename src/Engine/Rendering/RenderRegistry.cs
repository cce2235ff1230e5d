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
        renderer.RegistryIndex = renderers.Count;
        renderers.Add(renderer);
    }

    // The last renderer takes the place of the one that goes: the draw list orders renderers by
    // their registration, not by their place here, and a page that hides a thousand renderers at
    // once would otherwise search the list for each.
    internal void Remove(Renderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0 || index >= renderers.Count || renderers[index] != renderer)
        {
            return;
        }

        var last = renderers[^1];
        renderers[index] = last;
        last.RegistryIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.RegistryIndex = -1;
    }
}

using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The frame's drawing, camera by camera in order of depth. Within a camera: opaque queues before
/// transparent ones, then sorting order, then render queue, then back to front along the view,
/// then the order renderers appeared in. The lists are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private const int OpaqueQueueLimit = 2500;

    private static readonly Comparison<DrawItem> DrawOrder = static (a, b) =>
    {
        var aOpaque = a.Material.RenderQueue <= OpaqueQueueLimit;
        var bOpaque = b.Material.RenderQueue <= OpaqueQueueLimit;
        if (aOpaque != bOpaque)
        {
            return aOpaque ? -1 : 1;
        }

        var order = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (order != 0)
        {
            return order;
        }

        order = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
        if (order != 0)
        {
            return order;
        }

        order = b.ViewDepth.CompareTo(a.ViewDepth);
        if (order != 0)
        {
            return order;
        }

        order = a.Renderer.RegistrationOrder.CompareTo(b.Renderer.RegistrationOrder);
        return order != 0 ? order : a.SubMesh.CompareTo(b.SubMesh);
    };

    private readonly List<CameraDraws> passes = new();
    private int passCount;

    public int Count => passCount;

    public CameraDraws this[int index] => passes[index];

    /// <summary>Collects what every enabled camera sees in the current runtime.</summary>
    public void Build()
    {
        var registry = Runtime.Current.Service<RenderRegistry>();
        var cameras = registry.Cameras;
        passCount = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var pass = NextPass(camera);
            Collect(camera, registry.Renderers, pass.Items);
            pass.Items.Sort(DrawOrder);
        }
    }

    private static void Collect(Camera camera, IReadOnlyList<Renderer> renderers, List<DrawItem> items)
    {
        var worldToCamera = camera.WorldToCamera;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!camera.SeesLayer(renderer.Layer))
            {
                continue;
            }

            var mesh = renderer.GetMesh();
            var materials = renderer.Materials;
            if (mesh is null || materials.Length == 0 || mesh.ActiveVertexCount == 0)
            {
                continue;
            }

            var localToWorld = renderer.LocalToWorld;
            var depth = Vector3.Transform(localToWorld.Translation, worldToCamera).Z;
            if (depth < camera.NearClipPlane || depth > camera.FarClipPlane)
            {
                continue;
            }

            // Sub-mesh i is drawn with material i; sub-meshes without a material are not drawn.
            var drawn = Math.Min(mesh.SubMeshCount, materials.Length);
            for (var subMesh = 0; subMesh < drawn; subMesh++)
            {
                items.Add(new DrawItem(renderer, mesh, subMesh, materials[subMesh], localToWorld, depth));
            }
        }
    }

    private CameraDraws NextPass(Camera camera)
    {
        if (passCount == passes.Count)
        {
            passes.Add(new CameraDraws(camera));
        }

        var pass = passes[passCount++];
        pass.Camera = camera;
        pass.Items.Clear();
        return pass;
    }
}

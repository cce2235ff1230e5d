using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// The frame's drawing, camera by camera in order of depth. Within a camera: opaque queues before
/// transparent ones, then sorting order, then render queue, then back to front along the view,
/// then the order renderers appeared in. The lists are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private const int OpaqueQueueLimit = 2500;

    private readonly List<CameraDraws> passes = new();
    private readonly List<OrderKey> keys = new();
    private readonly List<DrawItem> unsorted = new();
    private int passCount;

    public int Count => passCount;

    public CameraDraws this[int index] => passes[index];

    /// <summary>Collects what every enabled camera sees in the current runtime.</summary>
    public void Build()
    {
        var registry = Runtime.Current.Service<RenderRegistry>();
        var cameras = registry.Cameras;
        passCount = 0;
        for (var i = FirstVisibleCamera(cameras); i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var pass = NextPass(camera);
            Collect(camera, registry.Renderers, pass.Items);
            Sort(pass.Items);
        }
    }

    /// <summary>
    /// Whatever cameras draw before one that clears the whole screen to a colour is wiped before it
    /// can be seen, so those cameras are not drawn at all: a camera left over from the start, under
    /// the game's own, would otherwise fill the board twice a frame.
    /// </summary>
    private static int FirstVisibleCamera(IReadOnlyList<Camera> cameras)
    {
        for (var i = cameras.Count - 1; i > 0; i--)
        {
            var camera = cameras[i];
            var viewport = camera.ViewportRect;
            if (camera.ClearFlags == CameraClearFlags.SolidColor
                && viewport.X <= 0f && viewport.Y <= 0f && viewport.XMax >= 1f && viewport.YMax >= 1f)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>
    /// Sorts by keys read once per item, so the sort compares small values instead of following
    /// every item's renderer and material at each of its comparisons; only the keys move while
    /// sorting, and each item is then copied once into its place, as an item is several times the
    /// size of its key.
    /// </summary>
    private void Sort(List<DrawItem> items)
    {
        keys.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            keys.Add(OrderKey.Of(items[i], i));
        }

        InPlaceSort.Sort(CollectionsMarshal.AsSpan(keys));
        unsorted.Clear();
        unsorted.AddRange(items);
        var sorted = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < keys.Count; i++)
        {
            sorted[i] = unsorted[keys[i].Index];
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

    /// <summary>An item's place in the order, and where the item stood before sorting.</summary>
    private readonly record struct OrderKey(bool Transparent, int SortingOrder, int RenderQueue, float ViewDepth, long Registration, int SubMesh, int Index)
        : IComparable<OrderKey>
    {
        public static OrderKey Of(in DrawItem item, int index) => new(
            item.Material.RenderQueue > OpaqueQueueLimit,
            item.Renderer.SortingOrder,
            item.Material.RenderQueue,
            item.ViewDepth,
            item.Renderer.RegistrationOrder,
            item.SubMesh,
            index);

        public int CompareTo(OrderKey other)
        {
            if (Transparent != other.Transparent)
            {
                return Transparent ? 1 : -1;
            }

            var order = SortingOrder.CompareTo(other.SortingOrder);
            if (order != 0)
            {
                return order;
            }

            order = RenderQueue.CompareTo(other.RenderQueue);
            if (order != 0)
            {
                return order;
            }

            // Back to front: the farther item first.
            order = other.ViewDepth.CompareTo(ViewDepth);
            if (order != 0)
            {
                return order;
            }

            order = Registration.CompareTo(other.Registration);
            return order != 0 ? order : SubMesh.CompareTo(other.SubMesh);
        }
    }
}

/*
 * Draws a mesh supplied by the caller a second time, on a child object with its own offset and
 * materials. The constructor places the child under the parent with no rotation, unit scale and
 * the parent's layer, and Show then swaps in the mesh, position and materials. The mesh is only
 * referenced here, so filling it stays with the caller.
 */
namespace Orvane.UI;

/// <summary>A child object of a label that draws a copy of its text mesh: an outline copy or the shadow.</summary>
public sealed class MeshObject
{
    public readonly GameObject _gameObject;

    public readonly MeshFilter _meshFilter;

    public readonly MeshRenderer _meshRenderer;

    public MeshObject(GameObject parent, Material? material, string name)
    {
        _gameObject = new GameObject(name);
        _meshFilter = _gameObject.AddComponent<MeshFilter>();
        _meshRenderer = _gameObject.AddComponent<MeshRenderer>();
        _meshRenderer.Material = material;
        var transform = _gameObject.Transform;
        transform.SetParent(parent.Transform, false);
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        SetLayer(_gameObject, parent.Layer);
    }

    public bool Exists => EngineObject.Exists(_gameObject);

    /// <summary>Gives the object and everything under it the layer.</summary>
    public static void SetLayer(GameObject target, int layer)
    {
        target.Layer = layer;
        foreach (var child in target.Transform.Children)
        {
            SetLayer(child.GameObject, layer);
        }
    }

    internal void Show(Mesh mesh, Vector3 localPosition, Material[] materials)
    {
        _meshFilter.Mesh = mesh;
        _gameObject.Transform.LocalPosition = localPosition;
        if (!SameMaterials(_meshRenderer.Materials, materials))
        {
            // The renderer gets a copy, so a caller that refills its own array later does not
            // alter the materials already handed over.
            _meshRenderer.Materials = (Material[])materials.Clone();
        }
    }

    internal void Destroy() => EngineObject.Destroy(_gameObject);

    private static bool SameMaterials(Material[] current, Material[] wanted) => current.AsSpan().SequenceEqual(wanted);
}

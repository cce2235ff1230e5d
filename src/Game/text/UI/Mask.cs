using Engine.Physics;

namespace Orvane.UI;

/// <summary>
/// A rectangle a little in front of its object, drawn with the depth-mask material: it writes depth
/// and no colour, so whatever lies behind it on the same camera is hidden. Lists put masks around
/// their window so only the part of the list inside the window shows.
/// </summary>
public class Mask : Element
{
    public const string MaterialPath = "Materials/DepthMask";

    private static readonly Vector2[] Uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)];
    private static readonly int[] Indices = [0, 3, 1, 2, 3, 0];

    private Vector2 _meshSize = Vector2.One;
    private MeshFilter? _meshFilter;
    private MeshRenderer? _meshRenderer;
    private BoxCollider2D? _collider;

    /// <summary>Keep a 2D box collider fitted to the rectangle; without it an existing one is removed at the next build.</summary>
    public bool UseBoxCollider { get; set; } = true;

    /// <summary>Which point of the rectangle lies at the object's origin.</summary>
    public Anchor Anchor { get; set; } = Anchor.MiddleCenter;

    /// <summary>How far in front of the object the rectangle lies (at local z = -Depth).</summary>
    public float Depth { get; set; } = 1f;

    public Vector2 MeshSize
    {
        get => _meshSize;
        set
        {
            _meshSize = value;
            Build();
        }
    }

    private MeshFilter? MeshFilter => _meshFilter ??= GetComponent<MeshFilter>();

    private MeshRenderer? MeshRenderer => _meshRenderer ??= GetComponent<MeshRenderer>();

    /// <summary>The anchor's place on the rectangle: 0 for left or lower, 0.5 for centre or middle, 1 for right or upper.</summary>
    public static Vector2 AnchorFraction(Anchor anchor)
    {
        var index = (int)anchor;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }

    /// <summary>(Re)builds material, rectangle, bounds and collider.</summary>
    public void Build()
    {
        AssignMaterial();
        var mesh = MeshFilter?.Mesh;
        if (MeshFilter is not null)
        {
            if (mesh is null)
            {
                mesh = new Mesh { Name = Name + " mask" };
                MeshFilter.Mesh = mesh;
            }

            FillMesh(mesh);
        }

        RecalculateBounds();
        FitCollider(mesh);
    }

    /// <summary>Moves the lower-left corner by <paramref name="dMin"/> and the upper-right corner by <paramref name="dMax"/>.</summary>
    public void ReshapeBounds(Vector3 dMin, Vector3 dMax)
    {
        var size = new Vector3(_meshSize, 0f);
        var fraction = new Vector3(AnchorFraction(Anchor), 0f);
        var corner = -(fraction * size);
        var newSize = size + dMax - dMin;
        var shift = new Vector3(Ratio(newSize.X, corner.X, size.X), Ratio(newSize.Y, corner.Y, size.Y), 0f);
        var local = corner + dMin - shift;
        Transform.Position = Transform.TransformPoint(local with { Z = 0f });
        _meshSize = new Vector2(newSize.X, newSize.Y);
        Build();
        Build();
    }

    /// <summary>Fills <paramref name="mesh"/> with the rectangle for the current size, anchor and depth.</summary>
    public Mesh FillMesh(Mesh mesh)
    {
        var origin = -(AnchorFraction(Anchor) * _meshSize);
        var (width, height) = (_meshSize.X, _meshSize.Y);
        mesh.Clear();
        mesh.Vertices =
        [
            new Vector3(origin, -Depth),
            new Vector3(origin.X + width, origin.Y, -Depth),
            new Vector3(origin.X, origin.Y + height, -Depth),
            new Vector3(origin.X + width, origin.Y + height, -Depth),
        ];
        mesh.Uv = Uv;
        mesh.Triangles = Indices;
        mesh.RecalculateBounds();
        return mesh;
    }

    protected override void Awake() => Build();

    protected override void OnDestroy()
    {
        if (MeshFilter?.Mesh is not null)
        {
            MeshFilter.Mesh = null;
        }
    }

    private static float Ratio(float newSize, float corner, float size) => MathF.Abs(size) < 1e-5f ? 0f : newSize * corner / size;

    private void AssignMaterial()
    {
        if (MeshRenderer is not { Material: null } renderer)
        {
            return;
        }

        if (Resources.TryLoad<Material>(MaterialPath) is { } material)
        {
            renderer.Material = material;
        }
        else
        {
            Debug.LogWarning("DepthMask is missing");
        }
    }

    private void FitCollider(Mesh? mesh)
    {
        _collider ??= GetComponent<BoxCollider2D>();
        if (!UseBoxCollider)
        {
            if (_collider is not null)
            {
                Destroy(_collider);
                _collider = null;
            }

            return;
        }

        _collider ??= GameObject.AddComponent<BoxCollider2D>();
        if (mesh is not null)
        {
            var bounds = mesh.Bounds;
            _collider.Offset = new Vector2(bounds.Center.X, bounds.Center.Y);
            _collider.Size = new Vector2(bounds.Size.X, bounds.Size.Y);
        }
    }
}

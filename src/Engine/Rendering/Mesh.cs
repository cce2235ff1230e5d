using System.Numerics;

namespace Engine.Rendering;

/// <summary>Vertices with UVs and colours, and one triangle list per sub-mesh.</summary>
public sealed class Mesh
{
    private static readonly int[] NoTriangles = [];

    private readonly List<int[]> subMeshes = [NoTriangles];
    private Vector3[] vertices = [];
    private Vector2[] uv = [];
    private Color32[] colors = [];

    public string Name { get; set; } = "Mesh";

    /// <summary>Grows on every change, so the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value;
            Changed();
        }
    }

    public Vector2[] Uv
    {
        get => uv;
        set
        {
            uv = value;
            Changed();
        }
    }

    /// <summary>Vertex colours; when empty every vertex is white.</summary>
    public Color32[] Colors
    {
        get => colors;
        set
        {
            colors = value;
            Changed();
        }
    }

    /// <summary>How many of the vertices are in use; by default all of them.</summary>
    public int VertexCount { get; set; } = -1;

    public int ActiveVertexCount => VertexCount < 0 ? vertices.Length : Math.Min(VertexCount, vertices.Length);

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            while (subMeshes.Count < value)
            {
                subMeshes.Add(NoTriangles);
            }

            if (value >= 1 && subMeshes.Count > value)
            {
                subMeshes.RemoveRange(value, subMeshes.Count - value);
            }

            Changed();
        }
    }

    public int[] Triangles
    {
        get => subMeshes[0];
        set => SetTriangles(value, 0);
    }

    public Bounds Bounds { get; private set; }

    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    /// <summary>Sets the triangles of one sub-mesh; the array is kept, not copied.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh >= subMeshes.Count)
        {
            SubMeshCount = subMesh + 1;
        }

        subMeshes[subMesh] = triangles;
        Changed();
    }

    public void Clear()
    {
        vertices = [];
        uv = [];
        colors = [];
        subMeshes.Clear();
        subMeshes.Add(NoTriangles);
        VertexCount = -1;
        Bounds = default;
        Changed();
    }

    /// <summary>Call after writing into the arrays in place.</summary>
    public void MarkChanged() => Changed();

    public void RecalculateBounds()
    {
        var count = ActiveVertexCount;
        if (count == 0)
        {
            Bounds = default;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        for (var i = 1; i < count; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// The two triangles of quad number <paramref name="quad"/>, whose four corners are vertices
    /// 4q to 4q+3 going round; the backend draws such a pair as one quad.
    /// </summary>
    internal static void WriteQuadTriangles(int[] triangles, int quad)
    {
        var v = quad * 4;
        var t = quad * 6;
        triangles[t] = v;
        triangles[t + 1] = v + 1;
        triangles[t + 2] = v + 2;
        triangles[t + 3] = v;
        triangles[t + 4] = v + 2;
        triangles[t + 5] = v + 3;
    }

    private void Changed() => Version++;
}

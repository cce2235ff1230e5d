using System.Numerics;
using Engine.Rendering;

namespace Engine.Sprites;

/// <summary>
/// Writes quads into a mesh whose arrays only grow: quads left over from a larger build become
/// degenerate triangles, so rebuilding at the same or a smaller size allocates nothing.
/// </summary>
internal sealed class QuadMeshWriter
{
    private readonly Mesh mesh;
    private int quads;

    public QuadMeshWriter(Mesh mesh) => this.mesh = mesh;

    public void Begin(int quadCount)
    {
        quads = 0;
        var capacity = mesh.Triangles.Length / 6;
        if (quadCount <= capacity)
        {
            return;
        }

        mesh.Vertices = new Vector3[quadCount * 4];
        mesh.Uv = new Vector2[quadCount * 4];
        mesh.Colors = new Color32[quadCount * 4];
        mesh.Triangles = new int[quadCount * 6];
    }

    /// <summary>A quad from (min, max) in local units over the texture rectangle (uvMin, uvMax).</summary>
    public void Add(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var v = quads * 4;
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        vertices[v] = new Vector3(min.X, min.Y, 0f);
        vertices[v + 1] = new Vector3(min.X, max.Y, 0f);
        vertices[v + 2] = new Vector3(max.X, max.Y, 0f);
        vertices[v + 3] = new Vector3(max.X, min.Y, 0f);
        uv[v] = uvMin;
        uv[v + 1] = new Vector2(uvMin.X, uvMax.Y);
        uv[v + 2] = uvMax;
        uv[v + 3] = new Vector2(uvMax.X, uvMin.Y);
        colors[v] = color;
        colors[v + 1] = color;
        colors[v + 2] = color;
        colors[v + 3] = color;
        Mesh.WriteQuadTriangles(mesh.Triangles, quads);
        quads++;
    }

    public void End()
    {
        Array.Clear(mesh.Triangles, quads * 6, mesh.Triangles.Length - (quads * 6));
        mesh.VertexCount = quads * 4;
        mesh.MarkChanged();
        mesh.RecalculateBounds();
    }
}

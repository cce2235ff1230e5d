/*
 * Turns each pair of neighbouring points into its own quad in the object's XY plane. Changes to
 * points only set a dirty flag, and GetMesh does the building when the mesh is next asked for.
 * Widths, colours, Loop and UseWorldSpace set no flag, so a change to them shows only after
 * Refresh or another cause of a rebuild.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A strip of quads through a list of points, with widths and colours blended from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly Mesh mesh = new() { Name = "Line" };
    private Vector3[] positions = [];
    private bool dirty = true;
    private int builtTransformVersion = -1;

    public LineRenderer() => Material = new Material(Shader.UnlitTextured, null, "Line");

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Points in world space when true (the default), else in the object's space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public bool Loop { get; set; }

    public int PositionCount
    {
        get => positions.Length;
        set
        {
            // Growing keeps the present points and adds new ones at the origin; shrinking drops
            // points from the end.
            Array.Resize(ref positions, value);
            dirty = true;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        positions[index] = position;
        dirty = true;
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPositions(Vector3[] points)
    {
        // Cloned so that later writes to the caller's array cannot move the line without setting
        // dirty.
        positions = (Vector3[])points.Clone();
        dirty = true;
    }

    /// <summary>Call after changing widths or colours so the strip is built again.</summary>
    public void Refresh() => dirty = true;

    public override Mesh? GetMesh()
    {
        if (positions.Length < 2)
        {
            return null;
        }

        // World-space points are kept in the object's space, so a move of the object rebuilds them.
        if (dirty || (UseWorldSpace && Transform.Version != builtTransformVersion))
        {
            Rebuild();
        }

        return mesh;
    }

    private void Rebuild()
    {
        dirty = false;
        builtTransformVersion = Transform.Version;
        // Looping repeats the first point at the end, so four points give four segments instead of
        // three.
        var points = Loop ? [.. positions, positions[0]] : positions;
        // The mesh is drawn through the object's transform, so world points are taken back through
        // its inverse first. Widths are added after this step and therefore scale with the object.
        var toLocal = UseWorldSpace ? Transform.WorldToLocal : Matrix4x4.Identity;
        var segments = points.Length - 1;
        var vertices = new Vector3[segments * 4];
        var colors = new Color32[segments * 4];
        var triangles = new int[segments * 6];
        for (var i = 0; i < segments; i++)
        {
            var a = Vector3.Transform(points[i], toLocal);
            var b = Vector3.Transform(points[i + 1], toLocal);
            // The blend goes by segment index, not by length: with four segments, the second runs
            // from 0.25 to 0.5 however long it is.
            var t0 = (float)i / segments;
            var t1 = (float)(i + 1) / segments;
            var direction = new Vector2(b.X - a.X, b.Y - a.Y);
            // A quarter turn of the direction, so (3, 0) gives (0, 1). Points with equal X and Y
            // have no direction, and normalising zero would give NaN, so they use the Y axis.
            var normal = direction == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new Vector2(-direction.Y, direction.X));
            var halfA = normal * Mathf.LerpUnclamped(StartWidth, EndWidth, t0) / 2f;
            var halfB = normal * Mathf.LerpUnclamped(StartWidth, EndWidth, t1) / 2f;
            var v = i * 4;
            // The corners go round the quad, as WriteQuadTriangles expects.
            vertices[v] = a - new Vector3(halfA, 0f);
            vertices[v + 1] = a + new Vector3(halfA, 0f);
            vertices[v + 2] = b + new Vector3(halfB, 0f);
            vertices[v + 3] = b - new Vector3(halfB, 0f);
            Color32 colorA = Color.LerpUnclamped(StartColor, EndColor, t0);
            Color32 colorB = Color.LerpUnclamped(StartColor, EndColor, t1);
            colors[v] = colorA;
            colors[v + 1] = colorA;
            colors[v + 2] = colorB;
            colors[v + 3] = colorB;
            Mesh.WriteQuadTriangles(triangles, i);
        }

        mesh.Vertices = vertices;
        mesh.Uv = new Vector2[vertices.Length];
        mesh.Colors = colors;
        mesh.Triangles = triangles;
        // Bounds are read from the vertices, so this must follow their assignment.
        mesh.RecalculateBounds();
    }
}

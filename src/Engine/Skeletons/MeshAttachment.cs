namespace Engine.Skeletons;

/// <summary>
/// Triangles over a region: vertices in the bone's space (x, y pairs), texture coordinates in
/// fractions of the region (u, v pairs), and the triangles' vertex indexes.
/// </summary>
public sealed class MeshAttachment(string name, string path) : Attachment(name, path)
{
    public float[] Vertices { get; set; } = [];

    public float[] RegionUvs { get; set; } = [];

    public int[] Triangles { get; set; } = [];

    public int VertexCount => Vertices.Length / 2;
}

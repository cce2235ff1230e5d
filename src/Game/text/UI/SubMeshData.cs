namespace Orvane.UI;

/// <summary>One triangle list of a label's text mesh: the glyphs of one material and font.</summary>
public sealed class SubMeshData
{
    public readonly List<int> Tris = new();

    public Material? Material;

    public FontData? FontData;

    // The triangle array handed to the mesh, kept while the count of triangles stays.
    private int[] triangles = [];

    public SubMeshData()
    {
    }

    public SubMeshData(Text label) => Reset(label, null);

    public SubMeshData(Text label, TextInfo record) => Reset(label, record);

    internal SubMeshData Reset(Text label, TextInfo? record)
    {
        Tris.Clear();
        Material = record?.MaterialData?.Material ?? label.Material;
        FontData = record?.FontData ?? label.FontData;
        return this;
    }

    internal int[] TriangleArray()
    {
        if (triangles.Length != Tris.Count)
        {
            triangles = new int[Tris.Count];
        }

        Tris.CopyTo(triangles);
        return triangles;
    }
}

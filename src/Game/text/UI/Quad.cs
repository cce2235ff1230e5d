/*
 * Draws one sprite inside a text as a small mesh on its own child object. Rebuild is the entry
 * point: it resets the child's position, fits the sprite's corners into the picture's box, fills
 * the mesh with them and picks the material for the texture. These steps run in that order because
 * the mesh is filled from the vertices and UVs prepared just before. Vertex and colour arrays and
 * the mesh are kept between rebuilds, while materials are shared through one static dictionary
 * keyed by texture.
 */
namespace Orvane.UI;

/// <summary>
/// One inline picture of a label: a child object that draws its picture entry's sprite at its
/// placeholder's place in the line. Pictures are released with <see cref="Destroy"/> on the frame
/// thread; a dropped picture is never destroyed by the collector, which runs on a thread of its own.
/// </summary>
public sealed class Quad
{
    public const string UnlitShaderName = "Orvane/Unlit";

    private const float DepthInFront = -0.1f;

    private readonly GameObject _gameObject;
    private readonly MeshRenderer _meshRenderer;
    private readonly MeshFilter _meshFilter;
    private TextInfo _textInfo;
    private Color _color = Color.White;
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color32[] _colors = [];
    private Mesh? _mesh;

    public Quad(TextInfo record, Transform parent)
    {
        _textInfo = record;
        _gameObject = new GameObject(record.QuadData?.Name ?? "Quad");
        _meshFilter = _gameObject.AddComponent<MeshFilter>();
        _meshRenderer = _gameObject.AddComponent<MeshRenderer>();
        _gameObject.Transform.SetParent(parent, true);
        _gameObject.Layer = parent.GameObject.Layer;
    }

    /// <summary>The material of each picture texture, shared by every label for the whole run.</summary>
    public static Dictionary<Texture2D, Material> Materials { get; } = new();

    public GameObject GameObject => _gameObject;

    public MeshRenderer Renderer => _meshRenderer;

    public TextInfo TextInfo => _textInfo;

    public void Rebuild(TextInfo record, Color color)
    {
        _textInfo = record;
        Rebuild(color);
    }

    public void Rebuild(Color color)
    {
        _color = color;
        if (!EngineObject.Exists(_gameObject))
        {
            Debug.LogError("GameObject is null");
            return;
        }

        // PrepareVerticesAndUv adds to this position, so it must start from the same base each
        // time or the picture would drift with every rebuild.
        _gameObject.Transform.LocalPosition = new Vector3(0f, 0f, DepthInFront);
        // An entry without a sprite stops here with its old mesh and material left in place.
        if (_textInfo.QuadData is not { Sprite: not null } picture)
        {
            return;
        }

        PrepareVerticesAndUv(picture);
        CreateMesh(picture);
        ApplyMaterials(picture);
    }

    public void SetVisible(bool visible)
    {
        if (EngineObject.Exists(_gameObject))
        {
            _meshRenderer.Enabled = visible;
        }
    }

    /// <summary>
    /// Afterwards Rebuild only logs an error and SetVisible does nothing, since both check that the
    /// object still exists.
    /// </summary>
    public void Destroy()
    {
        _mesh?.Clear();
        EngineObject.Destroy(_gameObject);
    }

    /// <summary>
    /// Pictures with the same texture get the same material, so changing it for one changes them
    /// all.
    /// </summary>
    private static Material MaterialFor(Texture2D texture)
    {
        if (!Materials.TryGetValue(texture, out var material))
        {
            material = new Material(UnlitShader(), texture, texture.Name);
            Materials.Add(texture, material);
        }

        return material;
    }

    /// <summary>
    /// Runs only when a texture gets its first material, so a missing shader is reported once per
    /// texture and the fallback stays cached with it.
    /// </summary>
    private static Shader UnlitShader()
    {
        if (Shader.Find(UnlitShaderName) is { } shader)
        {
            return shader;
        }

        Debug.LogError($"Shader \"{UnlitShaderName}\" not found; pictures draw with \"{Shader.UnlitTextured.Name}\".");
        return Shader.UnlitTextured;
    }

    private void PrepareVerticesAndUv(QuadData picture)
    {
        var corners = picture.Vertexes;
        var size = _textInfo.Size;
        var (minX, maxX, minY, maxY) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var corner in corners)
        {
            (minX, maxX) = (MathF.Min(minX, corner.X), MathF.Max(maxX, corner.X));
            (minY, maxY) = (MathF.Min(minY, corner.Y), MathF.Max(maxY, corner.Y));
        }

        var boxSize = picture.Size;
        var width = (maxX - minX) * boxSize.X;
        var height = (maxY - minY) * boxSize.Y;
        // Scales the sprite evenly so that its longer side matches the box's longer side.
        var k = MathF.Max(boxSize.X, boxSize.Y) / MathF.Max(width, height);
        if (_vertices.Length != corners.Length)
        {
            _vertices = new Vector3[corners.Length];
        }

        for (var i = 0; i < corners.Length; i++)
        {
            // Together with the half extent added to the position below, this centres a sprite
            // with a middle pivot in its box. For a 1 by 0.5 sprite in a 1 by 1 box, k is 1 and y
            // runs from 0 to 0.5; adding 0.25 gives 0.25 to 0.75.
            var x = boxSize.X * ((corners[i].X * k) + 0.5f - (width * k / boxSize.X * 0.5f));
            var y = boxSize.Y * ((corners[i].Y * k) + 0.5f - (height * k / boxSize.Y * 0.5f));
            _vertices[i] = new Vector3(x, y, 0f) * size;
        }

        _uv = picture.Uv;
        _gameObject.Transform.LocalPosition += _textInfo.Position
            + (((new Vector3(width * k, height * k, 0f) / 2f) + _textInfo.QuadOffset) * size)
            + picture.AdditionalOffset;
    }

    private void CreateMesh(QuadData picture)
    {
        _mesh ??= new Mesh { Name = picture.Name };
        // Cleared first so that old triangles never refer to vertices of a different picture.
        _mesh.Clear();
        // An uncoloured picture keeps its own colours but takes the text's alpha, so it fades
        // together with the text.
        var tint = picture.IsColored ? _color : _color with { R = 1f, G = 1f, B = 1f };
        if (_colors.Length != _vertices.Length)
        {
            _colors = new Color32[_vertices.Length];
        }

        Array.Fill(_colors, TextColors.ToColor32(tint));
        _mesh.Vertices = _vertices;
        _mesh.Uv = _uv;
        _mesh.Colors = _colors;
        _mesh.Triangles = picture.Tris;
        _mesh.RecalculateBounds();
        _meshFilter.Mesh = _mesh;
    }

    private void ApplyMaterials(QuadData picture) => _meshRenderer.Material = MaterialFor(picture.Texture!);
}

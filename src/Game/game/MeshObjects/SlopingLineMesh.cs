using Engine.Rendering;
using Engine.Sprites;

namespace MeshObjects;

/// <summary>
/// A quad whose top and bottom edges follow a slope while its sides stay upright, drawn in one
/// colour with the atlas's plain pixel; any stretch of it from one fraction of its width to another
/// can be drawn, so it can sweep in and out.
/// </summary>
public sealed class SlopingLineMesh : Behaviour
{
    public const string SpriteName = "Pixel";

    public static readonly int[] Tris = [0, 1, 2, 0, 2, 3];

    public SpriteCollection? _atlas;

    public MeshFilter? _meshFilter;

    public MeshRenderer? _meshRenderer;

    public float _height = 1f;

    public float _width = 1f;

    public float _slope;

    public Color _color = Color.White;

    private readonly Vector3[] _vertices = new Vector3[4];

    private Mesh? _mesh;

    private SpriteDefinition? _spriteDefinition;

    private Vector2[] _uvs = new Vector2[4];

    private Color32[] _colors = new Color32[4];

    /// <summary>The drawn stretch, as fractions of the width.</summary>
    public (float From, float To) Drawn { get; private set; }

    public Mesh? Mesh => _mesh;

    public void UpdateParams(float width, float height, float slope)
    {
        _width = width;
        _height = height;
        _slope = slope;
    }

    /// <summary>Draws the stretch between two fractions of the width, each clamped to [0, 1].</summary>
    public void Generate(float from, float to)
    {
        if (_mesh is null)
        {
            Init();
        }

        from = Math.Clamp(from, 0f, 1f);
        to = Math.Clamp(to, 0f, 1f);
        Drawn = (from, to);
        CalculatePoints(from, to);
        var mesh = _mesh!;
        mesh.Vertices = _vertices;
        mesh.Uv = _uvs;
        mesh.Colors = _colors;
        mesh.Triangles = Tris;
        mesh.RecalculateBounds();
        if (_meshFilter is not null)
        {
            _meshFilter.Mesh = mesh;
        }
    }

    /// <summary>Draws the whole quad again from scratch.</summary>
    public void Fill()
    {
        ClearMesh();
        Init();
        Generate(0f, 1f);
    }

    public void ClearMesh()
    {
        _mesh = null;
        if (_meshFilter is not null)
        {
            _meshFilter.Mesh = null;
        }
    }

    protected override void Awake()
    {
        if (_mesh is null)
        {
            Init();
        }

        Generate(0f, 0f);
    }

    private void Init()
    {
        _spriteDefinition = _atlas?.GetSprite(SpriteName);
        if (_meshRenderer is not null && _atlas is not null)
        {
            _meshRenderer.Material = _atlas.Material;
        }

        _mesh = new Mesh { Name = nameof(SlopingLineMesh) };
        if (_spriteDefinition is { } sprite)
        {
            var corners = sprite.Uvs;
            _uvs = [corners[2], corners[3], corners[1], corners[0]];
        }

        Color32 colour = _color;
        _colors = [colour, colour, colour, colour];
    }

    private void CalculatePoints(float from, float to)
    {
        var rise = MathF.Tan(_slope * MathF.PI / 180f);
        _vertices[0] = Top(from, rise);
        _vertices[1] = Top(to, rise);
        _vertices[2] = Bottom(to, rise);
        _vertices[3] = Bottom(from, rise);
    }

    private Vector3 Top(float fraction, float rise)
    {
        var u = (fraction - 0.5f) * _width;
        return new Vector3(u, (_height / 2f) + (u * rise), 0f);
    }

    private Vector3 Bottom(float fraction, float rise)
    {
        var u = (fraction - 0.5f) * _width;
        return new Vector3(u, (u * rise) - (_height / 2f), 0f);
    }
}

using Engine.Text;

namespace Content.Showcase;

/// <summary>
/// One line of text centred on its object, built as a mesh of glyph quads from a dynamic font.
/// It builds again when the font's atlas is laid out again, as the glyphs' places change then.
/// </summary>
public sealed class ShowcaseLabel : Behaviour
{
    private readonly Mesh mesh = new() { Name = "Label" };

    public string Text { get; private set; } = string.Empty;

    /// <summary>Pixels per em at the default window size.</summary>
    public int Size { get; private set; } = 48;

    public float PixelsPerUnit { get; set; } = 100f;

    public Color Color { get; private set; } = Color.Black;

    public Font? Font { get; private set; }

    /// <summary>Shows the text at once, so its glyphs are made while the scene loads, not in its first frame.</summary>
    public void Write(Font? font, string text, int size, Color color)
    {
        StopListening();
        Font = font;
        Text = text;
        Size = size;
        Color = color;
        if (font is not null)
        {
            font.AtlasRebuilt += Build;
        }

        Build();
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (Font is not null)
        {
            Font.AtlasRebuilt -= Build;
        }
    }

    private void Build()
    {
        var font = Font;
        if (font is null)
        {
            mesh.Clear();
            return;
        }

        font.RequestCharacters(Text, Size);
        var glyphs = new List<CharacterInfo>(Text.Length);
        var width = 0f;
        foreach (var character in Text)
        {
            if (font.GetCharacterInfo(character, out var glyph, Size))
            {
                glyphs.Add(glyph);
                width += glyph.Advance;
            }
        }

        var vertices = new Vector3[glyphs.Count * 4];
        var uv = new Vector2[vertices.Length];
        var triangles = new int[glyphs.Count * 6];
        var pen = -width / 2f;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var v = i * 4;
            vertices[v] = Point(pen + glyph.MinX, glyph.MinY);
            vertices[v + 1] = Point(pen + glyph.MinX, glyph.MaxY);
            vertices[v + 2] = Point(pen + glyph.MaxX, glyph.MaxY);
            vertices[v + 3] = Point(pen + glyph.MaxX, glyph.MinY);
            uv[v] = glyph.UvBottomLeft;
            uv[v + 1] = glyph.UvTopLeft;
            uv[v + 2] = glyph.UvTopRight;
            uv[v + 3] = glyph.UvBottomRight;
            int[] quad = [v, v + 1, v + 2, v, v + 2, v + 3];
            quad.CopyTo(triangles, i * 6);
            pen += glyph.Advance;
        }

        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Colors = Enumerable.Repeat((Color32)Color, vertices.Length).ToArray();
        mesh.Triangles = triangles;
        mesh.RecalculateBounds();
        if (GetComponent<MeshRenderer>() is not { } renderer)
        {
            GameObject.AddComponent<MeshFilter>().Mesh = mesh;
            renderer = GameObject.AddComponent<MeshRenderer>();
        }

        renderer.Material = font.Material;
    }

    private Vector3 Point(float x, float y) => new(x / PixelsPerUnit, y / PixelsPerUnit, 0f);
}

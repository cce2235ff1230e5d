/*
 * Checks what a label hands to the renderer: its vertices, triangles, colours and UVs, the child
 * copies that draw outline and shadow, and the child pictures of quad tags. A test asks TextWorld
 * for a label, which comes back already built, and reads the mesh and child objects from it.
 * Character i of the processed text owns vertices 4i to 4i+3, so an index divided by four leads
 * back to its record in Info. Tests that remove children run one host step before counting them,
 * as the removal is complete only after it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Orvane.UI;

namespace Game.Tests.Labels;

public sealed class MeshTests : IDisposable
{
    private readonly TextWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void EveryGlyphIsOneQuadAndSpacesDrawNothing()
    {
        // The space is character 2, so vertices 8 to 11 belong to it. They stay in the array as
        // zeros but no triangle names them, which is why the indices jump from 7 to 12 and C still
        // starts at 4 * 3.
        var label = world.Label("AB C");

        var mesh = label.TextMesh!;
        Assert.Equal(16, mesh.Vertices.Length);
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7, 12, 13, 14, 12, 14, 15], mesh.Triangles);
        Assert.All(mesh.Vertices.Skip(8).Take(4), vertex => Assert.Equal(Vector3.Zero, vertex));
        Assert.True(mesh.Vertices[1].X > mesh.Vertices[0].X && mesh.Vertices[0].Y > mesh.Vertices[3].Y, "Corners go top-left, top-right, bottom-right, bottom-left.");
        Assert.True(label.Renderer.Enabled);
    }

    [Fact]
    public void CharactersOfTwoFontsMakeTwoSubMeshesAndEveryCopyDrawsBoth()
    {
        // Only the middle character uses the second font. A and B own vertices 0 to 3 and 8 to 11
        // and share sub-mesh 0, while 4 to 7 go to sub-mesh 1; vertex order follows the text, not
        // the font.
        var label = world.Label("A<f=CJK>中</f>B", l =>
        {
            l.RichText = true;
            l.Outline = true;
            l.Shadow = true;
        });

        var mesh = label.TextMesh!;
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal([0, 1, 2, 0, 2, 3, 8, 9, 10, 8, 10, 11], mesh.GetTriangles(0));
        Assert.Equal([4, 5, 6, 4, 6, 7], mesh.GetTriangles(1));
        var materials = label.Renderer.Materials;
        Assert.Equal([world.Global.Texture, world.Cjk.Texture], materials.Select(material => material.MainTexture));
        // The label's own renderer is filtered out, which leaves eight outline copies and one
        // shadow. They need the same materials in the same order, because sub-mesh n is drawn with
        // material n.
        var copies = label.GameObject.GetComponentsInChildren<MeshRenderer>().Where(renderer => renderer != label.Renderer).ToList();
        Assert.Equal(9, copies.Count);
        Assert.All(copies, copy => Assert.Equal(materials, copy.Materials));
    }

    [Fact]
    public void EightOutlineCopiesAndAShadowSitBehindTheTextAtTheirOffsetsTimesTheShrink()
    {
        // The natural width is measured on a separate label first. Half of it as the boundary then
        // forces a shrink of 0.5 whatever the font's metrics are.
        var width = world.Label("Outline").TextSize.X;
        var label = world.Label("Outline", l =>
        {
            l.Boundary = new Vector2(width / 2f, 10f);
            l.Outline = true;
            l.OutlineOffset = 0.03f;
            l.Shadow = true;
            l.OutlineColor = new Color(0f, 0f, 0f, 0.5f);
        });

        Assert.Equal(0.5f, label.FactorSize, 3);
        var children = label.Transform.Children.Select(child => child.GameObject).ToList();
        var outline = children.Where(child => child.Name == "Outline").ToList();
        Assert.Equal(8, outline.Count);
        // The offset of 0.03 times the shrink of 0.5 gives 0.015, which copy 6 shows straight
        // down. Copy 1 is a diagonal one and moves 0.01 on both axes. The indices rest on the
        // order in which the copies are created.
        AssertNear(new Vector3(-0.01f, 0.01f, 0.01f), outline[1].Transform.LocalPosition);
        AssertNear(new Vector3(0f, -0.015f, 0.01f), outline[6].Transform.LocalPosition);
        var shadow = Assert.Single(children, child => child.Name == "Shadow");
        AssertNear(new Vector3(0.02f, -0.02f, 0.005f), shadow.Transform.LocalPosition);
        // The outline copies share one mesh, and that mesh reuses the label's own vertex array, so
        // only the colours differ. Alpha 0.5 becomes 127 because 127.5 is cut off, not rounded.
        var copyMesh = outline[0].GetComponent<MeshFilter>()!.Mesh!;
        Assert.Same(label.TextMesh!.Vertices, copyMesh.Vertices);
        Assert.All(copyMesh.Colors, color => Assert.Equal(new Color32(0, 0, 0, 127), color));
        Assert.All(outline, copy => Assert.Same(copyMesh, copy.GetComponent<MeshFilter>()!.Mesh));

        label.Outline = false;
        label.Shadow = false;
        // Rebuild drops the copies that are switched off, and the host step lets their destruction
        // finish before the children are counted.
        label.Rebuild();
        world.Host.Step();
        Assert.Empty(label.Transform.Children);
    }

    [Fact]
    public void TagColoursWinOverTheLabelGradientAndTheRestFollowsIt()
    {
        var label = world.Label("<c=red>A</c>BC", l =>
        {
            l.RichText = true;
            l.IsGradientColor = true;
            l.GradientData = world.Gradient;
        });

        var colors = label.TextMesh!.Colors;
        Assert.All(colors.Take(4), color => Assert.Equal(new Color32(255, 0, 0, 255), color));
        var spread = world.Gradient.GradientSpread;
        // Vertices 4, 5, 8 and 9 are the top corners of B and C, the two characters outside the
        // colour tag; v / 4 finds the record whose size scales x.
        foreach (var v in new[] { 4, 5, 8, 9 })
        {
            var x = label.TextMesh.Vertices[v].X;
            // Subtracting the floor keeps the fraction, so the gradient repeats along the line and
            // also wraps for x left of zero: -0.25 becomes 0.75.
            var t = (x * spread / label.Info[v / 4].Size) - MathF.Floor(x * spread / label.Info[v / 4].Size);
            var expected = world.Gradient.Gradient.Evaluate(t);
            Assert.Equal((byte)(expected.R * 255f), colors[v].R);
            Assert.Equal((byte)(expected.B * 255f), colors[v].B);
        }
    }

    [Fact]
    public void AGradientTagColoursItsGlyphsAlongTheText()
    {
        var label = world.Label("<c=Sunset>Wide</c>", l =>
        {
            l.RichText = true;
            l.TextAnchor = TextAnchor.UpperLeft;
        });

        // Vertex 0 is the top left of W and 13, being 4 * 3 + 1, the top right of e. The gradient
        // runs from red to blue, so the colour already differs across a single glyph and is bluer
        // at the end.
        var colors = label.TextMesh!.Colors;
        Assert.NotEqual(colors[0], colors[1]);
        Assert.True(colors[13].B > colors[0].B, "Blue grows along the line.");
    }

    [Fact]
    public void PicturesAreReusedAndThoseNoLongerNeededGo()
    {
        var label = world.Label("<q=Star>a<q=Star>b<q=Star>", l => l.RichText = true);
        Assert.Equal(3, label.Quads.Count);
        var first = label.Quads[0];

        // One picture is needed where there were three. The first object must be kept, not
        // replaced, and after the step the two others are no longer children.
        label.Value = "<q=Star>only";
        world.Host.Step();

        Assert.Same(first, Assert.Single(label.Quads));
        Assert.Single(label.Transform.Children);
        var picture = first.GameObject;
        Assert.Equal(new Vector3(0f, 0f, -0.1f).Z, picture.Transform.LocalPosition.Z, 3);
        Assert.Same(world.PictureTexture, first.Renderer.Material!.MainTexture);
        Assert.Equal(Quad.UnlitShaderName, first.Renderer.Material.Shader.Name);
    }

    [Fact]
    public void APictureCharactersTopRightFollowsItsPictureAndItsOtherCornersItsGlyph()
    {
        var label = world.Label("<q=Star>", l => l.RichText = true);

        var record = label.Info[0];
        var picture = world.Picture;
        // The top right corner is the record's position plus the picture's size and offset, both
        // scaled by the character size. The top left still comes from the placeholder glyph's MinX
        // and MaxY, so the two corners do not describe one rectangle.
        Assert.Equal(record.Position + ((new Vector3(picture.Size, 0f) + record.QuadOffset) * record.Size), record.TopRightVert);
        Assert.Equal(record.RelativePosition(new Vector3(record.CharacterInfo.MinX, record.CharacterInfo.MaxY, 0f)), record.TopLeftVert);
    }

    [Fact]
    public void AnEmptyTextSwitchesTheRendererOffAndLeavesEmptyCopies()
    {
        var label = world.Label("<q=Star>x", l =>
        {
            l.RichText = true;
            l.Outline = true;
        });

        // The outline stays switched on, so its copies survive the empty text, but their shared
        // mesh has to lose its triangles or the old text would still be drawn behind nothing.
        label.Value = string.Empty;
        world.Host.Step();

        Assert.False(label.Renderer.Enabled);
        Assert.Empty(label.Quads);
        Assert.Equal(1, label.TextMesh!.SubMeshCount);
        Assert.Empty(label.TextMesh.Triangles);
        var copy = label.Transform.Children.First(child => child.GameObject.Name == "Outline");
        Assert.Empty(copy.GameObject.GetComponent<MeshFilter>()!.Mesh!.Triangles);
    }

    [Fact]
    public void VisibleSwitchesTheLabelItsPicturesAndItsCopies()
    {
        var label = world.Label("<q=Star>x", l =>
        {
            l.RichText = true;
            l.Shadow = true;
        });

        label.Visible = false;
        // The search covers the label's own renderer, the picture and the shadow. No step or
        // rebuild lies between the assignment and the check, so the switch has to act at once.
        Assert.All(label.GameObject.GetComponentsInChildren<MeshRenderer>(), renderer => Assert.False(renderer.Enabled));

        label.Visible = true;
        Assert.All(label.GameObject.GetComponentsInChildren<MeshRenderer>(), renderer => Assert.True(renderer.Enabled));
    }

    /// <summary>When the atlas is laid out again the glyphs move in it: the label follows with its UVs and keeps its layout.</summary>
    [Fact]
    public void AnAtlasRebuildMovesTheUvsAndKeepsThePositions()
    {
        // A font of its own is loaded because the rebuild moves glyphs in the atlas, and the
        // shared fonts also serve other tests. AddFont gives it an entry and a material before the
        // label is built.
        var font = TextWorld.LoadFont("DejaVuSans", null);
        world.AddFont("Fresh", font);
        var label = world.Label("Pigmora", font: font);
        // Copies are taken, since comparing with the label's own arrays would prove nothing if
        // those were updated in place.
        var vertices = label.TextMesh!.Vertices.ToArray();
        var uv = label.TextMesh.Uv.ToArray();
        var rebuilt = 0;
        font.AtlasRebuilt += () => rebuilt++;

        // Sixty-four further characters at size 200 overfill the atlas and force a new layout. The
        // counter proves that it happened; without it the unchanged positions would say little.
        font.RequestCharacters(string.Concat(Enumerable.Range(0x410, 64).Select(code => (char)code)), 200);

        Assert.True(rebuilt > 0, "The atlas was not laid out again.");
        Assert.Equal(vertices, label.TextMesh.Vertices);
        Assert.NotEqual(uv, label.TextMesh.Uv);
        // The glyph is looked up at the label's quality, the size its characters were requested
        // in, as another size would have its own place in the atlas.
        Assert.True(font.GetCharacterInfo('P', out var glyph, label.Quality));
        Assert.Equal(glyph.UvTopLeft, label.TextMesh.Uv[0]);
    }

    /// <summary>
    /// The distance between the points is compared, not each axis, and 1e-4 leaves room for a
    /// shrink factor that is only about 0.5.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}

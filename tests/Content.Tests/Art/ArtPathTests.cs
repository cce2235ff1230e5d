/*
 * Plays the cell skeleton and reads the shape atlases on a headless host, then checks the meshes,
 * colours, events and texels that come out. The skeleton tests load or build an asset, pass it to
 * Play to get an initialised animation, and step the host before they read the mesh, since they
 * check what the frames have built. xUnit makes a new instance for each test, so each one has its
 * own host, which Dispose ends.
 */
using System.Text;
using Content.Art;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Sprites;

namespace Content.Tests.Art;

public sealed class ArtPathTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when
    /// GameContent.Install is called.
    /// </summary>
    private readonly HeadlessHost host = new();

    public ArtPathTests() => GameContent.Install();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheExampleCellGrowsChangesColourAndFiresItsEventFromTheDocument()
    {
        var asset = Resources.Load<SkeletonDataAsset>(CellSkeleton.ResourcePath)!;
        // Only the binary document may be read: garbage in the JSON text must not matter.
        asset.JsonAsset = new TextAsset("cell.json", Encoding.UTF8.GetBytes("not json"));
        // Play initialises the component, so the animation state is there to subscribe to, and no
        // frame has run yet that could fire an event unheard.
        var cell = Play(asset, "go_big");
        var events = new List<string>();
        cell.AnimationState!.Event += (_, e) => events.Add(e.Data.Name);

        host.Step(3);
        var early = Snapshot(cell);
        host.RunFor(0.5f);
        var late = Snapshot(cell);

        // The early picture is taken after three frames and the late one half a second further on;
        // growth has to at least double the width between them.
        Assert.True(early.Width < late.Width * 0.5f, $"{early.Width} then {late.Width}");
        Assert.Equal(1f, late.Width, 2);
        Assert.True(early.Color.R < late.Color.R, $"{early.Color} then {late.Color}");
        Assert.Equal(new Color32(255, 255, 255, 255), late.Color);
        // The list is compared whole, so a second firing fails as much as a missing one.
        Assert.Equal([CellSkeleton.ChangeEvent], events);
    }

    [Theory]
    [InlineData("square", "sq_inactive")]
    [InlineData("hex", "hex_inactive")]
    [InlineData("rhomb", "rhomb_inactive")]
    public void EachSkinDrawsItsShapeFromTheAtlas(string skin, string region)
    {
        var asset = Resources.Load<SkeletonDataAsset>(CellSkeleton.ResourcePath)!;
        var cell = Play(asset, "init", skin);

        host.Step();

        var expected = ArtContent.Atlas().GetSprite(region)!.UvRect;
        // Vertices 0 and 2 are opposite corners of the quad, so these two pairs pin down the whole
        // atlas rectangle.
        Assert.Equal(expected.Min, cell.Mesh.Uv[0]);
        Assert.Equal(expected.Max, cell.Mesh.Uv[2]);
    }

    [Fact]
    public void ADocumentWhoseRootIsNoMapFailsWithoutFallingBackToTheText()
    {
        var asset = SkeletonDocuments.MakeAsset("listed", CellSkeleton.Tree(), ArtContent.Atlas());
        // The asset starts from the cell's tree and only its binary is swapped for a list. A fall
        // back to the text would still give data, so the null below shows that none took place.
        asset.binaryDictionaryAsset = new TextAsset("listed.bytes", SkeletonDocuments.Encode(new List<object?> { 1, 2 }));

        Assert.Null(asset.GetSkeletonData());
        Assert.Contains(host.LogMessages, message => message.Contains("the root of the document is not a map"));
    }

    [Fact]
    public void BothAtlasesHoldTheSameShapesAntiAliased()
    {
        var atlas = ArtContent.Atlas();
        var normal = atlas.NormalAtlas;
        var twice = atlas.DoubleAtlas!;

        // The names are compared in order, because the checks below pair the regions of the two
        // atlases by index.
        Assert.Equal(ShapeAtlas.Pieces.Select(piece => piece.Name), normal.Regions.Select(region => region.Name));
        for (var i = 0; i < normal.Regions.Count; i++)
        {
            // Texels divided by texels per unit give the size in the world: 64 at 64 per unit and
            // 128 at 128 per unit are both 1.
            Assert.Equal(normal.Regions[i].Rect.Size / normal.PixelsPerUnit, twice.Regions[i].Rect.Size / twice.PixelsPerUnit);
        }

        // The circle: opaque in the middle, clear in the corner, part-covered on its rim, in both atlases.
        foreach (var (texture, rect) in new[] { (normal.Texture, normal.Regions[1].Rect), (twice.Texture, twice.Regions[1].Rect) })
        {
            Assert.Equal(255, Alpha(texture, rect, 0.5f, 0.5f));
            Assert.Equal(0, Alpha(texture, rect, 0.02f, 0.02f));
            // Walks one row near the edge of the circle through the texel centres. With a width of
            // 64, x = 3 gives 3.5 texels, which Alpha cuts down to texel 3.
            var rim = Enumerable.Range(0, (int)rect.Width).Select(x => Alpha(texture, rect, (x + 0.5f) / rect.Width, 0.85f)).ToList();
            Assert.Contains(rim, alpha => alpha is > 0 and < 255);
        }
    }

    [Fact]
    public void TheSampleBuildsACellBesideASlicedPanelUnderItsParent()
    {
        var parent = new GameObject("Sample");

        var (cell, panel) = ArtSamples.BuildCellAndPanel(parent.Transform);
        host.Step(10);

        Assert.Equal(parent.Transform, cell.Transform.Parent);
        Assert.Equal(parent.Transform, panel.Transform.Parent);
        Assert.True(cell.Mesh.VertexCount > 0);
        Assert.Equal(1.6f, panel.GetBounds().Size.X, 4);
        Assert.Equal(1f, panel.GetBounds().Size.Y, 4);
    }

    /// <summary>
    /// Takes u and v as fractions of the rectangle and cuts to whole texels. They must stay below
    /// 1, as 1 would already read the texel past the edge.
    /// </summary>
    private static int Alpha(Texture2D texture, Rect rect, float u, float v)
        => texture.GetPixel((int)(rect.X + (u * rect.Width)), (int)(rect.Y + (v * rect.Height))).A;

    /// <summary>
    /// The asset, skin and animation are set before Initialize, which builds the state from them.
    /// Looping is off, so the callers can expect one pass and a settled end.
    /// </summary>
    private static SkeletonAnimation Play(SkeletonDataAsset asset, string animation, string skin = "square")
    {
        var cell = new GameObject("cell").AddComponent<SkeletonAnimation>();
        cell.SkeletonDataAsset = asset;
        cell.InitialSkinName = skin;
        cell.Loop = false;
        cell.AnimationName = animation;
        cell.Initialize(true);
        return cell;
    }

    /// <summary>
    /// Takes the colour from the first vertex, so the mesh must have been built before the call.
    /// </summary>
    private static (float Width, Color32 Color) Snapshot(SkeletonAnimation cell) => (cell.Mesh.Bounds.Size.X, cell.Mesh.Colors[0]);
}

/*
 * Checks the geometry, texture coordinates and materials that the sprite components produce from
 * the regions of TestAtlas. Make attaches a sprite to the test's own atlas, the test sets its
 * properties, and GetMesh hands back the mesh built from them. QuadSize and QuadUvSize then
 * measure single quads, so the expected numbers can be written as pixels over 100 for world sizes
 * and over 64 for texture coordinates. Mesh.Version tells whether a rebuild took place.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Sprites;

namespace Engine.Tests.Sprites;

public sealed class SpriteMeshTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SpriteCollection atlas = TestAtlas.Make();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(300f, 100f)]
    [InlineData(120f, 500f)]
    public void SlicedCornersKeepTheirSizeWhileTheCentreStretches(float width, float height)
    {
        var sprite = Make<SlicedSprite>("frame");
        sprite.Dimensions = new Vector2(width, height);
        var mesh = sprite.GetMesh()!;

        // Quads run row by row from the bottom left; quad 0 is a corner, quad 4 the centre.
        Assert.Equal(new Vector2(0.1f, 0.1f), QuadSize(mesh, 0), Tolerance);
        Assert.Equal(new Vector2(0.1f, 0.1f), QuadSize(mesh, 8), Tolerance);
        // The two 10-pixel borders take 0.2 units from each direction: 300 × 100 pixels leaves a
        // centre of 2.8 × 0.8.
        Assert.Equal(new Vector2((width / 100f) - 0.2f, (height / 100f) - 0.2f), QuadSize(mesh, 4), Tolerance);
        Assert.Equal(new Vector3(width / 100f, height / 100f, 0f), mesh.Bounds.Size, Tolerance3);

        // The corners show the border part of the picture, the centre its middle, whatever the size.
        Assert.Equal(new Vector2(10f / 64f, 10f / 64f), QuadUvSize(mesh, 0), Tolerance);
        Assert.Equal(new Vector2(20f / 64f, 20f / 64f), QuadUvSize(mesh, 4), Tolerance);
    }

    [Fact]
    public void SlicedBordersShrinkTogetherWhenTheSpriteIsSmallerThanThem()
    {
        var sprite = Make<SlicedSprite>("frame");
        sprite.Dimensions = new Vector2(10f, 40f);

        // The borders need 20 pixels but only 10 are there, so each is halved to 5 pixels, or 0.05
        // units, and the centre has no width left.
        Assert.Equal(0.05f, QuadSize(sprite.GetMesh()!, 0).X, 4);
        Assert.Equal(0f, QuadSize(sprite.GetMesh()!, 4).X, 4);
    }

    [Fact]
    public void TheDoubleResolutionSwitchKeepsWorldSizesAndChangesTheTexture()
    {
        var simple = Make<SimpleSprite>("dot");
        var sliced = Make<SlicedSprite>("frame");
        sliced.Dimensions = new Vector2(200f, 80f);
        // Taken before the switch and compared without a tolerance: a border of 20 pixels at 200
        // per unit must give the very same size as 10 at 100.
        var before = (simple.GetBounds(), sliced.GetBounds(), QuadSize(sliced.GetMesh()!, 0));

        SpriteCollection.GlobalResolution = SpriteResolution.Double;

        Assert.Equal(before, (simple.GetBounds(), sliced.GetBounds(), QuadSize(sliced.GetMesh()!, 0)));
        Assert.Equal("test@2x", simple.Materials[0].MainTexture!.Name);
        // Pin names its resolution, so it still gives the normal atlas while the global setting is
        // Double.
        Assert.Equal("test@1x", atlas.Pin(SpriteResolution.Normal).Material.MainTexture!.Name);
    }

    [Fact]
    public void ADoubleAtlasMadeOnDemandIsAskedForOnlyWhenFirstDrawnAndChecked()
    {
        var asked = 0;
        // The third argument is a factory here, and the counter shows when it runs.
        var later = new SpriteCollection("test", TestAtlas.Atlas(1), () =>
        {
            asked++;
            return TestAtlas.Atlas(2);
        });
        var sprite = Make<SimpleSprite>("dot");
        sprite.SetSprite(later, "dot");
        // Its double atlas has no regions to match "frame" and "dot". Constructing the collection
        // does not reveal this, since the factory has not run yet.
        var mismatched = new SpriteCollection("test", TestAtlas.Atlas(1), () => new SpriteAtlas(new Texture2D(8, 8, "other"), [], 200f));

        sprite.GetMesh();
        Assert.Equal("test@1x", sprite.Materials[0].MainTexture!.Name);
        Assert.Equal(0, asked);

        SpriteCollection.GlobalResolution = SpriteResolution.Double;

        sprite.GetMesh();
        Assert.Equal("test@2x", sprite.Materials[0].MainTexture!.Name);
        Assert.Equal("test@2x", later.Pin(SpriteResolution.Double).Material.MainTexture!.Name);
        // Both the sprite and Pin needed the double atlas, so a count of 1 shows that the first
        // result is kept.
        Assert.Equal(1, asked);
        // With Double active, ActiveAtlas has to run the factory, and the mismatch is found at
        // that point.
        Assert.Throws<ArgumentException>(() => mismatched.ActiveAtlas);
    }

    [Fact]
    public void AnUnchangedSpriteIsNotRebuilt()
    {
        var sprite = Make<SlicedSprite>("frame");
        var version = sprite.GetMesh()!.Version;

        // Setters given the value already held must not mark the mesh for rebuilding; this relies
        // on white being the starting colour.
        sprite.Dimensions = sprite.Dimensions;
        sprite.Color = Color.White;
        host.Step(3);

        Assert.Equal(version, sprite.GetMesh()!.Version);
        sprite.Color = Color.Red;
        Assert.NotEqual(version, sprite.GetMesh()!.Version);
        Assert.All(sprite.GetMesh()!.Colors, color => Assert.Equal(new Color32(255, 0, 0), color));
    }

    /// <summary>
    /// A "dot" tile is 20 × 10 pixels: 50 × 10 needs 2.5 tiles and so 3 quads, and 40 × 15 needs
    /// two rows of two.
    /// </summary>
    [Theory]
    [InlineData(40f, 10f, 2)]
    [InlineData(50f, 10f, 3)]
    [InlineData(40f, 15f, 4)]
    public void TiledSpritesRepeatAndCutTheLastTiles(float width, float height, int tiles)
    {
        var sprite = Make<TiledSprite>("dot");
        sprite.Dimensions = new Vector2(width, height);
        var mesh = sprite.GetMesh()!;

        Assert.Equal(tiles * 4, mesh.VertexCount);
        Assert.Equal(new Vector3(width / 100f, height / 100f, 0f), mesh.Bounds.Size, Tolerance3);
        // The last quad lies in the last column and the last row, so it shows the cut in both
        // directions.
        var last = QuadUvSize(mesh, tiles - 1);
        var expected = new Vector2(20f / 64f * Fraction(width, 20f), 10f / 64f * Fraction(height, 10f));
        Assert.Equal(expected, last, Tolerance);
    }

    [Fact]
    public void ClippedSpritesDrawOnlyTheirClipRectangle()
    {
        var sprite = Make<ClippedSprite>("dot");
        // The clip rectangle is in fractions of the sprite: a quarter of 20 pixels is 5, or 0.05
        // units, at the full height of 10.
        sprite.ClipRect = new Rect(0f, 0f, 0.25f, 1f);
        var mesh = sprite.GetMesh()!;

        Assert.Equal(new Vector2(0.05f, 0.1f), QuadSize(mesh, 0), Tolerance);
        Assert.Equal(new Vector2(5f / 64f, 10f / 64f), QuadUvSize(mesh, 0), Tolerance);
    }

    [Fact]
    public void SpriteScaleAndDownloadedTexturesShapeTheMesh()
    {
        var texture = new Texture2D(150, 50, "icon");
        var sprite = new GameObject("icon").AddComponent<SimpleSprite>();
        sprite.SetSprite(SpriteCollection.FromTexture(texture), 0);
        sprite.Scale = new Vector3(2f, 0.5f, 1f);

        // 150 pixels × 2 / 100 = 3 units wide and 50 × 0.5 / 100 = 0.25 high.
        Assert.Equal(new Vector3(3f, 0.25f, 0f), sprite.GetBounds().Size, Tolerance3);
        Assert.Same(texture, sprite.Materials[0].MainTexture);
    }

    [Fact]
    public void AnUnknownSpriteNameIsLoggedAndChangesNothing()
    {
        var sprite = Make<SimpleSprite>("dot");

        // A failed lookup logs instead of throwing, and the sprite set by Make stays current.
        sprite.SetSprite("missing");

        Assert.Equal("dot", sprite.CurrentSprite!.Name);
        Assert.Contains("The sprite collection 'test' has no sprite 'missing'.", host.LogMessages);
    }

    private static IEqualityComparer<Vector2> Tolerance { get; } = new Near<Vector2>((a, b) => Vector2.Distance(a, b) < 1e-4f);

    private static IEqualityComparer<Vector3> Tolerance3 { get; } = new Near<Vector3>((a, b) => Vector3.Distance(a, b) < 1e-4f);

    /// <summary>
    /// The part of a tile that the last one shows. A remainder of 0 means a whole tile, not an
    /// empty one: 40 over 20 gives 1, while 50 over 20 leaves 10 and gives 0.5.
    /// </summary>
    private static float Fraction(float size, float tile)
    {
        var rest = size % tile;
        return rest == 0f ? 1f : rest / tile;
    }

    /// <summary>
    /// A quad owns four consecutive vertices, and those at offsets 0 and 2 are opposite corners:
    /// quad 4 is measured from vertex 16 to vertex 18. The result is signed, so a mirrored quad
    /// would come out negative.
    /// </summary>
    private static Vector2 QuadSize(Mesh mesh, int quad)
    {
        var v = mesh.Vertices;
        return new Vector2(v[(quad * 4) + 2].X - v[quad * 4].X, v[(quad * 4) + 2].Y - v[quad * 4].Y);
    }

    private static Vector2 QuadUvSize(Mesh mesh, int quad) => mesh.Uv[(quad * 4) + 2] - mesh.Uv[quad * 4];

    private T Make<T>(string spriteName) where T : BaseSprite, new()
    {
        var sprite = new GameObject(spriteName).AddComponent<T>();
        sprite.SetSprite(atlas, spriteName);
        return sprite;
    }

    /// <summary>
    /// Wraps a distance test as a comparer. Null equals nothing, not even null, and the constant
    /// hash keeps values that count as equal from getting different codes.
    /// </summary>
    private sealed class Near<T>(Func<T, T, bool> equal) : IEqualityComparer<T>
    {
        public bool Equals(T? x, T? y) => x is not null && y is not null && equal(x, y);

        public int GetHashCode(T obj) => 0;
    }
}

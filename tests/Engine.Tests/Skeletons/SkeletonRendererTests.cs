/*
 * Steps a SkeletonAnimation inside a HeadlessHost and checks the mesh that comes out: its colours,
 * pose and texture region, when it is rebuilt, and what a failed load leaves behind. Make sets the
 * asset and skin name before it calls Initialize; a test then changes some state, lets the host
 * run frames and reads cell.Mesh. xUnit makes a new instance of the class for each test, so no two
 * tests share a host.
 */
using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tests.Sprites;

namespace Engine.Tests.Skeletons;

public sealed class SkeletonRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SlotColoursAreMultipliedIntoTheVertexColours()
    {
        var cell = Make("round");
        cell.Skeleton!.Color = new Color(1f, 1f, 1f, 0.5f);
        cell.Skeleton.FindSlot("back")!.Color = new Color(0.5f, 0.5f, 1f, 1f);

        host.Step();

        // The round attachment is green itself: 0.5 of it stays, at half alpha.
        var colors = cell.Mesh.Colors.Take(cell.Mesh.VertexCount);
        // Green is 1 × 0.5 from the slot × 1 from the skeleton, and 127.5 rounds to 128; alpha is
        // 1 × 1 × 0.5. Red and blue stay 0 because the attachment has none.
        Assert.All(colors, color => Assert.Equal(new Color32(0, 128, 0, 128), color));
        Assert.Equal(4, cell.Mesh.VertexCount);
        Assert.Same(cell.Mesh, cell.MeshFilter.Mesh);
        Assert.Equal("test@1x", cell.MeshRenderer.Materials[0].MainTexture!.Name);
    }

    [Fact]
    public void ThePoseIsBuiltLateInTheFrameWithTheRegionOfTheSkin()
    {
        var cell = Make("square");
        // Without looping the pose holds the last keys once the second is over, where a loop could
        // wrap back to the first ones.
        cell.Loop = false;
        cell.AnimationName = "grow";

        host.RunFor(1f);

        // At the end of "grow" the body is at (50, 100) scaled 2 and turned 90°: the 40-unit square is 80 wide.
        var bounds = cell.Mesh.Bounds;
        // At 100 pixels per unit (50, 100) becomes (0.5, 1). A quarter turn leaves the bounds of a
        // square alone, so the size shows the scale only.
        Assert.Equal(new Vector3(0.5f, 1f, 0f), bounds.Center, new NearVector());
        Assert.Equal(new Vector3(0.8f, 0.8f, 0f), bounds.Size, new NearVector());
        var uv = cell.Mesh.Uv;
        Assert.Equal(new Vector2(40f / 64f, 40f / 64f), uv[2] - uv[0], new NearVector());
    }

    [Fact]
    public void SkinSwitchesShowInTheNextBuild()
    {
        var cell = Make("square");
        host.Step();
        // A Vector2 is a value, so the build after the skin switch cannot change this one.
        var squareUv = cell.Mesh.Uv[2] - cell.Mesh.Uv[0];

        cell.Skeleton!.SetSkin("round");
        host.Step();

        Assert.Equal(new Vector2(40f / 64f, 40f / 64f), squareUv, new NearVector());
        Assert.Equal(new Vector2(20f / 64f, 10f / 64f), cell.Mesh.Uv[2] - cell.Mesh.Uv[0], new NearVector());
    }

    [Theory]
    [InlineData(true, new[] { 2, 4, 6, 8 })]
    [InlineData(false, new[] { 1, 8, 15 })]
    public void FrameSkippingBuildsEverySecondFrameInViewAndEverySeventhOutOfView(bool seen, int[] builtFrames)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        // A mask of 0 draws no layer, which puts the cell out of view without moving anything.
        camera.CullingMask = seen ? -1 : 0;
        var cell = Make("square");
        cell.CanSkipFrames = true;
        cell.Loop = true;
        cell.AnimationName = "grow";
        var built = new List<int>();
        var frame = 0;
        // The handler captures the same variable the loop below counts with, so it records the
        // frame being run.
        cell.MeshGenerated += (_, _) => built.Add(frame);

        for (frame = 1; frame <= builtFrames[^1]; frame++)
        {
            host.Step();
        }

        Assert.Equal(builtFrames, built);
    }

    [Fact]
    public void ASwitchedOffRendererStopsTheBuildAndKeepsTheLastMesh()
    {
        var cell = Make("square");
        host.Step();
        var version = cell.Mesh.Version;

        cell.MeshRenderer.Enabled = false;
        // Gives an enabled renderer something new to build, so an unchanged version shows that the
        // build was skipped.
        cell.Skeleton!.FindSlot("back")!.Color = Color.Red;
        host.Step(2);

        Assert.Equal(version, cell.Mesh.Version);
    }

    [Fact]
    public void AnUnreadableAssetIsLoggedAndLeavesTheRendererEmpty()
    {
        var asset = new SkeletonDataAsset { Name = "broken", JsonAsset = new TextAsset("broken.json", Encoding.UTF8.GetBytes("{ \"bones\": 3 }")) };
        var cell = new GameObject("cell").AddComponent<SkeletonAnimation>();
        cell.SkeletonDataAsset = asset;

        // The bad JSON surfaces as a log message and a false Valid, not as an exception, and the
        // step after it must cope with the missing skeleton.
        cell.Initialize(true);
        host.Step();

        Assert.False(cell.Valid);
        Assert.Contains(host.LogMessages, message => message.StartsWith("Error reading skeleton data for SkeletonData asset: broken", StringComparison.Ordinal) && message.Contains("\"bones\" must be a list"));
        Assert.Null(new SkeletonDataAsset { Name = "empty" }.GetSkeletonData());
        Assert.Contains("Skeleton JSON file not set for SkeletonData asset: empty", host.LogMessages);
    }

    private static SkeletonAnimation Make(string skin)
    {
        var asset = new SkeletonDataAsset
        {
            Name = "cell",
            JsonAsset = new TextAsset("cell.json", Encoding.UTF8.GetBytes(TestSkeleton.Json)),
            SpriteCollection = TestAtlas.Make(),
        };
        var cell = new GameObject("cell").AddComponent<SkeletonAnimation>();
        cell.SkeletonDataAsset = asset;
        cell.InitialSkinName = skin;
        cell.Initialize(true);
        return cell;
    }

    private sealed class NearVector : IEqualityComparer<Vector3>, IEqualityComparer<Vector2>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Near-equality is not transitive, so only a constant hash gives equal codes to all
        /// vectors that compare equal.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;

        public int GetHashCode(Vector2 obj) => 0;
    }
}

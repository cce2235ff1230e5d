/*
 * Sets up small scenes of cameras and renderers and checks what DrawList.Build makes of them:
 * which cameras get a pass, in what order, and which renderers each pass holds. The helpers create
 * the objects; the tests then call Build themselves, without stepping the host, and compare the
 * names found in the passes.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DrawList drawList = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void CamerasDrawByDepthEachOnlyTheLayersOfItsMask()
    {
        // A mask has one bit per layer: 1 << 1 admits layer 1 alone and -1 admits all. The two
        // later cameras clear only depth, since a solid clear over the whole viewport would remove
        // the passes before them.
        MakeCamera("front", depth: 5f, cullingMask: 1 << 1, CameraClearFlags.Depth);
        MakeCamera("back", depth: -1f, cullingMask: 1 << 0);
        MakeCamera("all", depth: 2f, cullingMask: -1, CameraClearFlags.Depth);
        MakeRenderer("board", layer: 0);
        MakeRenderer("popup", layer: 1);

        drawList.Build();

        var passes = Enumerable.Range(0, drawList.Count).Select(i => drawList[i]).ToArray();
        Assert.Equal(["back", "all", "front"], passes.Select(pass => pass.Camera.Name));
        Assert.Equal([["board"], ["board", "popup"], ["popup"]], passes.Select(Names));
    }

    /// <summary>
    /// Only a solid clear over the full viewport hides the earlier picture. At width 0.5 half of it
    /// still shows, and a depth clear keeps its colours, so both passes stay.
    /// </summary>
    [Theory]
    [InlineData(CameraClearFlags.SolidColor, 1f, new[] { "game" })]
    [InlineData(CameraClearFlags.SolidColor, 0.5f, new[] { "left over", "game" })]
    [InlineData(CameraClearFlags.Depth, 1f, new[] { "left over", "game" })]
    public void ACameraWhoseWholePictureALaterCameraClearsAwayIsNotDrawn(CameraClearFlags clear, float width, string[] drawn)
    {
        MakeCamera("left over", depth: -1f, cullingMask: 1 << 0);
        MakeCamera("game", depth: 0f, cullingMask: 1 << 0, clear).ViewportRect = new Rect(0f, 0f, width, 1f);
        MakeRenderer("board", layer: 0);

        drawList.Build();

        Assert.Equal(drawn, Enumerable.Range(0, drawList.Count).Select(i => drawList[i].Camera.Name));
    }

    [Fact]
    public void WithinACameraOpaqueThenSortingOrderThenQueueThenBackToFront()
    {
        MakeCamera("camera", depth: 0f, cullingMask: -1);
        // Each distance is set against the rule that should win. "later queue" and "higher order"
        // lie farther away than "far" yet draw after it, and "opaque mask" draws first in spite of
        // sorting order 9. Only "far" and "near" are left to be ordered by depth.
        MakeRenderer("near", z: 1f);
        MakeRenderer("far", z: 9f);
        MakeRenderer("later queue", z: 20f, queue: Material.TransparentQueue + 1);
        MakeRenderer("higher order", z: 30f, sortingOrder: 1);
        MakeRenderer("opaque mask", z: 0f, sortingOrder: 9, queue: Material.GeometryQueue);
        MakeRenderer("behind the far plane", z: 2000f);
        MakeRenderer("hidden", z: 5f).Enabled = false;

        drawList.Build();

        Assert.Equal(["opaque mask", "far", "near", "later queue", "higher order"], Names(drawList[0]));
    }

    [Fact]
    public void RenderersHiddenInAnyOrderLeaveTheRestDrawnInTheOrderTheyCame()
    {
        MakeCamera("camera", depth: 0f, cullingMask: -1);
        // All six share one depth, sorting order and queue, so only the order of arrival can
        // separate them.
        var renderers = Enumerable.Range(0, 6).Select(i => MakeRenderer("r" + i)).ToArray();

        renderers[1].GameObject.SetActive(false);
        renderers[5].Enabled = false;
        renderers[0].GameObject.SetActive(false);
        renderers[5].Enabled = true;
        renderers[3].GameObject.SetActive(false);
        renderers[3].GameObject.SetActive(true);
        drawList.Build();

        // A renderer shown again joins at the end: r5 returns behind r4, then r3 returns behind
        // r5.
        Assert.Equal(["r2", "r4", "r5", "r3"], Names(drawList[0]));
    }

    private static IEnumerable<string> Names(CameraDraws pass) => pass.Items.Select(item => item.Renderer.Name);

    private static Camera MakeCamera(string name, float depth, int cullingMask, CameraClearFlags clear = CameraClearFlags.SolidColor)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = cullingMask;
        camera.ClearFlags = clear;
        // Ten units back, so that renderers at z 0 and beyond lie in front of the camera.
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return camera;
    }

    private static MeshRenderer MakeRenderer(string name, int layer = 0, float z = 0f, int sortingOrder = 0, int queue = Material.TransparentQueue)
    {
        var gameObject = new GameObject(name) { Layer = layer };
        gameObject.Transform.LocalPosition = new Vector3(0f, 0f, z);
        gameObject.AddComponent<MeshFilter>().Mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 2] };
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Material = new Material(Shader.UnlitTextured) { RenderQueue = queue };
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }
}

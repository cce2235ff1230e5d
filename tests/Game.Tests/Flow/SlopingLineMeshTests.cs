using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using MeshObjects;

namespace Game.Tests.Flow;

/// <summary>The bonus strip's quads: the stretch drawn between two fractions of the width, its edges along the slope.</summary>
public sealed class SlopingLineMeshTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Theory]
    [InlineData(-0.5f, 0.75f, -2f, 1f)]
    [InlineData(0.25f, 1.5f, -1f, 2f)]
    [InlineData(0.4f, 0.4f, -0.4f, -0.4f)]
    public void TheStretchIsClampedToTheQuadAndItsTopAndBottomFollowTheSlope(float from, float to, float left, float right)
    {
        var owner = new GameObject("quad");
        owner.SetActive(false);
        var quad = owner.AddComponent<SlopingLineMesh>();
        quad._meshFilter = owner.AddComponent<MeshFilter>();
        quad._meshRenderer = owner.AddComponent<MeshRenderer>();
        owner.SetActive(true);
        quad.UpdateParams(width: 4f, height: 2f, slope: 45f);

        quad.Generate(from, to);

        // At 45 degrees the edges rise as far as they run: the top at x stands at 1 + x, the bottom at x - 1.
        var expected = new[] { new Vector3(left, 1f + left, 0f), new Vector3(right, 1f + right, 0f), new Vector3(right, right - 1f, 0f), new Vector3(left, left - 1f, 0f) };
        var vertices = quad._meshFilter.Mesh!.Vertices;
        for (var k = 0; k < 4; k++)
        {
            Assert.Equal(expected[k].X, vertices[k].X, 4);
            Assert.Equal(expected[k].Y, vertices[k].Y, 4);
        }

        Assert.Equal(SlopingLineMesh.Tris, quad._meshFilter.Mesh.Triangles);
    }

    public void Dispose() => host.Dispose();
}

/*
 * Checks 3D ray casts against box colliders placed by the Box helper. The tests set up one or two
 * boxes, cast AlongZ, which starts at z = -10 and points towards positive Z, or a ray of their
 * own, and compare the hit or its absence. Each test case gets its own host, which Dispose ends.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Physics3D = Engine.Physics.Physics;

namespace Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private const float Tolerance = 1e-4f;

    private static readonly Ray AlongZ = new(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RayEntersTheNearestBoxThroughItsFace()
    {
        // The farther box is listed first, so only distance can pick the nearer one.
        Box(new Vector3(0f, 0f, 5f));
        var near = Box(Vector3.Zero);
        // A depth of 4 puts the front face at z = -2, which is 8 from the ray origin.
        near.Transform.LocalScale = new Vector3(1f, 1f, 4f);

        Assert.True(Physics3D.Raycast(AlongZ, out var hit));

        Assert.Same(near, hit.Collider);
        Assert.Equal(8f, hit.Distance, Tolerance);
        Assert.Equal(new Vector3(0f, 0f, -2f), hit.Point);
        Assert.Equal(new Vector3(0f, 0f, -1f), hit.Normal);
    }

    [Fact]
    public void TurnedBoxWithACentreIsHitWhereItReallyIs()
    {
        var box = Box(new Vector3(3f, 0f, 0f));
        // The quarter turn also moves the centre offset: (0, 2, 0) becomes (-2, 0, 0), so the box
        // sits at (1, 0, 0). The first ray aims at (3, 2), where the box would be if rotation were
        // ignored.
        box.Center = new Vector3(0f, 2f, 0f);
        box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        Assert.False(Physics3D.Raycast(new Ray(new Vector3(3f, 2f, -10f), Vector3.UnitZ), out _));
        Assert.True(Physics3D.Raycast(new Ray(new Vector3(1f, 0f, -10f), Vector3.UnitZ), out var hit));
        Assert.Same(box, hit.Collider);
    }

    [Theory]
    [InlineData("beside", false)]
    [InlineData("too short", false)]
    [InlineData("other layer", false)]
    [InlineData("disabled", false)]
    [InlineData("inactive", false)]
    [InlineData("origin inside", false)]
    [InlineData("trigger", true)]
    public void RayMissesWhatItShouldNotFind(string setup, bool found)
    {
        var box = Box(Vector3.Zero);
        var ray = AlongZ;
        var distance = float.PositiveInfinity;
        switch (setup)
        {
            case "beside":
                // The box then starts at x = 0.1, just beside the ray.
                box.Transform.LocalPosition = new Vector3(0.6f, 0f, 0f);
                break;
            case "too short":
                // The front face is at z = -0.5, which is 9.5 from the ray origin.
                distance = 9f;
                break;
            case "other layer":
                box.GameObject.Layer = 5;
                break;
            case "disabled":
                box.Enabled = false;
                break;
            case "inactive":
                box.GameObject.SetActive(false);
                break;
            case "origin inside":
                // In contrast to the 2D rays, a 3D ray that starts inside a box does not hit it.
                ray = new Ray(Vector3.Zero, Vector3.UnitZ);
                break;
            default:
                box.IsTrigger = true;
                break;
        }

        Assert.Equal(found, Physics3D.Raycast(ray, out _, distance, ~(1 << 5)));
    }

    private static BoxCollider Box(Vector3 position)
    {
        var box = new GameObject("box").AddComponent<BoxCollider>();
        box.Transform.LocalPosition = position;
        return box;
    }
}

/*
 * Checks 2D point queries, bounds, rays in the plane and camera rays against box and circle
 * colliders. Each test builds its scene from GameObjects under a headless host, queries Physics2D
 * and compares the colliders, distances and normals it gets back. xUnit makes a new instance, and
 * so a new host, for each test case. Box and Make supply the shapes; a default box has sides of 1
 * and a default circle a radius of 0.5, which the expected numbers build on.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests;

public sealed class Physics2DTests : IDisposable
{
    private const float Tolerance = 1e-4f;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The 2 by 1 box turned by 90 degrees reaches 0.5 in x and 1 in y, so (0.4, 0.9) hits and
    /// (0.9, 0.4) misses. Under the scaled parent the box covers x from 11 to 13. The offset circle
    /// has its centre at (0, 1): (0.3, 1.3) lies about 0.42 from it, (0.4, 0.6) about 0.57.
    /// </summary>
    [Theory]
    [InlineData("box", 0.99f, 0.49f, true)]
    [InlineData("box", 0.5f, 0.6f, false)]
    [InlineData("turned box", 0.4f, 0.9f, true)]
    [InlineData("turned box", 0.9f, 0.4f, false)]
    [InlineData("box under a scaled parent", 12.9f, 0.9f, true)]
    [InlineData("box under a scaled parent", 10.9f, 0f, false)]
    [InlineData("offset box", 3.4f, 0f, true)]
    [InlineData("offset box", 0f, 0f, false)]
    [InlineData("circle", 0.3f, 1.3f, true)]
    [InlineData("circle", 0.4f, 0.6f, false)]
    [InlineData("stretched circle", 1.4f, 0f, true)]
    [InlineData("stretched circle", 1.1f, 1.1f, false)]
    public void PointQueryFollowsTheShapeAndItsTransform(string shape, float x, float y, bool hit)
    {
        var collider = Make(shape);

        Assert.Equal(hit ? collider : null, Physics2D.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void BoundsEncloseTheTurnedShape()
    {
        var bounds = Make("turned box").Bounds;

        // The quarter turn swaps the sides of the 2 by 1 box, and a 2D collider has no depth, so Z
        // is 0.
        Assert.Equal(new Vector3(1f, 2f, 0f), bounds.Size);
        Assert.Equal(Vector3.Zero, bounds.Center);
    }

    [Theory]
    [InlineData("other layer", false)]
    [InlineData("disabled", false)]
    [InlineData("object inactive", false)]
    [InlineData("parent inactive", false)]
    [InlineData("destroyed", false)]
    [InlineData("disabled, then enabled again", true)]
    [InlineData("added while inactive, then activated", true)]
    public void OnlyActiveEnabledCollidersOnTheMaskAreFound(string change, bool found)
    {
        var parent = new GameObject("parent");
        var box = Box(Vector3.Zero);
        box.Transform.SetParent(parent.Transform);
        box.GameObject.Layer = 3;
        switch (change)
        {
            case "other layer":
                box.GameObject.Layer = 4;
                break;
            case "disabled":
                box.Enabled = false;
                break;
            case "object inactive":
                box.GameObject.SetActive(false);
                break;
            case "parent inactive":
                parent.SetActive(false);
                break;
            case "destroyed":
                EngineObject.Destroy(box.GameObject);
                host.Step();
                break;
            case "disabled, then enabled again":
                box.Enabled = false;
                box.Enabled = true;
                break;
            default:
                // The first box is switched off so that only the late one can be found. The late
                // collider is added while its object is inactive and must become findable on
                // activation.
                box.Enabled = false;
                var late = new GameObject("late") { Layer = 3 };
                late.SetActive(false);
                late.AddComponent<BoxCollider2D>();
                late.SetActive(true);
                break;
        }

        // The mask holds just layer 3, which is why moving the box to layer 4 hides it.
        Assert.Equal(found, Physics2D.OverlapPoint(Vector2.Zero, 1 << 3) is not null);
    }

    [Fact]
    public void OverlappingCollidersComeNearestTheCameraFirst()
    {
        var middle = Box(new Vector3(0f, 0f, 0f));
        var front = Box(new Vector3(0.2f, 0f, -5f));
        var back = Box(new Vector3(-0.2f, 0f, 5f));
        // Has the same Z as middle but was created later, and must come after it. All four boxes
        // cover the origin.
        var sameZLater = Box(new Vector3(0f, 0.1f, 0f));
        front.GameObject.Layer = 2;

        Assert.Same(front, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(middle, Physics2D.OverlapPoint(Vector2.Zero, ~(1 << 2)));
        Assert.Equal([front, middle, sameZLater, back], Physics2D.OverlapPointAll(Vector2.Zero));
        Assert.Equal([middle, sameZLater, back], Physics2D.OverlapPointAll(Vector2.Zero, ~(1 << 2)));
    }

    [Fact]
    public void RayHitsTheNearestColliderFirstWithItsEntryPointAndNormal()
    {
        // Far is created first, so creation order cannot produce the right answer by chance.
        var far = Box(new Vector3(6f, 0f, 0f));
        var near = Box(new Vector3(3f, 0f, 0f));
        var circle = new GameObject("circle").AddComponent<CircleCollider2D>();
        circle.Transform.LocalPosition = new Vector3(0f, 5f, 0f);

        // The direction has length 2, yet the distance must be 2.5 world units and not 1.25
        // multiples of the direction.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(2f, 0f));
        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, Tolerance);
        Assert.Equal(new Vector2(2.5f, 0f), hit.Point);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        Assert.Equal([near, far], Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(each => each.Collider));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f).IsHit);

        var up = Physics2D.Raycast(Vector2.Zero, Vector2.UnitY);
        Assert.Same(circle, up.Collider);
        Assert.Equal(4.5f, up.Distance, Tolerance);
        Assert.Equal(new Vector2(0f, -1f), up.Normal);
    }

    [Fact]
    public void TurnedBoxGivesTheNormalOfTheFaceHit()
    {
        var box = Box(Vector3.Zero);
        box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        var hit = Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.UnitX);

        // A corner points at the ray and lies sqrt(0.5), about 0.707, from the centre. Two faces
        // meet there, so either normal is accepted: X is fixed and Y is compared by size only.
        Assert.Equal(5f - MathF.Sqrt(0.5f), hit.Distance, Tolerance);
        Assert.Equal(-1f / MathF.Sqrt(2f), hit.Normal.X, Tolerance);
        Assert.Equal(MathF.Abs(hit.Normal.X), MathF.Abs(hit.Normal.Y), Tolerance);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    public void RayFromInsideHitsAtItsOrigin(float directionX, float directionY)
    {
        // A ray along the view of a camera has no direction in the plane: it only asks what lies under the point.
        var box = Box(Vector3.Zero);
        var origin = new Vector2(0.2f, 0.3f);

        var hit = Physics2D.Raycast(origin, new Vector2(directionX, directionY));

        Assert.Same(box, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(origin, hit.Point);
        Assert.False(Physics2D.Raycast(new Vector2(3f, 3f), Vector2.Zero).IsHit);
    }

    [Fact]
    public void RayThroughTheScreenPointFindsTheCollidersUnderItNearestFirst()
    {
        Screen.SetSize(540, 960);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var back = Box(new Vector3(1f, 1f, 3f));
        var front = Box(new Vector3(1f, 1f, -2f));
        Box(new Vector3(-2f, 1f, -4f));
        // The point lies inside the outlines of front and back, which span 0.5 to 1.5 in x and y,
        // but outside the third box, although that one is nearest to the camera.
        var screen = camera.WorldToScreenPoint(new Vector3(1.2f, 0.8f, 0f));

        var ray = camera.ScreenPointToRay(screen);
        var hits = Physics2D.GetRayIntersectionAll(ray);

        Assert.Equal([front, back], hits.Select(hit => hit.Collider));
        // Distance runs from the ray origin to the Z plane of the collider, so the limit one unit
        // shorter, checked below, must find nothing.
        Assert.Equal(-2f - ray.Origin.Z, hits[0].Distance, Tolerance);
        Assert.Same(front, Physics2D.GetRayIntersection(ray).Collider);
        Assert.False(Physics2D.GetRayIntersection(ray, -2f - ray.Origin.Z - 1f).IsHit);
        front.GameObject.Layer = 2;
        Assert.Same(back, Physics2D.GetRayIntersection(ray, float.PositiveInfinity, ~(1 << 2)).Collider);
    }

    private static BoxCollider2D Box(Vector3 position)
    {
        var box = new GameObject("box").AddComponent<BoxCollider2D>();
        box.Transform.LocalPosition = position;
        return box;
    }

    private static Collider2D Make(string shape)
    {
        switch (shape)
        {
            case "box":
            case "turned box":
                var box = Box(Vector3.Zero);
                box.Size = new Vector2(2f, 1f);
                box.Transform.LocalEulerAngles = new Vector3(0f, 0f, shape == "box" ? 0f : 90f);
                return box;
            case "box under a scaled parent":
                var parent = new GameObject("parent").Transform;
                parent.LocalPosition = new Vector3(10f, 0f, 0f);
                parent.LocalScale = new Vector3(2f, 2f, 1f);
                var child = Box(Vector3.Zero);
                // Keeping the local values lets the parent's scale of 2 apply: the centre lands at
                // 10 + 2 × 1 = 12 and the box becomes 2 wide.
                child.Transform.SetParent(parent, worldPositionStays: false);
                child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
                return child;
            case "offset box":
                var offset = Box(Vector3.Zero);
                offset.Offset = new Vector2(3f, 0f);
                return offset;
            default:
                var circle = new GameObject("circle").AddComponent<CircleCollider2D>();
                if (shape == "circle")
                {
                    circle.Offset = new Vector2(0f, 1f);
                }
                else
                {
                    // A circle stays round under uneven scale and takes the larger factor: the
                    // radius becomes 1.5, so (1.4, 0) hits while (1.1, 1.1), about 1.56 away,
                    // misses.
                    circle.Transform.LocalScale = new Vector3(1f, 3f, 1f);
                }

                return circle;
        }
    }
}

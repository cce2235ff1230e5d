/*
 * Answers bounds, point and ray queries for a circle, working in world space throughout.
 * WorldCenter and WorldRadius derive the circle from the transform on each read, and the three
 * queries build on them.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>. It stays round under
/// an uneven scale: the larger of the object's x and y scales sizes it.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public Vector2 WorldCenter => Vector2.Transform(Offset, WorldMatrix2D);

    public float WorldRadius
    {
        get
        {
            var matrix = WorldMatrix2D;
            // The lengths of the matrix rows are the x and y scales, whatever the rotation. Scales
            // of 2 and 3 turn a radius of 0.5 into 1.5.
            var scale = MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
            return MathF.Abs(Radius) * scale;
        }
    }

    public override Bounds Bounds => new(new Vector3(WorldCenter, WorldZ), new Vector3(WorldRadius, WorldRadius, 0f));

    public override bool OverlapPoint(Vector2 point)
    {
        var radius = WorldRadius;
        // Comparing squares saves a square root; the rim counts as inside.
        return Vector2.DistanceSquared(point, WorldCenter) <= radius * radius;
    }

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        var center = WorldCenter;
        var radius = WorldRadius;
        var fromCenter = origin - center;
        var outside = Vector2.Dot(fromCenter, fromCenter) - (radius * radius);
        if (outside <= 0f)
        {
            normal = -direction;
            return true;
        }

        var along = Vector2.Dot(fromCenter, direction);
        var discriminant = (along * along) - outside;
        // The ray points away or sideways, or has no direction, when along is not negative; a
        // negative discriminant means its line passes the circle by.
        if (along >= 0f || discriminant < 0f)
        {
            return false;
        }

        // The nearer root of s² + 2·along·s + outside = 0, which holds only for a unit direction.
        // From (-5, 0) towards +x at a unit circle on the origin, along is -5 and outside 24, so
        // the distance is 5 - 1 = 4.
        distance = -along - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
        {
            return false;
        }

        normal = Vector2.Normalize(origin + (direction * distance) - center);
        return true;
    }
}

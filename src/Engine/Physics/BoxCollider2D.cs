/*
 * Answers bounds, point and ray queries for a rectangle that its transform may turn, stretch or
 * shear. Bounds carries the corners out to world space, while OverlapPoint and Raycast bring the
 * query into local space through the inverse matrix, where the sides line up with the axes. Each
 * call reads the transform afresh, so nothing needs updating when the object moves.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds Bounds
    {
        get
        {
            var matrix = WorldMatrix2D;
            var half = Size / 2f;
            // Starting from opposite infinities lets the first corner set both ends. A unit square
            // turned by 45 degrees ends up about 1.414 wide and high.
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)])
            {
                var world = Vector2.Transform(Offset + corner, matrix);
                min = Vector2.Min(min, world);
                max = Vector2.Max(max, world);
            }

            var z = WorldZ;
            return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        // A scale of 0 on x or y flattens the matrix so that it has no inverse; such a box
        // contains no point.
        if (!Matrix3x2.Invert(WorldMatrix2D, out var toLocal))
        {
            return false;
        }

        var local = Vector2.Transform(point, toLocal) - Offset;
        var half = Size / 2f;
        // Points on the edge count as inside. The absolute values let a negative size act like a
        // positive one.
        return MathF.Abs(local.X) <= MathF.Abs(half.X) && MathF.Abs(local.Y) <= MathF.Abs(half.Y);
    }

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        if (!Matrix3x2.Invert(WorldMatrix2D, out var toLocal))
        {
            return false;
        }

        // An affine map keeps the ray parameter, so distances measured in local space are world distances.
        var half = Vector2.Abs(Size / 2f);
        var localOrigin = Vector2.Transform(origin, toLocal) - Offset;
        var localDirection = Vector2.TransformNormal(direction, toLocal);
        // The ray lies at z 0 with no z direction, inside a half depth of 1, so only the x and y
        // sides can decide the entry.
        if (!RaySlab.Intersect(new Vector3(localOrigin, 0f), new Vector3(localDirection, 0f), new Vector3(half, 1f), out var entry, out var axis))
        {
            return false;
        }

        // The ray starts inside or on the edge: distance stays 0, and a zero direction gives a
        // zero normal.
        if (entry <= 0f)
        {
            normal = -direction;
            return true;
        }

        if (entry > maxDistance)
        {
            return false;
        }

        distance = entry;
        // The face that was entered looks back against the ray: moving towards +x in local space,
        // it is the left one, with normal (-1, 0).
        var localNormal = axis == 0 ? new Vector2(-MathF.Sign(localDirection.X), 0f) : new Vector2(0f, -MathF.Sign(localDirection.Y));

        // Normals go through the inverse transpose, so they stay square to a sheared or stretched face.
        normal = Vector2.Normalize(new Vector2(
            (localNormal.X * toLocal.M11) + (localNormal.Y * toLocal.M12),
            (localNormal.X * toLocal.M21) + (localNormal.Y * toLocal.M22)));
        return true;
    }
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A flat shape in the plane of its object, found by the point and ray queries of
/// <see cref="Physics2D"/>. The shape follows the x and y of its transform's world matrix
/// (position, rotation about z, scale, parents); z only orders colliders that overlap, nearest
/// to a camera (lowest z) first.
/// </summary>
public abstract class Collider2D : Collider
{
    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The world box around the shape, flat in z at the object's world z.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The object's world z, which decides between overlapping colliders.</summary>
    public float WorldZ => Transform.Position.Z;

    /// <summary>The part of the world matrix that maps the object's x and y plane to the world's.</summary>
    protected Matrix3x2 WorldMatrix2D
    {
        get
        {
            var m = Transform.LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>
    /// The first point of the shape along a ray with a unit <paramref name="direction"/>; a ray
    /// that starts inside hits at distance 0 with the normal against the ray. A zero direction
    /// asks only whether the origin lies inside.
    /// </summary>
    internal abstract bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

    private protected override void List(PhysicsWorld world, bool listed) => PhysicsWorld.Update(world.Colliders2D, this, listed);
}

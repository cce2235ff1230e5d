using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A box of <see cref="Size"/> around <see cref="Center"/> in its object's space, found by
/// <see cref="Physics.Raycast"/>.
/// </summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// Where a ray with a unit direction enters the box. A ray that starts inside finds nothing,
    /// as it never crosses a face from outside.
    /// </summary>
    internal bool Raycast(Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var toLocal = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!RaySlab.Intersect(origin, direction, Vector3.Abs(Size / 2f), out var entry, out var axis) || entry < 0f || entry > maxDistance)
        {
            return false;
        }

        var localNormal = Vector3.Zero;
        localNormal[axis] = -MathF.Sign(direction[axis]);
        distance = entry;
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return true;
    }

    private protected override void List(PhysicsWorld world, bool listed) => PhysicsWorld.Update(world.Boxes, this, listed);
}

using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray through space entered a box collider.</summary>
public sealed record RaycastHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
}

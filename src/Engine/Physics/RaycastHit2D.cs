using System.Numerics;

namespace Engine.Physics;

/// <summary>What a 2D query hit; the default value, with no collider, is a miss.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool IsHit => Collider is not null;

    public Transform? Transform => Collider?.Transform;
}

namespace Engine.Physics;

/// <summary>The colliders of one runtime that are active and enabled.</summary>
internal sealed class PhysicsWorld
{
    public static PhysicsWorld Current => Runtime.Current.Service<PhysicsWorld>();

    public ColliderList<Collider2D> Colliders2D { get; } = new();

    public ColliderList<BoxCollider> Boxes { get; } = new();

    public static bool InMask(Component component, int layerMask) => (layerMask & (1 << component.Layer)) != 0;
}

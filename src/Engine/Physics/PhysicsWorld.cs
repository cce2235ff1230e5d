namespace Engine.Physics;

/// <summary>The colliders of one runtime that are active and enabled, each kind in the order it was listed.</summary>
internal sealed class PhysicsWorld
{
    public static PhysicsWorld Current => Runtime.Current.Service<PhysicsWorld>();

    public List<Collider2D> Colliders2D { get; } = new();

    public List<BoxCollider> Boxes { get; } = new();

    public static bool InMask(Component component, int layerMask) => (layerMask & (1 << component.Layer)) != 0;

    public static void Update<T>(List<T> colliders, T collider, bool listed)
    {
        if (listed)
        {
            colliders.Add(collider);
        }
        else
        {
            colliders.Remove(collider);
        }
    }
}

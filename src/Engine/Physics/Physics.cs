using System.Diagnostics.CodeAnalysis;

namespace Engine.Physics;

/// <summary>The ray query through space, against the active, enabled box colliders on the layers of a mask.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>The nearest box the ray enters within <paramref name="maxDistance"/>; ties go to the box listed first.</summary>
    public static bool Raycast(Ray ray, [NotNullWhen(true)] out RaycastHit? hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = null;
        foreach (var box in PhysicsWorld.Current.Boxes)
        {
            if (PhysicsWorld.InMask(box, layerMask) && box.Raycast(ray, maxDistance, out var distance, out var normal)
                && (hit is null || distance < hit.Distance))
            {
                hit = new RaycastHit(box, ray.GetPoint(distance), normal, distance);
            }
        }

        return hit is not null;
    }
}

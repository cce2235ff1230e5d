using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Point and ray queries against the active, enabled 2D colliders on the layers of a mask (one
/// bit per object layer; <see cref="AllLayers"/> for every layer). Triggers are found like any
/// other collider. Where colliders overlap, the one nearest to a camera looking along +z (the
/// lowest world z) comes first, then the one that became findable first.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    /// <summary>The first collider under the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        Collider2D? best = null;
        foreach (var collider in PhysicsWorld.Current.Colliders2D)
        {
            if (PhysicsWorld.InMask(collider, layerMask) && (best is null || collider.WorldZ < best.WorldZ) && collider.OverlapPoint(point))
            {
                best = collider;
            }
        }

        return best;
    }

    /// <summary>Every collider under the point, first the nearest.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        foreach (var collider in PhysicsWorld.Current.Colliders2D)
        {
            if (PhysicsWorld.InMask(collider, layerMask) && collider.OverlapPoint(point))
            {
                found.Add(collider);
            }
        }

        // A stable sort keeps listing order among colliders at the same z.
        return found.OrderBy(collider => collider.WorldZ).ToArray();
    }

    /// <summary>
    /// The first collider along a ray in the plane. A ray that starts inside colliders hits them
    /// at distance 0; a zero direction finds only the colliders under the origin.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = RaycastAll(origin, direction, distance, layerMask);
        return hits.Length > 0 ? hits[0] : default;
    }

    /// <summary>Every collider along a ray in the plane, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var unit = direction == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(direction);
        var hits = new List<RaycastHit2D>();
        foreach (var collider in PhysicsWorld.Current.Colliders2D)
        {
            if (PhysicsWorld.InMask(collider, layerMask) && collider.Raycast(origin, unit, distance, out var along, out var normal))
            {
                hits.Add(new RaycastHit2D(collider, origin + (unit * along), normal, along));
            }
        }

        return Nearest(hits);
    }

    /// <summary>The first 2D collider that a ray through space meets, each collider lying flat at its world z.</summary>
    public static RaycastHit2D GetRayIntersection(Ray ray, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = GetRayIntersectionAll(ray, distance, layerMask);
        return hits.Length > 0 ? hits[0] : default;
    }

    /// <summary>Every 2D collider that a ray through space meets, nearest along the ray first. Hits carry no 2D normal.</summary>
    public static RaycastHit2D[] GetRayIntersectionAll(Ray ray, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (ray.Direction.Z == 0f)
        {
            return [];
        }

        var hits = new List<RaycastHit2D>();
        foreach (var collider in PhysicsWorld.Current.Colliders2D)
        {
            if (!PhysicsWorld.InMask(collider, layerMask))
            {
                continue;
            }

            var along = (collider.WorldZ - ray.Origin.Z) / ray.Direction.Z;
            var point = ray.GetPoint(along);
            if (along >= 0f && along <= distance && collider.OverlapPoint(new Vector2(point.X, point.Y)))
            {
                hits.Add(new RaycastHit2D(collider, new Vector2(point.X, point.Y), Vector2.Zero, along));
            }
        }

        return Nearest(hits);
    }

    private static RaycastHit2D[] Nearest(List<RaycastHit2D> hits)
        => hits.OrderBy(hit => hit.Distance).ThenBy(hit => hit.Collider!.WorldZ).ToArray();
}

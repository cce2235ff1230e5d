using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray enters a box centred on the origin, one pair of parallel faces at a time.</summary>
internal static class RaySlab
{
    /// <summary>
    /// False when the ray misses the box or the box lies wholly behind the origin. Otherwise
    /// <paramref name="entry"/> is the ray parameter where it enters (0 or less when the origin is
    /// inside) and <paramref name="axis"/> the axis of the face it enters through.
    /// </summary>
    public static bool Intersect(Vector3 origin, Vector3 direction, Vector3 halfSize, out float entry, out int axis)
    {
        entry = float.NegativeInfinity;
        axis = -1;
        var exit = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var start = origin[i];
            var step = direction[i];
            var half = halfSize[i];
            if (MathF.Abs(step) < 1e-12f)
            {
                if (start < -half || start > half)
                {
                    return false;
                }

                continue;
            }

            var near = (-half - start) / step;
            var far = (half - start) / step;
            if (near > far)
            {
                (near, far) = (far, near);
            }

            if (near > entry)
            {
                entry = near;
                axis = i;
            }

            exit = MathF.Min(exit, far);
            if (entry > exit)
            {
                return false;
            }
        }

        return exit >= 0f;
    }
}

/*
 * Maps X to pitch, Y to yaw and Z to roll in both directions, and returns angles from 0 up to 360.
 * The way back assumes a unit quaternion.
 */
using System.Numerics;

namespace Engine;

/// <summary>Conversions between quaternions and Euler angles in degrees (z applied first, then x, then y).</summary>
public static class Rotations
{
    public static Quaternion FromEulerDegrees(Vector3 degrees) => Quaternion.CreateFromYawPitchRoll(
        Mathf.Deg2Rad * degrees.Y, Mathf.Deg2Rad * degrees.X, Mathf.Deg2Rad * degrees.Z);

    public static Quaternion FromZDegrees(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Mathf.Deg2Rad * degrees);

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Rounding can push the sine just past 1, where Asin would give NaN.
        var sinPitch = Math.Clamp(2f * ((q.W * q.X) - (q.Y * q.Z)), -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
        var roll = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        return new Vector3(Normalize(pitch * Mathf.Rad2Deg), Normalize(yaw * Mathf.Rad2Deg), Normalize(roll * Mathf.Rad2Deg));
    }

    /// <summary>
    /// Wraps -90 to 270, and turns values a hair below a full turn into 0, so tiny negative noise
    /// does not read as 360.
    /// </summary>
    private static float Normalize(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 359.9999f ? 0f : wrapped;
    }
}

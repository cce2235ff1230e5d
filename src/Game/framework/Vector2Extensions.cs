/// <summary>Vector helpers.</summary>
public static class Vector2Extensions
{
    /// <summary>
    /// X and Y carry over unchanged: (3, 5) with z 2 gives (3, 5, 2).
    /// </summary>
    public static Vector3 ToVector3(this Vector2 vector, float z) => new(vector, z);
}

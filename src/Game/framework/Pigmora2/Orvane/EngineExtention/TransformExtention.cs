using Orvane.Extensions.Engine;
using Fluent = Orvane.Extensions.Engine.TransformExtensions;

namespace Pigmora2.Orvane.EngineExtention;

/// <summary>The board's own transform setters; they return nothing.</summary>
public static class TransformExtention
{
    public static void SetLocalPosition(this Transform transform, Vector3 position) => Fluent.SetLocalPosition(transform, position);

    public static void SetLocalPositionX(this Transform transform, float x) => Fluent.SetLocalPositionX(transform, x);

    public static void SetLocalPositionY(this Transform transform, float y) => Fluent.SetLocalPositionY(transform, y);

    public static void SetLocalPositionZ(this Transform transform, float z) => Fluent.SetLocalPositionZ(transform, z);

    public static void SetLocalPositionXY(this Transform transform, float x, float y) => Fluent.SetLocalPositionXY(transform, x, y);

    public static void SetPositionX(this Transform transform, float x) => Fluent.SetPositionX(transform, x);

    public static void SetPositionY(this Transform transform, float y) => Fluent.SetPositionY(transform, y);

    public static void SetPositionZ(this Transform transform, float z) => Fluent.SetPositionZ(transform, z);

    public static void SetPositionXY(this Transform transform, float x, float y) => Fluent.SetPositionXY(transform, x, y);

    public static void SetParent(this Transform transform, Transform? parent, Vector3 localPosition)
        => Fluent.SetNewParent(transform, parent).LocalPosition = localPosition;

    /// <summary>Re-parents, then sets the local position and scale and clears the local rotation.</summary>
    public static void SetParent(this Transform transform, Transform? parent, Vector3 localPosition, Vector3 localScale)
    {
        transform.SetParent(parent, localPosition);
        transform.LocalScale = localScale;
        transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Re-parents, then gives the object and all its descendants the parent's layer.</summary>
    public static void SetParentWithLayer(this Transform transform, Transform parent)
        => Fluent.SetNewParent(transform, parent).SetLayer(parent.GameObject.Layer);

    /// <summary>The z angle (0 to 360) that turns the up axis towards <paramref name="to"/> as seen from <paramref name="from"/>, clockwise.</summary>
    public static float GetRotationPositionZ(Vector2 from, Vector2 to)
    {
        var direction = to - from;
        var angle = MathF.Atan2(direction.X, direction.Y) * Mathf.Rad2Deg;
        return ((360f - angle) % 360f + 360f) % 360f;
    }
}

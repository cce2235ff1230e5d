/*
 * Holds the actual writes behind the fluent setters for objects and components, which forward to
 * these methods. For position, scale and rotation, one overload assigns the property, and the
 * variants for single axes build a full vector from the current value and pass it on to that
 * overload. Parent and layer changes follow the same pattern of change and return. The Adjust
 * group is different: its four public methods choose two flags for one private method, which finds
 * a camera and sets the object's depth from a clip plane.
 */
using Orvane.UI;

namespace Orvane.Extensions.Engine;

/// <summary>Fluent setters on transforms: each changes one part of the pose and returns the transform, so calls chain.</summary>
public static class TransformExtensions
{
    /// <summary>
    /// The other SetPosition variants end in this assignment, so a change here reaches all of them.
    /// </summary>
    public static Transform SetPosition(this Transform transform, Vector3 position)
    {
        transform.Position = position;
        return transform;
    }

    public static Transform SetPosition(this Transform transform, float x, float y, float z) => transform.SetPosition(new Vector3(x, y, z));

    /// <summary>
    /// The with expression copies the position, changes X in the copy and hands it to the setter,
    /// so the whole vector is assigned at once.
    /// </summary>
    public static Transform SetPositionX(this Transform transform, float x) => transform.SetPosition(transform.Position with { X = x });

    public static Transform SetPositionY(this Transform transform, float y) => transform.SetPosition(transform.Position with { Y = y });

    public static Transform SetPositionZ(this Transform transform, float z) => transform.SetPosition(transform.Position with { Z = z });

    /// <summary>
    /// One read and one write for both axes; Z keeps its current value.
    /// </summary>
    public static Transform SetPositionXY(this Transform transform, float x, float y) => transform.SetPosition(transform.Position with { X = x, Y = y });

    public static Transform SetPositionXZ(this Transform transform, float x, float z) => transform.SetPosition(transform.Position with { X = x, Z = z });

    public static Transform SetPositionYZ(this Transform transform, float y, float z) => transform.SetPosition(transform.Position with { Y = y, Z = z });

    /// <summary>
    /// The local counterpart of SetPosition: under an unrotated, unscaled parent at x = 10, a local
    /// x of 2 means world x = 12.
    /// </summary>
    public static Transform SetLocalPosition(this Transform transform, Vector3 position)
    {
        transform.LocalPosition = position;
        return transform;
    }

    public static Transform SetLocalPosition(this Transform transform, float x, float y, float z) => transform.SetLocalPosition(new Vector3(x, y, z));

    /// <summary>
    /// Must start from LocalPosition, not Position; mixing the two would write world Y and Z as
    /// local ones under a moved parent.
    /// </summary>
    public static Transform SetLocalPositionX(this Transform transform, float x) => transform.SetLocalPosition(transform.LocalPosition with { X = x });

    public static Transform SetLocalPositionY(this Transform transform, float y) => transform.SetLocalPosition(transform.LocalPosition with { Y = y });

    public static Transform SetLocalPositionZ(this Transform transform, float z) => transform.SetLocalPosition(transform.LocalPosition with { Z = z });

    public static Transform SetLocalPositionXY(this Transform transform, float x, float y) => transform.SetLocalPosition(transform.LocalPosition with { X = x, Y = y });

    public static Transform SetLocalPositionXZ(this Transform transform, float x, float z) => transform.SetLocalPosition(transform.LocalPosition with { X = x, Z = z });

    public static Transform SetLocalPositionYZ(this Transform transform, float y, float z) => transform.SetLocalPosition(transform.LocalPosition with { Y = y, Z = z });

    /// <summary>
    /// The end point of the scale variants; the vector replaces the old scale and is not multiplied
    /// with it.
    /// </summary>
    public static Transform SetLocalScale(this Transform transform, Vector3 scale)
    {
        transform.LocalScale = scale;
        return transform;
    }

    public static Transform SetLocalScale(this Transform transform, float x, float y, float z) => transform.SetLocalScale(new Vector3(x, y, z));

    /// <summary>
    /// Changes one factor and keeps the others: (2, 2, 2) with x = 3 becomes (3, 2, 2).
    /// </summary>
    public static Transform SetLocalScaleX(this Transform transform, float x) => transform.SetLocalScale(transform.LocalScale with { X = x });

    public static Transform SetLocalScaleY(this Transform transform, float y) => transform.SetLocalScale(transform.LocalScale with { Y = y });

    public static Transform SetLocalScaleZ(this Transform transform, float z) => transform.SetLocalScale(transform.LocalScale with { Z = z });

    public static Transform SetLocalScaleXY(this Transform transform, float x, float y) => transform.SetLocalScale(transform.LocalScale with { X = x, Y = y });

    public static Transform SetLocalScaleXZ(this Transform transform, float x, float z) => transform.SetLocalScale(transform.LocalScale with { X = x, Z = z });

    public static Transform SetLocalScaleYZ(this Transform transform, float y, float z) => transform.SetLocalScale(transform.LocalScale with { Y = y, Z = z });

    public static Transform SetLocalRotation(this Transform transform, Quaternion rotation)
    {
        transform.LocalRotation = rotation;
        return transform;
    }

    /// <summary>Euler angles in degrees.</summary>
    public static Transform SetLocalRotation(this Transform transform, Vector3 euler)
    {
        // Assigns the Euler property and leaves the conversion to a rotation to the transform,
        // unlike the quaternion overload above.
        transform.LocalEulerAngles = euler;
        return transform;
    }

    public static Transform SetLocalRotation(this Transform transform, float x, float y, float z) => transform.SetLocalRotation(new Vector3(x, y, z));

    /// <summary>
    /// Starts from LocalEulerAngles because the components of a quaternion are not angles and could
    /// not be replaced one by one.
    /// </summary>
    public static Transform SetLocalRotationX(this Transform transform, float x) => transform.SetLocalRotation(transform.LocalEulerAngles with { X = x });

    public static Transform SetLocalRotationY(this Transform transform, float y) => transform.SetLocalRotation(transform.LocalEulerAngles with { Y = y });

    public static Transform SetLocalRotationZ(this Transform transform, float z) => transform.SetLocalRotation(transform.LocalEulerAngles with { Z = z });

    /// <summary>Re-parents keeping the world pose.</summary>
    public static Transform SetNewParent(this Transform transform, Transform? parent)
    {
        // The call with one argument keeps the world pose, which ChangeParent on scene objects has
        // to undo for the local pose. A null parent detaches the transform.
        transform.SetParent(parent);
        return transform;
    }

    public static Transform RemoveParent(this Transform transform) => transform.SetNewParent(null);

    /// <summary>Gives the object and all its descendants, inactive ones included, the layer.</summary>
    public static Transform SetLayer(this Transform transform, int value)
    {
        // The object itself comes first, then each child repeats the same for its own subtree. The
        // recursion ends at transforms without children and goes as deep as the hierarchy.
        transform.GameObject.Layer = value;
        foreach (var child in transform.Children)
        {
            child.SetLayer(value);
        }

        return transform;
    }

    /// <summary>Puts the object on the near plane of its camera, plus <paramref name="zOffset"/>.</summary>
    public static void AdjustToForeground(this Transform transform, float zOffset)
        => Adjust(transform, zOffset, foreground: true, moveInPlane: true);

    /// <summary>
    /// Changes depth only; the object keeps its own X and Y, where AdjustToForeground also moves it
    /// to the camera's X and Y.
    /// </summary>
    public static void AdjustToForegroundZ(this Transform transform, float zOffset)
        => Adjust(transform, zOffset, foreground: true, moveInPlane: false);

    /// <summary>Puts the object on the far plane of its camera, plus <paramref name="zOffset"/>.</summary>
    public static void AdjustToBackground(this Transform transform, float zOffset)
        => Adjust(transform, zOffset, foreground: false, moveInPlane: true);

    /// <summary>
    /// The far-plane version that changes depth only. A negative offset brings the object nearer
    /// than the plane, a positive one puts it beyond, for a camera that looks along positive Z.
    /// </summary>
    public static void AdjustToBackgroundZ(this Transform transform, float zOffset)
        => Adjust(transform, zOffset, foreground: false, moveInPlane: false);

    /// <summary>The interface camera whose own object is on the object's layer, else the main camera.</summary>
    private static void Adjust(Transform transform, float zOffset, bool foreground, bool moveInPlane)
    {
        // The main camera is asked for only when the first look-up gives null. With neither camera
        // the method returns and the object stays where it is, with no message.
        if ((CameraManager.GetCamera(transform.GameObject, true) ?? Camera.Main) is not { } camera)
        {
            return;
        }

        var cameraPosition = camera.Transform.Position;
        // Works along the world Z axis and ignores the camera's rotation. For a camera at z = -10
        // with planes at 0.5 and 100 and an offset of 1, the foreground is -8.5 and the background
        // 91.
        var z = cameraPosition.Z + (foreground ? camera.NearClipPlane : camera.FarClipPlane) + zOffset;
        // In-plane moves take X and Y from the camera, which centres the object on it; otherwise
        // the object's own X and Y are kept.
        transform.Position = moveInPlane ? cameraPosition with { Z = z } : transform.Position with { Z = z };
    }
}

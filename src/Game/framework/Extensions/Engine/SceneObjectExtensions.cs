/*
 * Gives scene objects the same fluent calls that transforms have, so that code holding an object
 * need not go through its transform. Nearly all methods pass their values to the transform
 * extension of the same or a similar name and return the object through Chain. Two methods do
 * more. ChangeParent saves the local pose and layer, re-parents, and then puts them back, an order
 * it depends on. GetComponent searches a list supplied by the caller before it asks the object
 * itself, and logs a warning when the list was no help.
 */
namespace Orvane.Extensions.Engine;

/// <summary>The fluent setters for scene objects, returning the object, plus layer and parent changes of whole trees.</summary>
public static class SceneObjectExtensions
{
    /// <summary>
    /// The move happens as the second argument of Chain is evaluated; the object is returned
    /// afterwards.
    /// </summary>
    public static GameObject SetPosition(this GameObject sceneObject, Vector3 position) => Chain(sceneObject, sceneObject.Transform.SetPosition(position));

    public static GameObject SetPosition(this GameObject sceneObject, float x, float y, float z) => Chain(sceneObject, sceneObject.Transform.SetPosition(x, y, z));

    /// <summary>
    /// Only X is replaced; Y and Z are read back from the current world position.
    /// </summary>
    public static GameObject SetPositionX(this GameObject sceneObject, float x) => Chain(sceneObject, sceneObject.Transform.SetPositionX(x));

    public static GameObject SetPositionY(this GameObject sceneObject, float y) => Chain(sceneObject, sceneObject.Transform.SetPositionY(y));

    public static GameObject SetPositionZ(this GameObject sceneObject, float z) => Chain(sceneObject, sceneObject.Transform.SetPositionZ(z));

    public static GameObject SetPositionXY(this GameObject sceneObject, float x, float y) => Chain(sceneObject, sceneObject.Transform.SetPositionXY(x, y));

    /// <summary>
    /// Leaves the height alone: (1, 2, 3) with x = 7 and z = 9 becomes (7, 2, 9).
    /// </summary>
    public static GameObject SetPositionXZ(this GameObject sceneObject, float x, float z) => Chain(sceneObject, sceneObject.Transform.SetPositionXZ(x, z));

    public static GameObject SetPositionYZ(this GameObject sceneObject, float y, float z) => Chain(sceneObject, sceneObject.Transform.SetPositionYZ(y, z));

    /// <summary>
    /// Measured from the parent; for an object without a parent, local and world position are the
    /// same.
    /// </summary>
    public static GameObject SetLocalPosition(this GameObject sceneObject, Vector3 position) => Chain(sceneObject, sceneObject.Transform.SetLocalPosition(position));

    public static GameObject SetLocalPosition(this GameObject sceneObject, float x, float y, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalPosition(x, y, z));

    public static GameObject SetLocalPositionX(this GameObject sceneObject, float x) => Chain(sceneObject, sceneObject.Transform.SetLocalPositionX(x));

    public static GameObject SetLocalPositionY(this GameObject sceneObject, float y) => Chain(sceneObject, sceneObject.Transform.SetLocalPositionY(y));

    public static GameObject SetLocalPositionZ(this GameObject sceneObject, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalPositionZ(z));

    public static GameObject SetLocalPositionXY(this GameObject sceneObject, float x, float y) => Chain(sceneObject, sceneObject.Transform.SetLocalPositionXY(x, y));

    public static GameObject SetLocalPositionXZ(this GameObject sceneObject, float x, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalPositionXZ(x, z));

    public static GameObject SetLocalPositionYZ(this GameObject sceneObject, float y, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalPositionYZ(y, z));

    public static GameObject SetLocalScale(this GameObject sceneObject, Vector3 scale) => Chain(sceneObject, sceneObject.Transform.SetLocalScale(scale));

    public static GameObject SetLocalScale(this GameObject sceneObject, float x, float y, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalScale(x, y, z));

    /// <summary>
    /// Sets the factor on the object's own scale; the scale of its parents still multiplies what is
    /// seen.
    /// </summary>
    public static GameObject SetLocalScaleX(this GameObject sceneObject, float x) => Chain(sceneObject, sceneObject.Transform.SetLocalScaleX(x));

    public static GameObject SetLocalScaleY(this GameObject sceneObject, float y) => Chain(sceneObject, sceneObject.Transform.SetLocalScaleY(y));

    public static GameObject SetLocalScaleZ(this GameObject sceneObject, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalScaleZ(z));

    public static GameObject SetLocalScaleXY(this GameObject sceneObject, float x, float y) => Chain(sceneObject, sceneObject.Transform.SetLocalScaleXY(x, y));

    public static GameObject SetLocalScaleXZ(this GameObject sceneObject, float x, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalScaleXZ(x, z));

    public static GameObject SetLocalScaleYZ(this GameObject sceneObject, float y, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalScaleYZ(y, z));

    /// <summary>
    /// Takes the rotation as a quaternion, while the overloads below take Euler angles in degrees.
    /// </summary>
    public static GameObject SetLocalRotation(this GameObject sceneObject, Quaternion rotation) => Chain(sceneObject, sceneObject.Transform.SetLocalRotation(rotation));

    public static GameObject SetLocalRotation(this GameObject sceneObject, Vector3 euler) => Chain(sceneObject, sceneObject.Transform.SetLocalRotation(euler));

    public static GameObject SetLocalRotation(this GameObject sceneObject, float x, float y, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalRotation(x, y, z));

    /// <summary>
    /// Reads the current local Euler angles, replaces X and writes all three back, so it sets an
    /// angle and does not turn the object by one.
    /// </summary>
    public static GameObject SetLocalRotationX(this GameObject sceneObject, float x) => Chain(sceneObject, sceneObject.Transform.SetLocalRotationX(x));

    public static GameObject SetLocalRotationY(this GameObject sceneObject, float y) => Chain(sceneObject, sceneObject.Transform.SetLocalRotationY(y));

    public static GameObject SetLocalRotationZ(this GameObject sceneObject, float z) => Chain(sceneObject, sceneObject.Transform.SetLocalRotationZ(z));

    /// <summary>Re-parents keeping the world pose.</summary>
    public static GameObject SetParent(this GameObject sceneObject, Transform? parent) => Chain(sceneObject, sceneObject.Transform.SetNewParent(parent));

    /// <summary>
    /// Detaches the object to the top level with its world pose kept; ChangeParent with null would
    /// keep the local numbers instead and so may move it.
    /// </summary>
    public static GameObject RemoveParent(this GameObject sceneObject) => Chain(sceneObject, sceneObject.Transform.RemoveParent());

    /// <summary>Re-parents keeping the local pose and the object's own layer, which its whole tree then takes.</summary>
    public static GameObject ChangeParent(this GameObject sceneObject, Transform? newParent)
    {
        var transform = sceneObject.Transform;
        // Taken before the re-parenting together with the pose below, so that what is put back is
        // the state under the old parent.
        var layer = sceneObject.Layer;
        // Tuple assignment pairs the values by position, so the order on both sides must stay the
        // same when a part is added.
        var (position, scale, rotation) = (transform.LocalPosition, transform.LocalScale, transform.LocalRotation);
        // Keeping the world pose makes this call rewrite the local values. With unrotated,
        // unscaled parents, an object at local x = 1 under a parent at 10 that moves to a parent
        // at 4 gets local x = 7 here. The restore below sets it back to 1, which puts it at world
        // x = 5.
        transform.SetParent(newParent);
        transform.LocalPosition = position;
        // Walks the whole tree, so a descendant that had a layer of its own loses it, even when
        // the object's layer has not changed.
        transform.SetLayer(layer);
        transform.LocalScale = scale;
        transform.LocalRotation = rotation;
        return sceneObject;
    }

    /// <summary>Gives the object and all its descendants, inactive ones included, the layer.</summary>
    public static GameObject SetLayer(this GameObject sceneObject, int value) => Chain(sceneObject, sceneObject.Transform.SetLayer(value));

    /// <summary>
    /// The same tree walk as SetLayer, but it returns nothing and so ends a chain.
    /// </summary>
    public static void SetLayerRecursive(this GameObject sceneObject, int value) => sceneObject.Transform.SetLayer(value);

    /// <summary>The receiver's <typeparamref name="T"/> from <paramref name="list"/>, else asked of the object with a warning that the list missed it.</summary>
    public static T? GetComponent<T>(this GameObject sceneObject, IReadOnlyList<T> list) where T : Component
    {
        // A linear search that returns the first match, so when the object has several listed
        // components the list order decides. Each entry examined has its object read, so the list
        // must hold no null before the match.
        foreach (var component in list)
        {
            if (component.GameObject == sceneObject)
            {
                return component;
            }
        }

        // Reached only when no entry belongs to the object, an empty list included. The warning is
        // logged even if the look-up below succeeds, since it reports the miss in the list and not
        // a missing component.
        Debug.LogWarning(DebugExtensions.NotOptimization);
        // With no argument this binds to the object's own method and not to this extension, so
        // there is no recursion.
        var found = sceneObject.GetComponent<T>();
        if (found is null)
        {
            // A second warning on top of the first: neither the list nor the object has the
            // component, and the caller receives null.
            Debug.LogWarning(DebugExtensions.GetComponentReturnedNull);
        }

        return found;
    }

    /// <summary>
    /// Drops the transform that the setters return and gives back the object, so the next call in a
    /// chain is again one on the object.
    /// </summary>
    private static GameObject Chain(GameObject sceneObject, Transform _) => sceneObject;
}

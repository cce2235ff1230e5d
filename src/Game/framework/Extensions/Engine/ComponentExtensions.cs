/*
 * Lets a caller place, scale and re-parent an object through any of its components while keeping
 * the component's own static type through a chain of calls. Each setter hands the change to the
 * transform extension of matching name, which does the writing, and then passes the component back
 * through Chain. World setters and local setters differ only in which transform property they
 * reach. The routine helper at the end is separate: it wraps one routine in another so that a
 * callback can follow it.
 */
namespace Orvane.Extensions.Engine;

/// <summary>The fluent position and scale setters for any component, returning the component; they act on its transform.</summary>
public static class ComponentExtensions
{
    /// <summary>
    /// The transform setter runs while the arguments of Chain are evaluated, so the move is done
    /// before the component is returned.
    /// </summary>
    public static T SetPosition<T>(this T component, Vector3 position) where T : Component => Chain(component, component.Transform.SetPosition(position));

    public static T SetPosition<T>(this T component, float x, float y, float z) where T : Component => Chain(component, component.Transform.SetPosition(x, y, z));

    /// <summary>
    /// The other two world coordinates are read from the transform and kept: (1, 2, 3) with x = 5
    /// becomes (5, 2, 3).
    /// </summary>
    public static T SetPositionX<T>(this T component, float x) where T : Component => Chain(component, component.Transform.SetPositionX(x));

    public static T SetPositionY<T>(this T component, float y) where T : Component => Chain(component, component.Transform.SetPositionY(y));

    public static T SetPositionZ<T>(this T component, float z) where T : Component => Chain(component, component.Transform.SetPositionZ(z));

    /// <summary>
    /// Both coordinates reach the transform in one write, where chaining the X and Y setters would
    /// write the position twice.
    /// </summary>
    public static T SetPositionXY<T>(this T component, float x, float y) where T : Component => Chain(component, component.Transform.SetPositionXY(x, y));

    public static T SetPositionXZ<T>(this T component, float x, float z) where T : Component => Chain(component, component.Transform.SetPositionXZ(x, z));

    public static T SetPositionYZ<T>(this T component, float y, float z) where T : Component => Chain(component, component.Transform.SetPositionYZ(y, z));

    /// <summary>
    /// The value is relative to the parent, so the same numbers give another world place once the
    /// parent has moved.
    /// </summary>
    public static T SetLocalPosition<T>(this T component, Vector3 position) where T : Component => Chain(component, component.Transform.SetLocalPosition(position));

    public static T SetLocalPosition<T>(this T component, float x, float y, float z) where T : Component => Chain(component, component.Transform.SetLocalPosition(x, y, z));

    public static T SetLocalPositionX<T>(this T component, float x) where T : Component => Chain(component, component.Transform.SetLocalPositionX(x));

    public static T SetLocalPositionY<T>(this T component, float y) where T : Component => Chain(component, component.Transform.SetLocalPositionY(y));

    public static T SetLocalPositionZ<T>(this T component, float z) where T : Component => Chain(component, component.Transform.SetLocalPositionZ(z));

    public static T SetLocalPositionXY<T>(this T component, float x, float y) where T : Component => Chain(component, component.Transform.SetLocalPositionXY(x, y));

    public static T SetLocalPositionXZ<T>(this T component, float x, float z) where T : Component => Chain(component, component.Transform.SetLocalPositionXZ(x, z));

    public static T SetLocalPositionYZ<T>(this T component, float y, float z) where T : Component => Chain(component, component.Transform.SetLocalPositionYZ(y, z));

    public static T SetLocalScale<T>(this T component, Vector3 scale) where T : Component => Chain(component, component.Transform.SetLocalScale(scale));

    public static T SetLocalScale<T>(this T component, float x, float y, float z) where T : Component => Chain(component, component.Transform.SetLocalScale(x, y, z));

    /// <summary>
    /// Replaces the factor and does not multiply it: a local X scale of 2 set to 3 becomes 3, not
    /// 6.
    /// </summary>
    public static T SetLocalScaleX<T>(this T component, float x) where T : Component => Chain(component, component.Transform.SetLocalScaleX(x));

    public static T SetLocalScaleY<T>(this T component, float y) where T : Component => Chain(component, component.Transform.SetLocalScaleY(y));

    public static T SetLocalScaleZ<T>(this T component, float z) where T : Component => Chain(component, component.Transform.SetLocalScaleZ(z));

    public static T SetLocalScaleXY<T>(this T component, float x, float y) where T : Component => Chain(component, component.Transform.SetLocalScaleXY(x, y));

    public static T SetLocalScaleXZ<T>(this T component, float x, float z) where T : Component => Chain(component, component.Transform.SetLocalScaleXZ(x, z));

    public static T SetLocalScaleYZ<T>(this T component, float y, float z) where T : Component => Chain(component, component.Transform.SetLocalScaleYZ(y, z));

    /// <summary>Re-parents keeping the world pose.</summary>
    public static T SetParent<T>(this T component, Transform? parent) where T : Component => Chain(component, component.Transform.SetNewParent(parent));

    /// <summary>
    /// Goes through the same path as SetParent with a null parent, so the object stays where it is
    /// in the world.
    /// </summary>
    public static T RemoveParent<T>(this T component) where T : Component => Chain(component, component.Transform.RemoveParent());

    /// <summary>Runs <paramref name="routine"/> on the behaviour, then <paramref name="callback"/> when it has finished.</summary>
    public static Routine StartRoutineWithCallback(this Behaviour behaviour, IEnumerator routine, Action? callback)
        => behaviour.StartRoutine(RunThenCall(behaviour, routine, callback));

    /// <summary>
    /// An iterator, so nothing in it runs until StartRoutineWithCallback hands it to the behaviour.
    /// The routine the caller gets back is this outer one, not the one passed in.
    /// </summary>
    private static IEnumerator RunThenCall(Behaviour behaviour, IEnumerator routine, Action? callback)
    {
        // Yielding the started routine holds this one until the inner one has finished; without
        // the yield the callback would run straight after the start.
        yield return behaviour.StartRoutine(routine);
        callback?.Invoke();
    }

    /// <summary>
    /// The second parameter is ignored; it is there so that a setter call can be written as an
    /// argument and each method stays a single expression. T is inferred from the component, which
    /// is why no cast is needed.
    /// </summary>
    private static T Chain<T>(T component, Transform _) => component;
}

/*
 * Forwards each setter to the component's Transform and drops any result, so these calls end a
 * chain.
 */
using Orvane.Extensions.Engine;

namespace Pigmora2.Orvane.EngineExtention;

/// <summary>The board's own component setters; they return nothing.</summary>
public static class ComponentExtention
{
    public static void SetWorldPosition(this Component component, Vector3 position) => component.Transform.SetPosition(position);

    /// <summary>World x and y; z kept.</summary>
    public static void SetWorldPosition(this Component component, float x, float y) => component.Transform.SetPositionXY(x, y);

    public static void SetLocalPositionX(this Component component, float x) => component.Transform.SetLocalPositionX(x);

    public static void SetParent(this Component component, Transform? parent) => component.Transform.SetNewParent(parent);

    /// <summary>
    /// The parent is set first so that localPosition is measured from the new parent: (0, 0, 0)
    /// puts the component at that parent's own origin.
    /// </summary>
    public static void SetParent(this Component component, Transform? parent, Vector3 localPosition)
        => component.Transform.SetNewParent(parent).SetLocalPosition(localPosition);
}

/*
 * Ties components to one node of the scene tree and answers lookups over that node, its
 * descendants or its ancestors. Parent and child links live in Transform, so the searches walk
 * Transform.Children downwards or Parent upwards. ActiveSelf is the object's own flag, while
 * ActiveInHierarchy also depends on the parent; SetActive changes the first, and
 * RefreshActiveInHierarchy hands a resulting change in the second to the runtime. Construction
 * reads Runtime.Current, so a runtime has to be current first.
 */
using Engine.Scenes;

namespace Engine;

/// <summary>A node of the scene graph: a transform, a list of components, a layer and a tag.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private int layer;

    public GameObject(string name = "GameObject") : base(name)
    {
        Transform = new Transform();
        Transform.Attach(this);
        // Added directly, not through AddComponent, so OnComponentAdded is not called for the
        // transform. It comes first in the list.
        components.Add(Transform);
        ActiveSelf = true;
        ActiveInHierarchy = true;
        Scene = Runtime.Current.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
    }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>
    /// Accepts 0 to 31 inclusive; 32 or -1 throws and leaves the old layer in place.
    /// </summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer lies between 0 and 31.");
            }

            layer = value;
        }
    }

    /// <summary>The scene of this object's root.</summary>
    public Scene Scene { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }

        // Attached and listed before the runtime is told, so OnComponentAdded can already find the
        // component through its owner.
        component.Attach(this);
        components.Add(component);
        Runtime.Current.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order components were added. A destroyed component is skipped
    /// even while it is still in the list.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving operator hides that component is null whenever this returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        return result;
    }

    /// <summary>
    /// Searches depth first, this object before its children. Without includeInactive, an inactive
    /// object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>
    /// Starts at this object, not its parent, and ignores whether the objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var found = node.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }

        ActiveSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Recomputes whether this subtree is active after its own flag or its parent changed.</summary>
    internal void RefreshActiveInHierarchy()
    {
        // A root has no parent and counts as having an active one. With ActiveSelf true under an
        // inactive parent the result is false, so SetActive(true) there changes only the object's
        // own flag.
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var shouldBeActive = ActiveSelf && parentActive;
        if (shouldBeActive == ActiveInHierarchy)
        {
            return;
        }

        if (shouldBeActive)
        {
            Runtime.Current.ActivateSubtree(this);
        }
        else
        {
            Runtime.Current.DeactivateSubtree(this);
        }
    }

    internal void SetActiveInHierarchyFlag(bool value) => ActiveInHierarchy = value;

    /// <summary>
    /// Fills one shared list through the recursion, giving parents before children, and prunes
    /// inactive branches like GetComponentInChildren.
    /// </summary>
    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                result.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(result, includeInactive);
        }
    }
}

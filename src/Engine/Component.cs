/*
 * Ties a component to one scene object and forwards its name, tag, layer, transform and component
 * lookups there, so none of these is stored here. Attach must run before any of them is used,
 * because the GameObject property they go through throws while no owner is set. The internal hooks
 * do nothing unless a derived type overrides them.
 */
namespace Engine;

/// <summary>A piece of behaviour or data attached to one scene object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    protected Component() : base(string.Empty)
    {
    }

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached to a scene object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// Hides the base property instead of overriding it: through a Component this is the owner's
    /// name, but through an EngineObject reference it is the component's own separate one.
    /// </summary>
    public new string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public int Layer => GameObject.Layer;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Engine components (renderers, colliders, cameras) register themselves here when their object becomes active.</summary>
    internal virtual void OnActivated()
    {
    }

    internal virtual void OnDeactivated()
    {
    }

    internal virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Reads the field, not the throwing property, so a component without an owner can still be
    /// printed, with "?" for its name.
    /// </summary>
    public override string ToString() => $"{(gameObject is null ? "?" : gameObject.Name)} ({GetType().Name})";
}

namespace Engine;

/// <summary>
/// A named recipe for an object tree. Each <see cref="EngineObject.Instantiate"/> builds a fresh
/// tree, inactive while it is built, then activates it so Awake and OnEnable run in hierarchy order.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build, bool activeOnBuild = true)
    {
        Name = name;
        this.build = build;
        ActiveOnBuild = activeOnBuild;
    }

    public string Name { get; }

    /// <summary>False for templates whose root starts inactive, as the game expects of some views.</summary>
    public bool ActiveOnBuild { get; }

    internal GameObject Build(Transform? parent)
    {
        var root = new GameObject(Name);
        root.SetActive(false);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }

        build(root);
        if (ActiveOnBuild)
        {
            root.SetActive(true);
        }

        return root;
    }
}

namespace Engine.Scenes;

/// <summary>A set of root scene objects loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject gameObject)
    {
        gameObject.Scene = this;
        roots.Add(gameObject);
    }

    // A new object is a root until it is given its parent, which it usually is at once: it is
    // looked for from the end, where it was added.
    internal void RemoveRoot(GameObject gameObject)
    {
        var index = roots.LastIndexOf(gameObject);
        if (index >= 0)
        {
            roots.RemoveAt(index);
        }
    }

    internal int RootIndexOf(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        roots.Remove(gameObject);
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    public override string ToString() => Name;
}

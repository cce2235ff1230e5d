namespace Engine.Scenes;

/// <summary>The runtime's scenes: the registered builders, what is loaded, and the loads still to finish.</summary>
internal sealed class SceneCollection
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = new();
    private readonly List<PendingSceneWork> pending = new();
    private readonly Stack<Scene> building = new();
    private int nextHandle = 1;
    private Scene? placeholder;

    public SceneCollection()
    {
        Kept = new Scene(KeptSceneName, nextHandle++) { IsLoaded = true };
        Active = NewPlaceholder();
    }

    public event Action<Scene, LoadSceneMode>? Loaded;

    public event Action<Scene>? Unloaded;

    public event Action<Scene, Scene>? ActiveChanged;

    public Scene Active { get; private set; }

    public Scene Kept { get; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The scene a new object lands in: the one being built, else the active one.</summary>
    public Scene SceneForNewObjects => building.Count > 0 ? building.Peek() : Active;

    public void Register(string name, Action builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene? Find(string name) => loaded.FirstOrDefault(scene => scene.Name == name);

    public Scene Create(string name)
    {
        if (Find(name) is not null)
        {
            throw new InvalidOperationException($"A scene named '{name}' is already loaded.");
        }

        return NewScene(name);
    }

    public void KeepAcrossLoads(GameObject root)
    {
        if (root.Scene == Kept)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        Kept.AddRoot(root);
        root.Transform.AssignScene(Kept);
    }

    public void MoveToScene(GameObject gameObject, Scene scene)
    {
        if (gameObject.Transform.Parent is not null)
        {
            throw new InvalidOperationException("Only root objects can move to another scene.");
        }

        gameObject.Scene.RemoveRoot(gameObject);
        scene.AddRoot(gameObject);
        gameObject.Transform.AssignScene(scene);
    }

    public void SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene == Kept)
        {
            throw new InvalidOperationException($"The scene '{scene.Name}' cannot become the active scene.");
        }

        var previous = Active;
        Active = scene;
        if (previous != scene)
        {
            DropEmptyPlaceholder();
            ActiveChanged?.Invoke(previous, scene);
        }
    }

    public Scene? Load(string name, LoadSceneMode mode)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return null;
        }

        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in loaded.ToArray())
            {
                UnloadNow(scene);
            }
        }

        var created = NewScene(name);
        if (mode == LoadSceneMode.Single || (Active == placeholder && Active.RootObjects.Count == 0))
        {
            SetActive(created);
        }

        building.Push(created);
        try
        {
            builder();
        }
        finally
        {
            building.Pop();
        }

        Loaded?.Invoke(created, mode);
        return created;
    }

    public AsyncOperation LoadAsync(string name, LoadSceneMode mode)
    {
        var operation = new AsyncOperation();
        pending.Add(new PendingSceneWork(name, null, mode, operation, Time.FrameCount + 1));
        return operation;
    }

    public AsyncOperation UnloadAsync(Scene scene)
    {
        var operation = new AsyncOperation();
        pending.Add(new PendingSceneWork(scene.Name, scene, LoadSceneMode.Additive, operation, Time.FrameCount + 1));
        return operation;
    }

    /// <summary>Finishes the loads and unloads asked for on an earlier frame.</summary>
    public void FinishPendingWork()
    {
        // The work sits in its own method so an idle frame does not make the closure it needs.
        if (pending.Count > 0)
        {
            FinishDueWork(Time.FrameCount);
        }
    }

    private void FinishDueWork(int frame)
    {
        var ready = pending.Where(work => work.ReadyFrame <= frame).ToList();
        pending.RemoveAll(work => work.ReadyFrame <= frame);
        foreach (var work in ready)
        {
            Finish(work);
        }
    }

    /// <summary>
    /// A scene whose building throws is logged and its operation still finishes, so the frame goes
    /// on and whatever waits for the load is not left waiting for ever.
    /// </summary>
    private void Finish(PendingSceneWork work)
    {
        try
        {
            if (work.UnloadTarget is not null)
            {
                UnloadNow(work.UnloadTarget);
            }
            else
            {
                Load(work.Name, work.Mode);
            }
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }

        work.Operation.Finish();
    }

    public void UnloadNow(Scene scene)
    {
        if (!scene.IsLoaded || scene == Kept)
        {
            return;
        }

        foreach (var root in scene.RootObjects.ToArray())
        {
            Runtime.Current.DestroyNow(root);
        }

        scene.IsLoaded = false;
        loaded.Remove(scene);
        var wasPlaceholder = scene == placeholder;
        if (wasPlaceholder)
        {
            placeholder = null;
        }

        if (Active == scene)
        {
            Active = loaded.Count > 0 ? loaded[0] : NewPlaceholder();
        }

        // The placeholder is no scene of the game's, so the game hears nothing of it.
        if (!wasPlaceholder)
        {
            Unloaded?.Invoke(scene);
        }
    }

    public IEnumerable<Scene> AllWithKept()
    {
        foreach (var scene in loaded)
        {
            yield return scene;
        }

        yield return Kept;
    }

    /// <summary>The scene that holds objects made while no real scene is loaded.</summary>
    private Scene NewPlaceholder()
    {
        placeholder = NewScene("Untitled");
        return placeholder;
    }

    /// <summary>An empty placeholder goes once a real scene is active, so it is never counted as loaded.</summary>
    private void DropEmptyPlaceholder()
    {
        if (placeholder is not null && placeholder != Active && placeholder.RootObjects.Count == 0)
        {
            placeholder.IsLoaded = false;
            loaded.Remove(placeholder);
            placeholder = null;
        }
    }

    private Scene NewScene(string name)
    {
        var scene = new Scene(name, nextHandle++) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    private sealed record PendingSceneWork(string Name, Scene? UnloadTarget, LoadSceneMode Mode, AsyncOperation Operation, int ReadyFrame);
}

/*
 * Hands out components for reuse and takes them back. Get wakes a parked object of the requested
 * class or, when none waits, copies a matching template; Release moves the object under a far-off
 * root and queues it for a later Get. The OnReturnFromPool and OnReturnToPool hooks bracket each
 * use, so a pooled class must implement IPoolable or the casts throw. The static methods share one
 * PoolState held by the current runtime, in which Queues and Queued must change together.
 */
namespace Pigmora2;

/// <summary>
/// The board object pool: queues of parked objects by class, and the templates new ones are copied
/// from. Its queues belong to the running world, so a new world starts with empty ones.
/// </summary>
public class PoolObjects
{
    public const string ResourcePath = "Pool/PoolObjects";
    private static readonly Vector3 RootPosition = new(5000f, 5000f, 0f);

    private readonly List<(Template Template, Type Carries)> _templates = new();

    public static PoolObjects Instance => State.Asset ??= LoadAsset();

    public static Transform RootTransform => State.Root ??= MakeRoot();

    private static PoolState State => Runtime.Current.Service<PoolState>();

    /// <summary>Adds a template whose copies carry a component of the given class.</summary>
    public void AddTemplate(Template template, Type carries) => _templates.Add((template, carries));

    public static T? Get<T>() where T : Component
    {
        // The lookup uses exactly T as its key, so objects parked under a subclass are not found
        // here.
        if (State.Queues.TryGetValue(typeof(T), out var queue) && queue.Count > 0)
        {
            var queued = (T)queue.Dequeue();
            State.Queued.Remove(queued);
            ((IPoolable)queued).OnReturnFromPool();
            return queued;
        }

        return Create<T>();
    }

    public static T? Get<T>(Transform? parent) where T : Component
    {
        var item = Get<T>();
        if (item is null)
        {
            Debug.Log("Null type in pool: " + typeof(T).Name);
            return null;
        }

        item.Transform.SetParent(parent, true);
        return item;
    }

    public static void Release<T>(T item) where T : Component
    {
        item.Transform.SetParent(RootTransform, false);
        // Zeroed after the reparenting, so the object lands on the root's own position, far from
        // the board.
        item.Transform.LocalPosition = Vector3.Zero;
        // Add returns false for an object that is already parked. It is then not queued again, as
        // two later Get calls would otherwise share one object.
        if (!State.Queued.Add(item))
        {
            Debug.Log("Почему-то не удалились предыдущие");
        }
        else
        {
            // Keyed by the runtime class, not T, so an item released through a base-typed variable
            // still joins its own class's queue.
            var type = item.GetType();
            if (!State.Queues.TryGetValue(type, out var queue))
            {
                queue = new Queue<Component>();
                State.Queues[type] = queue;
            }

            queue.Enqueue(item);
        }

        ((IPoolable)item).OnReturnToPool();
    }

    public static void ReleaseAndKill<T>(T item) where T : Component
    {
        ((IPoolable)item).OnReturnToPool();
        EngineObject.DestroyImmediate(item.GameObject);
    }

    /// <summary>
    /// Brings the number of parked objects up to at least count: with 2 waiting, Preload(3) takes
    /// those 2, creates 1 and parks all 3.
    /// </summary>
    public static void Preload<T>(int count) where T : Component
    {
        // Everything is taken before anything is released; releasing inside the first loop would
        // make the next Get return the same object.
        var taken = new List<T>();
        for (var i = 0; i < count; i++)
        {
            if (Get<T>(RootTransform) is { } item)
            {
                taken.Add(item);
            }
        }

        foreach (var item in taken)
        {
            Release(item);
        }
    }

    public static void DestroyAll<T>() where T : Component
    {
        if (!State.Queues.TryGetValue(typeof(T), out var queue))
        {
            return;
        }

        while (queue.Count > 0)
        {
            var item = queue.Dequeue();
            // Dropped from the set too, so it keeps no reference to a destroyed object.
            State.Queued.Remove(item);
            EngineObject.DestroyImmediate(item.GameObject);
        }
    }

    private static T? Create<T>() where T : Component
    {
        foreach (var (template, carries) in Instance._templates)
        {
            // Templates are tried in the order they were added, and one carrying a subclass of T
            // also matches.
            if (!typeof(T).IsAssignableFrom(carries))
            {
                continue;
            }

            var copy = EngineObject.Instantiate(template, RootTransform);
            copy.Transform.LocalPosition = Vector3.Zero;
            if (copy.GetComponent<T>() is { } item)
            {
                ((IPoolable)item).OnReturnFromPool();
                return item;
            }
        }

        Debug.LogWarning("Prefab list not exist " + typeof(T).Name);
        return null;
    }

    private static PoolObjects LoadAsset()
    {
        if (Resources.TryLoad<PoolObjects>(ResourcePath) is { } asset)
        {
            return asset;
        }

        Debug.LogError("Created new ListPoolObjects");
        return new PoolObjects();
    }

    private static Transform MakeRoot()
    {
        var root = new GameObject("[" + nameof(PoolObjects) + "]");
        root.Transform.Position = RootPosition;
        EngineObject.DontDestroyOnLoad(root);
        return root.Transform;
    }

    private sealed class PoolState
    {
        public PoolObjects? Asset { get; set; }

        public Transform? Root { get; set; }

        public Dictionary<Type, Queue<Component>> Queues { get; } = new();

        /// <summary>
        /// Compares by identity, so two distinct components never count as the same one.
        /// </summary>
        public HashSet<Component> Queued { get; } = new(ReferenceEqualityComparer.Instance);
    }
}

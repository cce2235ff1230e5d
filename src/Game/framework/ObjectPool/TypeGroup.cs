namespace Orvane.ObjectPool;

/// <summary>The group whose templates are known by the class of their <see cref="IPoolable"/> component.</summary>
public sealed class TypeGroup : IGroup
{
    private const string GroupName = nameof(TypeGroup);

    private readonly QueueMap queues = new();
    private readonly ParkingRoot root = new("[" + GroupName + "]");
    private Dictionary<Type, Item>? table;

    public List<Item> Items { get; } = new();

    public void Init()
    {
    }

    public GameObject? Get(Type type)
    {
        if (table is not null && !table.ContainsKey(type))
        {
            Debug.LogError($"[{GroupName}] Type {type.FullName} not found.");
            Debug.Log(type.BaseType);
            return null;
        }

        var found = queues.TryGetValue(type, out var queue) && queue.Count > 0 ? queue.Dequeue() : Create(type);
        if (found is null)
        {
            return null;
        }

        PoolHooks.Received(found);
        found.GetComponent<PoolableType>()!.InPool = false;
        found.Transform.SetParent(null, true);
        return found;
    }

    /// <summary>
    /// Takes the object back. One that is already waiting is not queued again and its release hook
    /// does not run a second time (a hook that counts or unsubscribes would do it twice); it is only
    /// parked again, in case whoever let go of it moved it since.
    /// </summary>
    public void Release(Component? component)
    {
        if (component is null)
        {
            return;
        }

        var gameObject = component.GameObject;
        var poolable = gameObject.GetComponent<PoolableType>();
        if (poolable is null)
        {
            EngineObject.Destroy(gameObject);
            return;
        }

        if (poolable.InPool)
        {
            Debug.LogWarning($"[{GroupName}] Object with type {poolable.Key.FullName} already released.");
            root.Park(gameObject);
            return;
        }

        var capacity = table is not null && table.TryGetValue(poolable.Key, out var item) ? item.Count : 0;
        var queue = PoolHooks.QueueFor(queues, poolable.Key, capacity);
        root.Park(gameObject);
        poolable.InPool = true;
        PoolHooks.Released(gameObject);
        queue.Enqueue(gameObject);
    }

    public IEnumerator PrePool()
    {
        table ??= new Dictionary<Type, Item>();
        foreach (var item in Items)
        {
            var type = item.Template is null ? null : TemplateProbe.Find<IPoolable>(item.Template)?.GetType();
            if (type is not null)
            {
                PoolHooks.QueueFor(queues, type, item.Count);
                table.TryAdd(type, item);
            }
        }

        foreach (var (type, item) in table.ToArray())
        {
            yield return PoolHooks.MakeCopies(item.Count, () => Create(type), root, queues[type]);
        }
    }

    private GameObject? Create(Type type)
    {
        table ??= BuildTable(type);
        if (!table.TryGetValue(type, out var item))
        {
            Debug.LogError($"[{GroupName}] Type {type.FullName} not found.");
            return null;
        }

        if (item.Template is null)
        {
            Debug.LogError($"[{GroupName}] Prefab with type {type.FullName} not found.");
            return null;
        }

        var copy = PoolHooks.Copy(item.Template, GroupName, type.FullName!);
        var poolable = copy.AddComponent<PoolableType>();
        poolable.InPool = true;
        poolable.Key = type;
        return copy;
    }

    /// <summary>Two entries of one class are a configuration error and fail here, as a dictionary does.</summary>
    private Dictionary<Type, Item> BuildTable(Type requested)
    {
        var built = new Dictionary<Type, Item>();
        table = built;
        foreach (var item in Items)
        {
            if (item.Template is null)
            {
                Debug.LogError($"[Pool] GameObject with type {requested} is missing");
                continue;
            }

            var poolable = TemplateProbe.Find<IPoolable>(item.Template);
            if (poolable is null)
            {
                Debug.LogError($"[Pool] GameObject {TemplateProbe.SampleOf(item.Template)} missing IPoolable interface");
                continue;
            }

            built.Add(poolable.GetType(), item);
        }

        return built;
    }
}

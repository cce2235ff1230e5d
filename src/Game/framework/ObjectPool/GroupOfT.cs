/*
 * Hands out and takes back copies of templates, with one queue of waiting objects per key. Get
 * reuses the oldest waiting copy or makes one through Create, and Release parks a copy and queues
 * it again; PrePool fills the queues ahead of use over several frames. The T component on a copy
 * ties these steps together: its Key names the queue to return to, and its InPool tells whether
 * the copy is waiting.
 */
using Orvane.ObjectPool.Collections;

namespace Orvane.ObjectPool;

/// <summary>
/// A group of templates keyed by an enumeration; every copy it makes carries a
/// <typeparamref name="T"/> with its key.
/// </summary>
public class Group<TKey, T> : SerializableDictionary<TKey, Item>, IGroup
    where TKey : struct, Enum
    where T : Poolable<TKey>, new()
{
    private readonly QueueMap<TKey> queues = new();
    private readonly ParkingRoot root;

    /// <summary>
    /// The name comes from the runtime class, so Cross parks under "[Cross]"; the scene object
    /// itself is made at the first parking.
    /// </summary>
    protected Group() => root = new ParkingRoot("[" + GetType().Name + "]");

    /// <summary>Asked for an object when the key has no entry.</summary>
    public Func<TKey, GameObject?>? CreateFailed { get; set; }

    /// <summary>Asked to take an object the group did not make; true means it was taken.</summary>
    public Func<Component, bool>? ReleaseFiled { get; set; }

    private string GroupName => GetType().Name;

    public virtual void Init()
    {
    }

    public M? Get<M>(TKey key, Transform? parent) where M : class
    {
        GameObject? found;
        if (Dict.ContainsKey(key))
        {
            found = queues.TryGetValue(key, out var queue) && queue.Count > 0 ? queue.Dequeue() : Create(key);
            if (found is null)
            {
                return null;
            }

            PoolHooks.Received(found);
            found.GetComponent<T>()!.InPool = false;
        }
        else
        {
            // An object from this callback goes out without the receive hook and without a T being
            // added; if it has none, Release offers it to ReleaseFiled.
            found = CreateFailed?.Invoke(key);
            if (found is null)
            {
                LogKeyNotFound(key);
                return null;
            }
        }

        found.Transform.SetParent(parent, true);
        return found.GetComponent<M>();
    }

    /// <summary>Takes the object back; one already waiting is only parked again, with a warning.</summary>
    public void Release<M>(M? component) where M : Component
    {
        if (component is null)
        {
            return;
        }

        var gameObject = component.GameObject;
        var poolable = gameObject.GetComponent<T>();
        if (poolable is null)
        {
            // With no handler set the result is null, which also differs from true, so the object
            // is destroyed.
            if (ReleaseFiled?.Invoke(component) != true)
            {
                EngineObject.Destroy(gameObject);
            }

            return;
        }

        if (poolable.InPool)
        {
            Debug.LogWarning($"[{GroupName}] Object with key {poolable.Key} already released.");
            root.Park(gameObject);
            return;
        }

        var capacity = Dict.TryGetValue(poolable.Key, out var item) ? item.Count : 0;
        var queue = PoolHooks.QueueFor(queues, poolable.Key, capacity);
        root.Park(gameObject);
        // Set before the hook runs and the object is queued, so a hook that releases it again
        // meets the InPool branch above and cannot queue it twice.
        poolable.InPool = true;
        PoolHooks.Released(gameObject);
        queue.Enqueue(gameObject);
    }

    public void Add(TKey key, int count, Template template)
    {
        // A key already present keeps its first item; the new count and template are dropped.
        if (!Dict.TryAdd(key, new Item(count, template)))
        {
            Debug.LogError($"Key '{key}' already exists.");
        }
    }

    public List<TKey> GetAll() => new(Dict.Keys);

    public IEnumerator PrePool()
    {
        foreach (var (key, item) in Dict)
        {
            PoolHooks.QueueFor(queues, key, item.Count);
        }

        // Walks a snapshot because the copies take several frames, and an Add in between would
        // break a live enumeration; a key added then gets no copies here.
        foreach (var (key, item) in Dict.ToArray())
        {
            yield return PoolHooks.MakeCopies(item.Count, () => Create(key), root, queues[key]);
        }
    }

    private GameObject? Create(TKey key)
    {
        if (!Dict.TryGetValue(key, out var item))
        {
            LogKeyNotFound(key);
            return CreateFailed?.Invoke(key);
        }

        if (item.Template is null)
        {
            Debug.LogError($"[{GroupName}] Prefab with key {key} not found.");
            return null;
        }

        var copy = PoolHooks.Copy(item.Template, GroupName, key.ToString());
        var poolable = copy.AddComponent<T>();
        poolable.InPool = true;
        poolable.Key = key;
        return copy;
    }

    private void LogKeyNotFound(TKey key) => Debug.LogError($"[{GroupName}] Key {key} not found.");
}

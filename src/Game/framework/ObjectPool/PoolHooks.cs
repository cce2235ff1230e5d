namespace Orvane.ObjectPool;

/// <summary>The hooks of a pooled object, looked up on its own scene object (not its children).</summary>
internal static class PoolHooks
{
    public static void Created(GameObject gameObject) => gameObject.GetComponent<ICreatable>()?.OnCreated();

    public static void Received(GameObject gameObject) => gameObject.GetComponent<IReceivable>()?.OnReceived();

    public static void Released(GameObject gameObject) => gameObject.GetComponent<IReleasable>()?.OnReleased();

    /// <summary>
    /// Makes <paramref name="count"/> copies into the queue one after another: the first alone in a
    /// frame, the later ones two per frame.
    /// </summary>
    public static IEnumerator MakeCopies(int count, Func<GameObject?> create, ParkingRoot root, Queue<GameObject> queue)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = create();
            if (copy is not null)
            {
                root.Park(copy);
                queue.Enqueue(copy);
            }

            if (i % 2 == 0)
            {
                yield return null;
            }
        }
    }

    public static Queue<GameObject> QueueFor<TKey>(Dictionary<TKey, Queue<GameObject>> queues, TKey key, int capacity) where TKey : notnull
    {
        if (!queues.TryGetValue(key, out var queue))
        {
            queue = new Queue<GameObject>(Math.Max(0, capacity));
            queues.Add(key, queue);
        }

        return queue;
    }

    /// <summary>A copy of the template, named by the pool's pattern, its create hook run.</summary>
    public static GameObject Copy(Template template, string groupName, string keyName)
    {
        var copy = EngineObject.Instantiate(template);
        copy.Name = $"{template.Name}[{groupName}][{keyName}]";
        Created(copy);
        return copy;
    }
}

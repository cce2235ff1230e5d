namespace Orvane.ObjectPool;

/// <summary>Waiting objects by key, first in, first out.</summary>
public sealed class QueueMap<T> : Dictionary<T, Queue<GameObject>> where T : notnull
{
}

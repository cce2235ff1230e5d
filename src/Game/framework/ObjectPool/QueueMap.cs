namespace Orvane.ObjectPool;

/// <summary>Waiting objects by component type, first in, first out.</summary>
public sealed class QueueMap : Dictionary<Type, Queue<GameObject>>
{
}

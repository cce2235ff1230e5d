namespace Orvane.ObjectPool;

/// <summary>What the pool puts on every copy it makes: the copy's key and whether it waits in the pool.</summary>
public class Poolable<T> : Component
{
    public T Key { get; set; } = default!;

    public bool InPool { get; set; }
}

namespace Engine.Physics;

/// <summary>
/// The colliders of one kind that queries can find, in the order they became findable. That
/// order breaks ties between hits, so the same scene always answers the same way.
/// </summary>
internal sealed class ColliderList<T> where T : Component
{
    private readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    /// <summary>Lists or unlists <paramref name="item"/>; <paramref name="listed"/> is the item's own record of it.</summary>
    public void Sync(T item, bool shouldBeListed, ref bool listed)
    {
        if (shouldBeListed == listed)
        {
            return;
        }

        listed = shouldBeListed;
        if (shouldBeListed)
        {
            items.Add(item);
        }
        else
        {
            items.Remove(item);
        }
    }
}

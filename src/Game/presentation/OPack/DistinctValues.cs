namespace OPack;

/// <summary>Values in order of first appearance, each kept once (see <see cref="IndexedValueComparer"/>).</summary>
internal sealed class DistinctValues
{
    private readonly HashSet<object> seen = new(IndexedValueComparer.Instance);

    public List<object?> Items { get; } = [];

    public void Add(object value)
    {
        if (seen.Add(value))
        {
            Items.Add(value);
        }
    }
}

namespace Orvane.ObjectPool;

/// <summary>One entry of a group: the template that is copied and how many copies pre-pooling makes.</summary>
public sealed class Item
{
    public Item()
    {
    }

    public Item(int count, Template? template)
    {
        Count = count;
        Template = template;
    }

    /// <summary>Copies that pre-pooling makes, and the first capacity of the key's queue.</summary>
    public int Count { get; set; }

    public Template? Template { get; set; }
}

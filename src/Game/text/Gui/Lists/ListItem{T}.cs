namespace Gui.Lists;

/// <summary>A list item that shows one record of data.</summary>
public class ListItem<T> : ListItem
{
    public virtual T? Data { get; set; }
}

/// <summary>A list whose removal by index takes constant time and does not keep the order of the rest.</summary>
public class DisorderedList<T> : List<T>
{
    public new void RemoveAt(int index)
    {
        var last = Count - 1;
        this[index] = this[last];
        base.RemoveAt(last);
    }
}

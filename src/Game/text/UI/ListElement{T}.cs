namespace Orvane.UI;

/// <summary>A list element that shows one record of data.</summary>
public abstract class ListElement<T> : ListElement
{
    public T? Data { get; private set; }

    public void SetData(T data, bool asFloating)
    {
        Data = data;
        OnSetData(data, asFloating);
    }

    protected abstract void OnSetData(T data, bool asFloating);
}

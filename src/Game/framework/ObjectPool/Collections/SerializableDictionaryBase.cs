namespace Orvane.ObjectPool.Collections;

/// <summary>
/// A dictionary that can be stored as two parallel arrays, keys and values, for an asset format
/// that keeps no dictionaries. <see cref="Dict"/> is the live table; the arrays exist only between
/// writing and reading an asset.
/// </summary>
public abstract class SerializableDictionaryBase<TKey, TValue, TValueStorage> where TKey : notnull
{
    private TKey[]? keys;
    private TValueStorage[]? values;

    public Dictionary<TKey, TValue> Dict { get; } = new();

    /// <summary>Before the asset is written: both arrays made anew in the dictionary's order.</summary>
    public void OnBeforeSerialize()
    {
        keys = new TKey[Dict.Count];
        values = new TValueStorage[Dict.Count];
        var index = 0;
        foreach (var (key, value) in Dict)
        {
            keys[index] = key;
            SetValue(values, index, value);
            index++;
        }
    }

    /// <summary>After the asset is read: the table refilled pair by pair (a repeated key keeps its last value).</summary>
    public void OnAfterDeserialize()
    {
        if (keys is null || values is null || keys.Length != values.Length)
        {
            return;
        }

        Dict.Clear();
        for (var i = 0; i < keys.Length; i++)
        {
            Dict[keys[i]] = GetValue(values, i);
        }

        keys = null;
        values = null;
    }

    protected abstract TValue GetValue(TValueStorage[] storage, int index);

    protected abstract void SetValue(TValueStorage[] storage, int index, TValue value);
}

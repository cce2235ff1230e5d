namespace Orvane.ObjectPool.Collections;

/// <summary>The stored dictionary whose values are stored as they are.</summary>
public class SerializableDictionary<TKey, TValue> : SerializableDictionaryBase<TKey, TValue, TValue> where TKey : notnull
{
    protected override TValue GetValue(TValue[] storage, int index) => storage[index];

    protected override void SetValue(TValue[] storage, int index, TValue value) => storage[index] = value;
}

namespace Orvane.ObjectPool;

/// <summary>A settings asset loaded once through <see cref="SingletonSettingsAsset.Get{T}"/> and kept for the run; never null.</summary>
public abstract class SingletonSettingsAsset<T> where T : SingletonSettingsAsset<T>, new()
{
    public static T Instance
    {
        get
        {
            var slot = Runtime.Current.Service<Slot>();
            return slot.Asset ??= SingletonSettingsAsset.Get<T>();
        }
    }

    private sealed class Slot
    {
        public T? Asset;
    }
}

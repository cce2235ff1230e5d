namespace Orvane.ObjectPool;

/// <summary>A settings asset loaded once through <see cref="SingletonSettingsAsset.Get{T}"/>; never null.</summary>
public abstract class SingletonSettingsAsset<T> where T : SingletonSettingsAsset<T>, new()
{
    private static T? instance;

    public static T Instance => instance ??= SingletonSettingsAsset.Get<T>();
}

namespace Orvane.ObjectPool;

/// <summary>Loads the pool's settings assets from their fixed resource path, or makes an empty one.</summary>
public static class SingletonSettingsAsset
{
    public static T Get<T>() where T : class, new()
    {
        var path = "ScriptableObjects/" + typeof(T).FullName;
        if (Resources.TryLoad<T>(path) is { } asset)
        {
            return asset;
        }

        Debug.LogError($"[SingleScriptableObject] Created new: {typeof(T).FullName}");
        return new T();
    }
}

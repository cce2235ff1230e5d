namespace Engine;

/// <summary>Loads the game's resources by path. A missing resource answers null and is logged; nothing throws.</summary>
public static class Resources
{
    public static ResourceRegistry Registry => Runtime.Current.Service<ResourceRegistry>();

    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string path, Type type)
    {
        var asset = Registry.Load(path, type);
        if (asset is null)
        {
            Debug.LogWarning($"Resource not found: \"{path}\" ({type.Name})");
        }

        return asset;
    }

    /// <summary>Loads a resource without the warning when it is absent, for optional resources.</summary>
    public static T? TryLoad<T>(string path) where T : class => (T?)Registry.Load(path, typeof(T));

    /// <summary>Every registered resource of type <typeparamref name="T"/>, in the order of their paths.</summary>
    public static IReadOnlyList<T> LoadAll<T>() where T : class => Registry.LoadAll<T>();

    /// <summary>Loads a resource on the next frame.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => Registry.LoadLater(path, typeof(T));

    internal static void FinishPendingLoads() => Registry.FinishPending();
}

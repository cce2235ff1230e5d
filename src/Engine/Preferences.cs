namespace Engine;

/// <summary>
/// The stored preferences: text keys to text values, kept between runs. The runtime saves at the
/// end of every frame that changed a value, and at quit.
/// </summary>
public static class Preferences
{
    internal static PreferenceStore Store
    {
        get
        {
            var runtime = Runtime.Current;
            var store = runtime.FindService<PreferenceStore>();
            if (store is null)
            {
                store = new PreferenceStore(runtime.DataPath);
                runtime.SetService(store);
            }

            return store;
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key) ?? defaultValue;

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the values now; a write that fails is logged and tried again at the end of the next frame.</summary>
    public static void Save() => Store.SaveOrLog();

    internal static void SaveIfChanged()
    {
        var store = Runtime.Current.FindService<PreferenceStore>();
        if (store is { IsDirty: true })
        {
            store.SaveOrLog();
        }
    }
}

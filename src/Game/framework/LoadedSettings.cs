namespace Orvane;

/// <summary>
/// A settings asset loaded on first use and kept for the running world (a new world loads it
/// afresh); when it is missing, an empty one is made in memory and the given error is logged.
/// </summary>
internal sealed class LoadedSettings<T> where T : class, new()
{
    private T? loaded;

    public static T Get(string path, string missingMessage)
    {
        var holder = Runtime.Current.Service<LoadedSettings<T>>();
        if (holder.loaded is null)
        {
            holder.loaded = Resources.TryLoad<T>(path);
            if (holder.loaded is null)
            {
                Debug.LogError(missingMessage);
                holder.loaded = new T();
            }
        }

        return holder.loaded;
    }
}

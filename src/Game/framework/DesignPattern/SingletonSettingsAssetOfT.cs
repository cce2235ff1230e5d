namespace Orvane.DesignPattern;

/// <summary>
/// A settings asset that exists once: the first of its type among the game's resources, found on
/// first use and kept for the run. While none is shipped the answer is none, asked afresh each time.
/// </summary>
public abstract class SingletonSettingsAsset<T> where T : SingletonSettingsAsset<T>
{
    public static T? Instance
    {
        get
        {
            var slot = Runtime.Current.Service<Slot>();
            return slot.Asset ??= FindFirst();
        }

        set => Runtime.Current.Service<Slot>().Asset = value;
    }

    private static T? FindFirst()
    {
        var found = Resources.LoadAll<T>();
        if (found.Count > 1)
        {
            Debug.LogError("You have more than one " + typeof(T).Name + ". You only need 1, it's a singleton!");
        }

        return found.Count > 0 ? found[0] : null;
    }

    private sealed class Slot
    {
        public T? Asset;
    }
}

namespace Orvane.ObjectPool;

/// <summary>
/// Copies of interface templates kept for reuse. A returned object is parked under its group's
/// root far off-screen, still active: its own release hook hides or resets it if it needs to.
/// </summary>
public static class Pool
{
    public static Cross Cross => Settings.Cross;

    public static DebugElement DebugElement => Settings.DebugElement;

    public static Label Label => Settings.Label;

    public static OldButton OldButton => Settings.OldButton;

    public static Skeleton Skeleton => Settings.Skeleton;

    public static UIButton Button => Settings.Button;

    /// <summary>The groups that pre-pooling walks: the type-keyed group, then those added by <see cref="Init"/>.</summary>
    public static List<IGroup> Groups => State.Groups ??= new List<IGroup> { Settings.TypeGroup };

    private static PoolState State => Runtime.Current.Service<PoolState>();

    private static Storage Settings => State.Settings ??= SingletonSettingsAsset.Get<Storage>();

    /// <summary>Start-up: loads the settings and lists the groups. No copy is made.</summary>
    public static void Init()
    {
        var settings = Settings;
        foreach (IGroup group in new IGroup[] { settings.Cross, settings.DebugElement, settings.Label, settings.OldButton, settings.Skeleton, settings.Button })
        {
            group.Init();
            Groups.Add(group);
        }
    }

    public static IEnumerator Preload()
    {
        foreach (var group in Groups.ToArray())
        {
            yield return group.PrePool();
        }
    }

    public static T? Get<T>() where T : class => Settings.TypeGroup.Get(typeof(T))?.GetComponent<T>();

    public static T? Get<T>(Transform? parent) where T : class
    {
        var found = Settings.TypeGroup.Get(typeof(T));
        found?.Transform.SetParent(parent, true);
        return found?.GetComponent<T>();
    }

    public static T? Get<T>(Transform? parent, Vector3 position, bool isWorldPosition) where T : class
    {
        var found = Settings.TypeGroup.Get(typeof(T));
        if (found is null)
        {
            return null;
        }

        found.Transform.SetParent(parent, true);
        if (isWorldPosition)
        {
            found.Transform.Position = position;
        }
        else
        {
            found.Transform.LocalPosition = position;
        }

        return found.GetComponent<T>();
    }

    public static GameObject? Get(Type type) => Settings.TypeGroup.Get(type);

    public static void Release<T>(T? component) where T : Component => Settings.TypeGroup.Release(component);

    /// <summary>The settings and groups belong to the running world, so a new world loads them afresh.</summary>
    private sealed class PoolState
    {
        public Storage? Settings { get; set; }

        public List<IGroup>? Groups { get; set; }
    }
}

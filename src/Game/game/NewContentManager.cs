/// <summary>The new-content badges that exist now, with their arrivals and departures.</summary>
public static class NewContentManager
{
    /// <summary>
    /// Handlers go straight into the registry that is current at the moment of the call, so
    /// subscribe and unsubscribe must happen under the same Runtime.Current to meet.
    /// </summary>
    public static event Action<NewContent>? ItemRegistered
    {
        add => Badges.Registered += value;
        remove => Badges.Registered -= value;
    }

    public static event Action<NewContent>? ItemUnregistered
    {
        add => Badges.Unregistered += value;
        remove => Badges.Unregistered -= value;
    }

    /// <summary>
    /// Looked up anew on each use and not cached, so the badges and handlers belong to the current
    /// runtime.
    /// </summary>
    private static Registry Badges => Runtime.Current.Service<Registry>();

    public static void Register(NewContent badge)
    {
        var badges = Badges;
        badges.Items.Add(badge);
        badges.Registered?.Invoke(badge);
    }

    /// <summary>Reports the departure even of a badge that never registered.</summary>
    public static void Unregister(NewContent badge)
    {
        var badges = Badges;
        // Removed before the handlers run, so one that calls Exists, as NewContent.Check does, no
        // longer finds the departed badge.
        badges.Items.Remove(badge);
        badges.Unregistered?.Invoke(badge);
    }

    /// <summary>
    /// An exact, case-sensitive match; with two badges of one tag it stays true until both have
    /// left.
    /// </summary>
    public static bool Exists(string tag) => Badges.Items.Exists(badge => string.Equals(badge.Tag, tag, StringComparison.Ordinal));

    private sealed class Registry
    {
        public List<NewContent> Items { get; } = new();

        public Action<NewContent>? Registered { get; set; }

        public Action<NewContent>? Unregistered { get; set; }
    }
}

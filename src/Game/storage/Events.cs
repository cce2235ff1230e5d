/// <summary>
/// The game-wide notifications. Every event starts with one handler that does nothing, so a raise
/// never meets an empty list. The handlers live with the running game, so every run starts clean.
/// </summary>
public class Events
{
    /// <summary>
    /// Subscribing and unsubscribing both reach the current run's handlers, so a listener has to be
    /// removed during the run in which it was added; removing it from another run's list has no
    /// effect.
    /// </summary>
    public static event DelegateNoParam OnLevelLoadedEvent
    {
        add => Hub.LevelLoaded += value;
        remove => Hub.LevelLoaded -= value;
    }

    public static event DelegateNoParam OnLevelButtonsEvent
    {
        add => Hub.LevelButtons += value;
        remove => Hub.LevelButtons -= value;
    }

    public static event DelegateOneString OnLanguageChangeEvent
    {
        add => Hub.LanguageChange += value;
        remove => Hub.LanguageChange -= value;
    }

    public static event DelegateNoParam OnGoldCountersEvent
    {
        add => Hub.GoldCounters += value;
        remove => Hub.GoldCounters -= value;
    }

    public static event DelegateOneInt OnLockerUpdateEvent
    {
        add => Hub.LockerUpdate += value;
        remove => Hub.LockerUpdate -= value;
    }

    public static event DelegateOneBoolean OnButtonsPvPEvent
    {
        add => Hub.ButtonsPvP += value;
        remove => Hub.ButtonsPvP -= value;
    }

    /// <summary>
    /// Looked up on every use instead of being kept in a static field, which would hold on to an
    /// earlier run's listeners.
    /// </summary>
    private static Handlers Hub => Runtime.Current.Service<Handlers>();

    /// <summary>
    /// Handlers run one after another on the caller's thread before this returns; an exception in
    /// one skips those after it and reaches the caller.
    /// </summary>
    public static void OnLevelLoaded() => Hub.LevelLoaded?.Invoke();

    public static void OnLevelButtons() => Hub.LevelButtons?.Invoke();

    public static void OnLanguageChange(string lang) => Hub.LanguageChange?.Invoke(lang);

    public static void OnGoldCounters() => Hub.GoldCounters?.Invoke();

    public static void OnLockerUpdate(int stars) => Hub.LockerUpdate?.Invoke(stars);

    public static void OnButtonsPvP(bool myStep) => Hub.ButtonsPvP?.Invoke(myStep);

    private sealed class Handlers
    {
        /// <summary>
        /// Subscribers hold no reference to this starting lambda, so it remains after they have all
        /// been removed. The type is nullable because taking away a delegate's last handler yields
        /// null.
        /// </summary>
        public DelegateNoParam? LevelLoaded = () => { };
        public DelegateNoParam? LevelButtons = () => { };
        public DelegateOneString? LanguageChange = _ => { };
        public DelegateNoParam? GoldCounters = () => { };
        public DelegateOneInt? LockerUpdate = _ => { };
        public DelegateOneBoolean? ButtonsPvP = _ => { };
    }
}

/// <summary>
/// The base of components that handle the hub's events: subscribed from creation to destruction
/// (a disabled component stays subscribed); subclasses override the handlers they need.
/// </summary>
public abstract class Listener : Behaviour
{
    protected override void Awake()
    {
        Events.OnLevelLoadedEvent += OnLevelLoaded;
        Events.OnLevelButtonsEvent += OnLevelButtons;
        Events.OnLanguageChangeEvent += OnLanguageChange;
        Events.OnGoldCountersEvent += OnGoldCounters;
        Events.OnLockerUpdateEvent += OnLockerUpdate;
        Events.OnButtonsPvPEvent += OnButtonsPvP;
    }

    protected override void OnDestroy()
    {
        Events.OnLevelLoadedEvent -= OnLevelLoaded;
        Events.OnLevelButtonsEvent -= OnLevelButtons;
        Events.OnLanguageChangeEvent -= OnLanguageChange;
        Events.OnGoldCountersEvent -= OnGoldCounters;
        Events.OnLockerUpdateEvent -= OnLockerUpdate;
        Events.OnButtonsPvPEvent -= OnButtonsPvP;
    }

    public virtual void OnLevelLoaded()
    {
    }

    public virtual void OnLevelButtons()
    {
    }

    public virtual void OnLanguageChange(string lang)
    {
    }

    public virtual void OnGoldCounters()
    {
    }

    public virtual void OnLockerUpdate(int stars)
    {
    }

    public virtual void OnButtonsPvP(bool myStep)
    {
    }
}

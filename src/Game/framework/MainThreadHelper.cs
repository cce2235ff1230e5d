using System.Runtime.CompilerServices;
using Services.Analytics;

namespace Orvane;

/// <summary>
/// Where work from other threads enters the game: actions posted from any thread run on the main
/// thread in the next frame, in posting order. It also hosts routines of code that is not a
/// component, republishes focus and pause, and reports the end of the session when it goes.
/// </summary>
public sealed class MainThreadHelper : SingletonComponent<MainThreadHelper>
{
    private static readonly object Mutex = new();
    private static volatile MainThreadHelper? live;

    private readonly List<Action?> actions = new();
    // Delegates compare by method and target: two closures made by one lambda are two actions,
    // while a method posted again as a fresh delegate of the same object is the same one.
    private readonly HashSet<Action> ranThisDrain = new();
    private readonly ConditionalWeakTable<IEnumerator, Routine> hostedRoutines = new();
    private int pendingCount;
    private int mainThreadId = -1;
    private string? persistentDataPath;
    private string? version;

    // Focus and pause belong to one running game: a listener hears only the world it joined.
    public static event Action<bool>? OnFocus
    {
        add => WorldEvents.Focus += value;
        remove => WorldEvents.Focus -= value;
    }

    public static event Action<bool>? OnPause
    {
        add => WorldEvents.Pause += value;
        remove => WorldEvents.Pause -= value;
    }

    public static event Action? OnQuit;

    /// <summary>True from the moment the helper is made until it goes.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>Must run on the main thread before any other thread posts.</summary>
    public static void Init()
    {
        var helper = Instance;
        helper.persistentDataPath = Application.PersistentDataPath;
        helper.version = Application.Version;
        helper.mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Posts an action from any thread; it runs in the next frame's drain on the main thread.</summary>
    public static void Run(Action? action)
    {
        // With no helper live, only the frame thread may make one: a post from another thread
        // (a service's callback after its world has gone) would otherwise search and change the
        // scenes while the frame thread uses them. Such a post has no world to run in.
        var helper = live ?? (Runtime.HasCurrent && Runtime.Current.IsFrameThread ? Instance : null);
        if (helper is null)
        {
            Debug.LogWarning("[MainThreadHelper] An action posted from another thread while no world is running was dropped.");
            return;
        }

        lock (Mutex)
        {
            helper.actions.Add(action);
            Interlocked.Increment(ref helper.pendingCount);
        }
    }

    public static Routine StartRoutineFromMainThread(IEnumerator routine)
    {
        var helper = Instance;
        var started = helper.StartRoutine(routine);
        helper.hostedRoutines.AddOrUpdate(routine, started);
        return started;
    }

    public static void StopRoutineFromMainThread(Routine? routine) => Instance.StopRoutine(routine);

    public static void StopRoutineFromMainThread(IEnumerator routine)
    {
        var helper = Instance;
        if (helper.hostedRoutines.TryGetValue(routine, out var started))
        {
            helper.StopRoutine(started);
        }
    }

    public static bool IsMainThread() => live is { } helper && helper.mainThreadId == Environment.CurrentManagedThreadId;

    public static string? GetPersistentDataPath() => live?.persistentDataPath;

    public static string? GetVersion() => live?.version;

    protected override void Awake()
    {
        live = this;
        IsRunning = true;
    }

    /// <summary>
    /// Runs the posted actions, first in, first out, holding the lock throughout. An action posted
    /// during the drain runs in it too, so a short chain of steps finishes in one frame; but an action
    /// that has already run in this drain and is posted again waits for the next frame, together
    /// with everything after it. A self-reposting action (or two that post each other) thus runs
    /// once per frame instead of holding the frame for ever.
    /// </summary>
    protected override void Update()
    {
        if (Volatile.Read(ref pendingCount) == 0)
        {
            return;
        }

        lock (Mutex)
        {
            var queuedBeforeDrain = actions.Count;
            ranThisDrain.Clear();
            while (actions.Count > 0)
            {
                var action = actions[0];
                if (queuedBeforeDrain-- <= 0 && action is not null && ranThisDrain.Contains(action))
                {
                    return;
                }

                RunFirst(action);
            }
        }
    }

    private static ApplicationEvents WorldEvents => Runtime.Current.Service<ApplicationEvents>();

    protected override void OnApplicationFocus(bool focused) => WorldEvents.Focus?.Invoke(focused);

    protected override void OnApplicationPause(bool paused) => WorldEvents.Pause?.Invoke(paused);

    protected override void OnDestroy()
    {
        if (live != this)
        {
            return;
        }

        live = null;
        IsRunning = false;
        OnQuit?.Invoke();
        AnalyticsController.SessionStopped();
    }

    /// <summary>Runs the head of the list and removes it, whether it returned or threw; a throw ends the drain.</summary>
    private void RunFirst(Action? action)
    {
        if (action is not null)
        {
            ranThisDrain.Add(action);
        }

        try
        {
            action!.Invoke();
        }
        catch (Exception exception)
        {
            RemoveFirst();
            Debug.LogException(exception);
            throw;
        }

        RemoveFirst();
    }

    private void RemoveFirst()
    {
        actions.RemoveAt(0);
        Interlocked.Decrement(ref pendingCount);
    }

    private sealed class ApplicationEvents
    {
        public Action<bool>? Focus;

        public Action<bool>? Pause;
    }
}

/*
 * Holds the state of one running world and carries its behaviours through their life: awake, live,
 * started, switched off and destroyed. Adding a component or activating an object leads through
 * Activate and GoLive to the awaitingStart queue, which RunStarts empties; RunUpdates and
 * RunLateUpdates then reach only behaviours that are live and started. Destruction runs through
 * DestroyNow, either directly or from the queue that ScheduleDestroy fills and RunPendingDestroys
 * works off. State flags are changed before the matching callback runs, except IsDestroyed, which
 * is set after it. Exceptions from behaviour callbacks are logged, so one failing behaviour does
 * not stop the others.
 */
using Engine.Scenes;

namespace Engine;

/// <summary>
/// The world of one running game: its scenes, behaviours, routines and services. A host makes one,
/// makes it current, and drives it frame by frame through <see cref="FrameLoop"/>.
/// </summary>
public sealed class Runtime
{
    /// <summary>
    /// Replaced by each newly constructed runtime and left set by Shutdown, so a finished world
    /// stays reachable until another is made.
    /// </summary>
    private static Runtime? current;

    /// <summary>
    /// Kept in creation order. Destroyed entries stay until RunPendingDestroys removes them, which
    /// keeps the indexes steady for the update loops.
    /// </summary>
    private readonly List<Behaviour> behaviours = new();
    /// <summary>
    /// May hold the same behaviour twice, or one that is no longer live; RunStarts checks the flags
    /// before it calls Start.
    /// </summary>
    private readonly List<Behaviour> awaitingStart = new();
    private readonly List<PendingDestroy> pendingDestroys = new();
    private readonly Dictionary<Type, object> services = new();
    private readonly int frameThreadId;
    private int nextCreationOrder;

    public Runtime(IClock clock, string dataPath)
    {
        Clock = clock;
        DataPath = dataPath;
        frameThreadId = Environment.CurrentManagedThreadId;
        Time.Reset();
        Application.Reset();
        // Set before the collections below are built, so code reached from their constructors can
        // already read Current, though the properties not yet assigned are still null.
        current = this;
        Scenes = new SceneCollection();
        Routines = new RoutineScheduler();
        Invokes = new InvokeScheduler();
        Frame = new FrameLoop(this);
    }

    /// <summary>The world every static facade speaks to.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running: a host must create one first.");

    public static bool HasCurrent => current is not null;

    /// <summary>True on the thread that made this world, the one that runs its frames and alone may touch its scenes.</summary>
    public bool IsFrameThread => Environment.CurrentManagedThreadId == frameThreadId;

    public IClock Clock { get; }

    /// <summary>The folder where preferences, logs and platform files live.</summary>
    public string DataPath { get; }

    public FrameLoop Frame { get; }

    /// <summary>
    /// Setting this only records the request; the teardown itself happens in Shutdown.
    /// </summary>
    public bool QuitRequested { get; internal set; }

    public bool HasShutDown { get; private set; }

    internal SceneCollection Scenes { get; }

    internal RoutineScheduler Routines { get; }

    internal InvokeScheduler Invokes { get; }

    /// <summary>
    /// A view of the live list, not a copy: it grows as components are added and can still show
    /// destroyed behaviours until the next RunPendingDestroys.
    /// </summary>
    internal IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>
    /// One instance per runtime of a stand-in's own state (font caches, registries, backends), made
    /// on first use, so every new runtime starts clean.
    /// </summary>
    public T Service<T>() where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
        {
            service = new T();
            // Stored only once the constructor has returned, so a constructor that throws leaves
            // no entry and the next call tries again.
            services[typeof(T)] = service;
        }

        return (T)service;
    }

    /// <summary>
    /// The key is the type argument, not the object's own type: a service set under an interface is
    /// found only by asking for that interface. An earlier entry under the same key is replaced.
    /// </summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>
    /// Unlike Service, this creates nothing and returns null when the type has no entry.
    /// </summary>
    public T? FindService<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour behaviour)
        {
            // Numbers start at 0 and are not reused after a destroy, so a lower number means an
            // earlier behaviour.
            behaviour.CreationOrder = nextCreationOrder++;
            behaviours.Add(behaviour);
        }

        // On an inactive object nothing more happens now; Awake waits until ActivateSubtree first
        // reaches the component.
        if (component.GameObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void ActivateSubtree(GameObject gameObject)
    {
        // The flag goes up before the callbacks, because Activate lets a behaviour go live only on
        // an object that is active in the hierarchy.
        gameObject.SetActiveInHierarchyFlag(true);
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Activate(components[i]);
            // A callback may have switched the object off again; the remaining components and the
            // children must then stay inactive.
            if (!gameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child switched off by itself stays off, along with all below it. One already
            // activated, perhaps by a callback above, is not activated twice.
            if (child.ActiveSelf && !child.ActiveInHierarchy)
            {
                ActivateSubtree(child);
            }
        }
    }

    internal void DeactivateSubtree(GameObject gameObject)
    {
        // Lowered before the callbacks, so enabling a behaviour from OnDisable cannot make it live
        // again on this object: RefreshEnabledState returns early.
        gameObject.SetActiveInHierarchyFlag(false);
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Behaviour behaviour)
            {
                // Done for disabled behaviours too, since their routines can still be running.
                // This also drops calls queued with RunLater, while those in Invokes are left
                // alone until the component is destroyed.
                Routines.StopAll(behaviour);
                if (behaviour.IsLive)
                {
                    // Cleared first, so a callback that disables the behaviour again does not
                    // cause a second OnDisable.
                    behaviour.IsLive = false;
                    Call(behaviour, Message.OnDisable);
                }
            }
            else
            {
                component.OnDeactivated();
            }
        }

        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveInHierarchy)
            {
                DeactivateSubtree(child);
            }
        }
    }

    internal void RefreshEnabledState(Behaviour behaviour)
    {
        // Before Awake or on an inactive object the Enabled value is only remembered; Activate
        // reads it when the object comes on.
        if (behaviour.IsDestroyed || !behaviour.GameObject.ActiveInHierarchy || !behaviour.HasAwoken)
        {
            return;
        }

        if (behaviour.Enabled && !behaviour.IsLive)
        {
            GoLive(behaviour);
        }
        else if (!behaviour.Enabled && behaviour.IsLive)
        {
            // Only the live state changes here: routines are not stopped, as they are when the
            // whole object is switched off.
            behaviour.IsLive = false;
            Call(behaviour, Message.OnDisable);
        }
    }

    internal void ScheduleDestroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        target.IsDestroyPending = true;
        // Negative delays count as zero. At game time 10, a delay of 2 falls due at 12, and a
        // delay of -3 at 10. Scheduling a target twice adds two entries; the earlier one destroys
        // it and both are then dropped.
        pendingDestroys.Add(new PendingDestroy(target, Time.TimeSinceStart + Math.Max(0f, delay)));
    }

    internal void DestroyNow(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case { IsDestroyed: true }:
                return;
            case GameObject gameObject:
                DestroyGameObject(gameObject);
                break;
            case Transform:
                throw new InvalidOperationException("A transform goes with its object: destroy the object instead.");
            case Component component:
                DestroyComponent(component);
                break;
            default:
                // Objects that are neither game objects nor components have no callbacks to run
                // here, so marking them is enough.
                target.IsDestroyed = true;
                break;
        }
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        // Loaded scenes are searched in list order and the kept scene last, so a match in a loaded
        // scene wins over a kept one.
        foreach (var scene in Scenes.AllWithKept())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var result = new List<T>();
        foreach (var scene in Scenes.AllWithKept())
        {
            foreach (var root in scene.RootObjects)
            {
                result.AddRange(root.GetComponentsInChildren<T>(includeInactive));
            }
        }

        return result;
    }

    internal void RunStarts()
    {
        // Behaviours that go live during a Start are started in the same pass.
        for (var i = 0; i < awaitingStart.Count; i++)
        {
            var behaviour = awaitingStart[i];
            // A behaviour switched on, off and on again before its Start has two entries; the
            // first sets HasStarted and the second is skipped. One that is off now is skipped too,
            // and GoLive queues it again when it comes back.
            if (behaviour.IsLive && !behaviour.HasStarted && !behaviour.IsDestroyed)
            {
                behaviour.HasStarted = true;
                Call(behaviour, Message.Start);
            }
        }

        awaitingStart.Clear();
    }

    internal void RunUpdates()
    {
        // The count is taken once, so behaviours added during the pass wait for the next one.
        // Nothing may remove entries meanwhile, or the index would run past the end.
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            // Checked at each behaviour's turn, since an earlier Update may have switched it off.
            // One that went live during this pass is held back until RunStarts has called its
            // Start.
            if (behaviour.IsLive && behaviour.HasStarted)
            {
                try
                {
                    behaviour.Update();
                }
                catch (Exception exception)
                {
                    Debug.LogException(exception);
                }
            }
        }
    }

    internal void RunLateUpdates()
    {
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.IsLive && behaviour.HasStarted)
            {
                try
                {
                    behaviour.LateUpdate();
                }
                catch (Exception exception)
                {
                    Debug.LogException(exception);
                }
            }
        }
    }

    internal void RunPendingDestroys()
    {
        if (pendingDestroys.Count > 0)
        {
            var now = Time.TimeSinceStart;
            // Count is read on every turn, so a destroy scheduled from within OnDestroy is looked
            // at in this same pass if it is already due.
            for (var i = 0; i < pendingDestroys.Count; i++)
            {
                var pending = pendingDestroys[i];
                if (pending.Time <= now)
                {
                    DestroyNow(pending.Target);
                }
            }

            // Filters by the target's state rather than by time, which also drops entries whose
            // target was destroyed earlier by another route.
            pendingDestroys.RemoveAll(static pending => pending.Target.IsDestroyed);
        }

        // Runs even with nothing pending, because DestroyNow can also be called directly and
        // leaves its behaviours in the list.
        behaviours.RemoveAll(static behaviour => behaviour.IsDestroyed);
    }

    internal void BroadcastFocus(bool focused)
    {
        // Iterates over a copy because a handler may add behaviours, which would break an
        // enumeration of the list itself. The live check inside still sees the current state.
        foreach (var behaviour in behaviours.ToArray())
        {
            if (behaviour.IsLive)
            {
                Call(() => behaviour.OnApplicationFocus(focused));
            }
        }
    }

    internal void BroadcastPause(bool paused)
    {
        foreach (var behaviour in behaviours.ToArray())
        {
            if (behaviour.IsLive)
            {
                Call(() => behaviour.OnApplicationPause(paused));
            }
        }
    }

    /// <summary>Ends the game: quit notifications, then every object goes, kept ones included.</summary>
    public void Shutdown()
    {
        if (HasShutDown)
        {
            return;
        }

        // Set before any notification, so a quit handler that calls Shutdown again returns at
        // once.
        HasShutDown = true;
        Application.RaiseQuitting();
        foreach (var behaviour in behaviours.ToArray())
        {
            if (behaviour.IsLive)
            {
                Call(behaviour, Message.OnApplicationQuit);
            }
        }

        // Both lists are copied, since destroying a root takes it out of its scene and a callback
        // may load or unload scenes.
        foreach (var scene in Scenes.AllWithKept().ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                DestroyNow(root);
            }
        }

        Routines.Clear();
        // Saved after the objects are gone, so preferences written in OnApplicationQuit, OnDisable
        // or OnDestroy are included.
        Preferences.Save();
        Application.RaiseShutDown();
    }

    /// <summary>One of a behaviour's messages, through a switch rather than a delegate: objects switch on and off every step.</summary>
    private static void Call(Behaviour behaviour, Message message)
    {
        try
        {
            switch (message)
            {
                case Message.Awake:
                    behaviour.Awake();
                    break;
                case Message.OnEnable:
                    behaviour.OnEnable();
                    break;
                case Message.Start:
                    behaviour.Start();
                    break;
                case Message.OnDisable:
                    behaviour.OnDisable();
                    break;
                case Message.OnDestroy:
                    behaviour.OnDestroy();
                    break;
                // Stands for OnApplicationQuit; a new Message member without its own case would
                // end up here.
                default:
                    behaviour.OnApplicationQuit();
                    break;
            }
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    private static void Call(Action method)
    {
        try
        {
            method();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    private void Activate(Component component)
    {
        if (component is not Behaviour behaviour)
        {
            component.OnActivated();
            return;
        }

        // Awake runs once in a behaviour's life, even when the behaviour is disabled; only going
        // live depends on Enabled.
        if (!behaviour.HasAwoken)
        {
            behaviour.HasAwoken = true;
            Call(behaviour, Message.Awake);
        }

        // Everything is checked again after Awake, which may have disabled or destroyed the
        // behaviour, switched its object off, or already made it live through RefreshEnabledState.
        if (behaviour.Enabled && !behaviour.IsLive && !behaviour.IsDestroyed && behaviour.GameObject.ActiveInHierarchy)
        {
            GoLive(behaviour);
        }
    }

    private void GoLive(Behaviour behaviour)
    {
        behaviour.IsLive = true;
        if (!behaviour.HasStarted)
        {
            // Queued before OnEnable runs, and queued again each time the behaviour goes live
            // until its Start has been called.
            awaitingStart.Add(behaviour);
        }

        Call(behaviour, Message.OnEnable);
    }

    private void DestroyGameObject(GameObject gameObject)
    {
        if (gameObject.ActiveInHierarchy)
        {
            // The whole subtree is switched off first, so every OnDisable in it comes before the
            // first OnDestroy.
            DeactivateSubtree(gameObject);
        }

        NotifyDestroyed(gameObject);
        // Only the top object is detached; the destroyed children keep their places under their
        // parents.
        gameObject.Transform.DetachFromParentOnDestroy();
    }

    private void NotifyDestroyed(GameObject gameObject)
    {
        // Children finish before their parent's components, so a parent's OnDestroy finds its
        // children already marked destroyed. Copies guard the loops against callbacks that change
        // the lists.
        foreach (var child in gameObject.Transform.Children.ToArray())
        {
            NotifyDestroyed(child.GameObject);
        }

        foreach (var component in gameObject.Components.ToArray())
        {
            FinishComponent(component);
        }

        gameObject.IsDestroyed = true;
    }

    private void DestroyComponent(Component component)
    {
        if (component is Behaviour { IsLive: true } behaviour)
        {
            behaviour.IsLive = false;
            Call(behaviour, Message.OnDisable);
        }
        else if (component is not Behaviour && component.GameObject.ActiveInHierarchy)
        {
            component.OnDeactivated();
        }

        FinishComponent(component);
        // Removed last, so the component is still listed on its object while its callbacks run.
        component.GameObject.RemoveComponent(component);
    }

    private void FinishComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            Routines.StopAll(behaviour);
            Invokes.Cancel(behaviour, null);
            // A behaviour whose object was never active has had no Awake, so it gets no OnDestroy
            // either.
            if (behaviour.HasAwoken)
            {
                Call(behaviour, Message.OnDestroy);
            }
        }
        else
        {
            component.OnDestroyed();
        }

        component.IsDestroyed = true;
    }

    /// <summary>
    /// Time is the game time from which the target may be destroyed, not the delay that was asked
    /// for.
    /// </summary>
    private readonly record struct PendingDestroy(EngineObject Target, float Time);

    private enum Message
    {
        Awake,
        OnEnable,
        Start,
        OnDisable,
        OnDestroy,
        OnApplicationQuit,
    }
}

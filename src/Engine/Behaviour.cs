using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// A scripted component. The runtime calls its life-cycle methods in the order laid down in
/// <see cref="FrameLoop"/>: Awake and OnEnable when its object first becomes active, Start before
/// its first Update, then Update and LateUpdate every frame while it is active and enabled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Runtime.Current.RefreshEnabledState(this);
        }
    }

    public bool IsActiveAndEnabled => IsLive;

    internal bool HasAwoken { get; set; }

    internal bool HasStarted { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; set; }

    internal int CreationOrder { get; set; }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a routine on this behaviour; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            Debug.LogError($"Routine couldn't be started because the game object '{GameObject.Name}' is inactive!");
            return Routine.Finished(this);
        }

        return Runtime.Current.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>
    /// Calls the action after <paramref name="seconds"/> of game time, as a routine of this behaviour
    /// that waits and then calls would, stopped with it; unlike a routine it allocates nothing.
    /// </summary>
    public void RunLater(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            Debug.LogError($"Routine couldn't be started because the game object '{GameObject.Name}' is inactive!");
            return;
        }

        Runtime.Current.Routines.RunLater(this, seconds, action);
    }

    /// <summary>Drops the pending calls of the action that <see cref="RunLater"/> made on this behaviour.</summary>
    public void CancelRunLater(Action action) => Runtime.Current.Routines.Cancel(this, action);

    /// <summary>Calls the parameterless method of this name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = FindInvokable(methodName);
        if (method is null)
        {
            Debug.LogError($"Trying to Invoke method: {GetType().Name}.{methodName} couldn't be called.");
            return;
        }

        Runtime.Current.Invokes.Schedule(this, methodName, method, delay);
    }

    public void CancelInvoke(string methodName) => Runtime.Current.Invokes.Cancel(this, methodName);

    public void CancelInvoke() => Runtime.Current.Invokes.Cancel(this, null);

    public bool IsInvoking(string methodName) => Runtime.Current.Invokes.IsPending(this, methodName);

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = WholeAssemblies.Justification)]
    private MethodInfo? FindInvokable(string methodName)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = GetType(); type is not null; type = type.BaseType)
        {
            var method = type.GetMethod(methodName, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }

        return null;
    }
}

using System.Reflection;

namespace Engine;

/// <summary>
/// Calls of methods by name after a delay in game time. Each call is bound to its method when it
/// is scheduled: calling through reflection when it falls due allocates on the frame, mid-game.
/// </summary>
internal sealed class InvokeScheduler
{
    private readonly List<PendingInvoke> pending = new();

    public void Schedule(Behaviour owner, string name, MethodInfo method, float delay)
        => pending.Add(new PendingInvoke(owner, name, Bind(owner, method), Time.TimeSinceStart + Math.Max(0f, delay), Time.FrameCount + 1));

    public void Cancel(Behaviour owner, string? name)
    {
        foreach (var invoke in pending)
        {
            if (invoke.Owner == owner && (name is null || invoke.Name == name))
            {
                invoke.Cancelled = true;
            }
        }
    }

    public bool IsPending(Behaviour owner, string name)
        => pending.Any(invoke => !invoke.Cancelled && invoke.Owner == owner && invoke.Name == name);

    public void RunDue()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var now = Time.TimeSinceStart;
        var frame = Time.FrameCount;
        var count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            var invoke = pending[i];
            if (invoke.Cancelled || invoke.Time > now || invoke.Frame > frame)
            {
                continue;
            }

            invoke.Cancelled = true;
            if (invoke.Owner.IsDestroyed || !invoke.Owner.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            try
            {
                invoke.Call();
            }
            catch (Exception exception)
            {
                Debug.LogException(exception is TargetInvocationException { InnerException: { } inner } ? inner : exception);
            }
        }

        pending.RemoveAll(static invoke => invoke.Cancelled);
    }

    /// <summary>A method that returns nothing becomes a delegate; one that returns a value is still called through reflection.</summary>
    private static Action Bind(Behaviour owner, MethodInfo method)
        => method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(owner) : () => method.Invoke(owner, null);

    private sealed class PendingInvoke(Behaviour owner, string name, Action call, float time, int frame)
    {
        public Behaviour Owner { get; } = owner;

        public string Name { get; } = name;

        public Action Call { get; } = call;

        public float Time { get; } = time;

        public int Frame { get; } = frame;

        public bool Cancelled { get; set; }
    }
}

using System.Reflection;

namespace Engine;

/// <summary>Calls of methods by name after a delay in game time.</summary>
internal sealed class InvokeScheduler
{
    private readonly List<PendingInvoke> pending = new();

    public void Schedule(Behaviour owner, string name, MethodInfo method, float delay)
        => pending.Add(new PendingInvoke(owner, name, method, Time.TimeSinceStart + Math.Max(0f, delay), Time.FrameCount + 1));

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
                invoke.Method.Invoke(invoke.Owner, null);
            }
            catch (TargetInvocationException exception)
            {
                Debug.LogException(exception.InnerException ?? exception);
            }
        }

        pending.RemoveAll(static invoke => invoke.Cancelled);
    }

    private sealed class PendingInvoke(Behaviour owner, string name, MethodInfo method, float time, int frame)
    {
        public Behaviour Owner { get; } = owner;

        public string Name { get; } = name;

        public MethodInfo Method { get; } = method;

        public float Time { get; } = time;

        public int Frame { get; } = frame;

        public bool Cancelled { get; set; }
    }
}

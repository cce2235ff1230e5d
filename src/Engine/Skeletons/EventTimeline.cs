namespace Engine.Skeletons;

/// <summary>Named events at times of an animation, in order of time. They change no pose; the animation state fires them.</summary>
public sealed class EventTimeline : Timeline
{
    private readonly Event[] events;

    public EventTimeline(IEnumerable<Event> events)
    {
        this.events = events.OrderBy(e => e.Time).ToArray();
    }

    public IReadOnlyList<Event> Events => events;

    public override float Duration => events.Length == 0 ? 0f : events[^1].Time;

    public override void Apply(Skeleton skeleton, float time)
    {
    }

    /// <summary>Adds the events from <paramref name="from"/> (included) to <paramref name="to"/> (included only when <paramref name="includeEnd"/>).</summary>
    internal void Collect(float from, float to, bool includeEnd, List<Event> fired)
    {
        foreach (var e in events)
        {
            if (e.Time >= from && (e.Time < to || (includeEnd && e.Time == to)))
            {
                fired.Add(e);
            }
        }
    }
}

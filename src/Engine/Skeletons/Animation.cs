namespace Engine.Skeletons;

/// <summary>A named set of timelines that poses a skeleton over time.</summary>
public sealed class Animation
{
    private readonly Timeline[] timelines;

    public Animation(string name, IEnumerable<Timeline> timelines, float? duration = null)
    {
        Name = name;
        this.timelines = timelines.ToArray();
        Duration = duration ?? (this.timelines.Length == 0 ? 0f : this.timelines.Max(timeline => timeline.Duration));
        Events = this.timelines.OfType<EventTimeline>().FirstOrDefault();
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => timelines;

    /// <summary>The animation's events, or null when it has none.</summary>
    public EventTimeline? Events { get; }

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds into the animation.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        for (var i = 0; i < timelines.Length; i++)
        {
            timelines[i].Apply(skeleton, time);
        }
    }

    public override string ToString() => Name;
}

namespace Engine.Skeletons;

/// <summary>
/// One animation playing (or queued) on a track of an animation state, with its own callbacks.
/// Start fires on the first update that plays it, Event for each named event it passes, Complete
/// each time it reaches its end (once for a single play, once per loop), End when it leaves the track.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>As if new, for a state that uses its ended entries again: no handlers, no time, no tag.</summary>
    internal void Reset(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Start = null;
        Complete = null;
        End = null;
        Event = null;
        Delay = 0f;
        TimeScale = 1f;
        TrackTime = 0f;
        CompletedLoops = 0;
        additionalValue = 0;
        Next = null;
        Started = false;
        StartsAt = 0f;
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, Event>? Event;

    public int TrackIndex { get; private set; }

    public Animation Animation { get; private set; }

    public bool Loop { get; set; }

    /// <summary>Seconds of track time still to wait before it plays.</summary>
    public float Delay { get; set; }

    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds it has played for.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The time into the animation that is shown: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }

            return Loop ? TrackTime % duration : MathF.Min(TrackTime, duration);
        }
    }

    /// <summary>How many times it has reached its end.</summary>
    public int CompletedLoops { get; internal set; }

    public bool IsComplete => CompletedLoops > 0;

    /// <summary>A free tag for the caller; the runtime neither sets nor reads it.</summary>
    public int additionalValue { get; set; }

    /// <summary>The entry queued to follow this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    internal bool Started { get; set; }

    /// <summary>For a queued entry: the track time of the entry before it at which it takes over.</summary>
    internal float StartsAt { get; set; }

    internal void OnStart() => Raise(Start, this);

    internal void OnComplete() => Raise(Complete, this);

    internal void OnEnd() => Raise(End, this);

    internal void OnEvent(Event e) => Raise(Event, this, e);

    /// <summary>
    /// Runs a handler of the game; a fault in it is logged, so the state still finishes its update
    /// (the other handlers, the next entry taking over, the other tracks).
    /// </summary>
    internal static void Raise(Action<TrackEntry>? handler, TrackEntry entry)
    {
        try
        {
            handler?.Invoke(entry);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    internal static void Raise(Action<TrackEntry, Event>? handler, TrackEntry entry, Event e)
    {
        try
        {
            handler?.Invoke(entry, e);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    public override string ToString() => Animation.Name;
}

namespace Engine.Skeletons;

/// <summary>
/// Plays animations of one skeleton data on numbered tracks; higher tracks are applied over lower
/// ones. <see cref="Update"/> advances time and fires callbacks, <see cref="Apply"/> poses a skeleton.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> tracks = new();
    private readonly List<Event> firedEvents = new();
    private readonly List<TrackEntry> ended = new();
    private readonly Stack<TrackEntry> spare = new();
    private int updating;

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, Event>? Event;

    public SkeletonData Data { get; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// Whether entries that have left their track are used again for later plays, so a state that
    /// plays every step allocates nothing. Only for owners whose callers never keep an entry past
    /// its End: an entry is handed out again from the update after the one in which it ended.
    /// </summary>
    public bool RecycleEntries { get; set; }

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays the named animation on a track at once, ending what played there. An unknown name throws.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) => SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        ClearTrack(trackIndex);
        var entry = NewEntry(trackIndex, animation, loop);
        Track(trackIndex) = entry;
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one of the track. A positive delay is the track
    /// time of that last entry at which it starts; zero or less counts back from that entry's end.
    /// On an empty track it starts after the delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) => AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        var entry = NewEntry(trackIndex, animation, loop);
        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            entry.Delay = MathF.Max(0f, delay);
            Track(trackIndex) = entry;
            return entry;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        entry.StartsAt = delay > 0f ? delay : MathF.Max(0f, last.Animation.Duration + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Ends what plays on the track and drops what was queued after it.</summary>
    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null)
        {
            return;
        }

        tracks[trackIndex] = null;
        current.Next = null;
        FireEnd(current);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every track by <paramref name="deltaTime"/> times the time scales and fires the callbacks due.</summary>
    public void Update(float deltaTime)
    {
        // Entries that ended before this update are off every stack of callbacks by now; inside
        // a callback's nested update they may not be.
        if (updating == 0)
        {
            ReleaseEnded();
        }

        var delta = deltaTime * TimeScale;
        updating++;
        try
        {
            for (var i = 0; i < tracks.Count; i++)
            {
                var entry = tracks[i];
                if (entry is not null)
                {
                    Advance(entry, delta * entry.TimeScale);
                }
            }
        }
        finally
        {
            updating--;
        }
    }

    /// <summary>Poses the skeleton with every track that plays, lowest track first.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry is { Started: true })
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }
    }

    private ref TrackEntry? Track(int trackIndex)
    {
        while (tracks.Count <= trackIndex)
        {
            tracks.Add(null);
        }

        return ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(tracks)[trackIndex];
    }

    private TrackEntry NewEntry(int trackIndex, Animation animation, bool loop)
    {
        if (spare.TryPop(out var entry))
        {
            entry.Reset(trackIndex, animation, loop);
            return entry;
        }

        return new TrackEntry(trackIndex, animation, loop);
    }

    private void ReleaseEnded()
    {
        for (var i = 0; i < ended.Count; i++)
        {
            spare.Push(ended[i]);
        }

        ended.Clear();
    }

    private Animation Find(string animationName)
        => Data.FindAnimation(animationName) ?? throw new ArgumentException($"The skeleton '{Data.Name}' has no animation '{animationName}'.", nameof(animationName));

    private bool IsCurrent(TrackEntry entry) => GetCurrent(entry.TrackIndex) == entry;

    private void Advance(TrackEntry entry, float delta)
    {
        if (entry.Delay > 0f)
        {
            entry.Delay -= delta;
            if (entry.Delay > 0f)
            {
                return;
            }

            delta = -entry.Delay;
            entry.Delay = 0f;
        }

        if (!entry.Started)
        {
            entry.Started = true;
            entry.OnStart();
            TrackEntry.Raise(Start, entry);
            if (!IsCurrent(entry))
            {
                return;
            }
        }

        var previous = entry.TrackTime;
        entry.TrackTime += delta;
        FireTimed(entry, previous, entry.TrackTime);
        TakeOverByNext(entry);
    }

    /// <summary>Events and completions between two track times, in order of time.</summary>
    private void FireTimed(TrackEntry entry, float from, float to)
    {
        var duration = entry.Animation.Duration;
        if (duration <= 0f)
        {
            if (entry.Loop || entry.CompletedLoops == 0)
            {
                FireEvents(entry, 0f, 0f, true);
                FireComplete(entry);
            }

            return;
        }

        while (entry.Loop || entry.CompletedLoops == 0)
        {
            var cycleStart = entry.Loop ? entry.CompletedLoops * duration : 0f;
            var cycleEnd = cycleStart + duration;
            if (to < cycleEnd)
            {
                FireEvents(entry, from - cycleStart, to - cycleStart, false);
                return;
            }

            if (!FireEvents(entry, from - cycleStart, duration, true) || !FireComplete(entry))
            {
                return;
            }

            from = cycleEnd;
        }
    }

    /// <summary>False when a callback took the entry off its track.</summary>
    private bool FireEvents(TrackEntry entry, float from, float to, bool includeEnd)
    {
        var timeline = entry.Animation.Events;
        if (timeline is null)
        {
            return true;
        }

        firedEvents.Clear();
        timeline.Collect(from, to, includeEnd, firedEvents);
        for (var i = 0; i < firedEvents.Count; i++)
        {
            var e = firedEvents[i];
            entry.OnEvent(e);
            TrackEntry.Raise(Event, entry, e);
            if (!IsCurrent(entry))
            {
                return false;
            }
        }

        return true;
    }

    private bool FireComplete(TrackEntry entry)
    {
        entry.CompletedLoops++;
        entry.OnComplete();
        TrackEntry.Raise(Complete, entry);
        return IsCurrent(entry);
    }

    private void FireEnd(TrackEntry entry)
    {
        entry.OnEnd();
        TrackEntry.Raise(End, entry);
        if (RecycleEntries)
        {
            ended.Add(entry);
        }
    }

    private void TakeOverByNext(TrackEntry entry)
    {
        var next = entry.Next;
        if (next is null || !IsCurrent(entry) || entry.TrackTime < next.StartsAt)
        {
            return;
        }

        var carried = entry.TrackTime - next.StartsAt;
        entry.Next = null;
        Track(entry.TrackIndex) = next;
        FireEnd(entry);
        if (IsCurrent(next))
        {
            Advance(next, carried);
        }
    }
}

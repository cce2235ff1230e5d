using Engine.Audio;

namespace Orvane;

/// <summary>
/// One pooled player of short sounds around one audio source of the sound manager. Requests of the
/// same clip within one frame share it; it goes back to the manager's free queue when its clip has
/// played to its end or when it is stopped.
/// </summary>
public sealed class Audio
{
    private Routine? pendingEnd;
    private float volume = 1f;

    public Audio(AudioSource audioSource)
    {
        ArgumentNullException.ThrowIfNull(audioSource);
        AudioSource = audioSource;
        audioSource.PlayOnAwake = false;
        audioSource.Stop();
    }

    /// <summary>How many requests share this player.</summary>
    public int UsedCount { get; set; }

    public AudioSource AudioSource { get; }

    public bool Paused { get; private set; }

    public bool Playing => AudioSource.IsPlaying;

    /// <summary>
    /// The sound's own level. The source plays it times the global sound volume, so muting the game
    /// (during an advertisement) silences every sound, whatever level its caller gave it.
    /// </summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            AudioSource.Volume = value * SoundManager.GlobalSoundsVolume;
        }
    }

    public void SetClip(AudioClip clip, bool loop)
    {
        AudioSource.Loop = loop;
        AudioSource.Clip = clip;
        UsedCount = 0;
    }

    public void Play(Action? complete)
    {
        AudioSource.Play();
        CancelPendingEnd();
        if (!AudioSource.Loop)
        {
            ScheduleEnd(ClipLength, complete);
        }
    }

    /// <summary>
    /// One request lets go of the player; the last one (or any, with <paramref name="force"/>)
    /// stops it and frees it.
    /// </summary>
    public void Stop(bool force)
    {
        UsedCount--;
        if (UsedCount > 0 && force)
        {
            UsedCount = 0;
        }

        if (UsedCount > 0)
        {
            return;
        }

        CancelPendingEnd();
        AudioSource.Stop();
        SoundManager.ReleaseAudio(this);
    }

    public void Pause()
    {
        AudioSource.Pause();
        Paused = true;
        CancelPendingEnd();
    }

    /// <summary>Plays on from where it was paused; the completion given to <see cref="Play"/> no longer runs.</summary>
    public void Resume()
    {
        AudioSource.UnPause();
        Paused = false;
        CancelPendingEnd();
        if (!AudioSource.Loop)
        {
            ScheduleEnd(ClipLength - AudioSource.Time, null);
        }
    }

    private float ClipLength => AudioSource.Clip?.Length ?? 0f;

    // The end of the clip frees the player whatever the number of requests that shared it: they all
    // asked for this one sound, and it is over.
    private void ScheduleEnd(float seconds, Action? complete)
        => pendingEnd = DelayedCall.Run(seconds, () =>
        {
            Stop(force: true);
            complete?.Invoke();
        });

    private void CancelPendingEnd()
    {
        DelayedCall.Stop(pendingEnd);
        pendingEnd = null;
    }
}

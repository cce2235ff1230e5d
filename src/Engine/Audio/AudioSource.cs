namespace Engine.Audio;

/// <summary>
/// Plays a clip on its object. The play position runs with real time (time scale does not touch
/// it) at the rate of <see cref="Pitch"/>; a source that does not loop stops by itself at the end
/// of its clip. Disabling the source stops it; enabling it plays its clip when
/// <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<OneShot> oneShots = new();
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private bool playing;
    private bool paused;
    private float startPosition;
    private float startClock;
    private float pausedAt;
    private int voice;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value)
            {
                Stop();
                clip = value;
            }
        }
    }

    /// <summary>From 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Mathf.Clamp01(value);
            PushParameters();
        }
    }

    /// <summary>The playing rate: 2 plays twice as fast and an octave higher; 0 holds the sound.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            Rebase();
            pitch = value;
            PushParameters();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            Rebase();
            loop = value;
            PushParameters();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            PushParameters();
        }
    }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the clip or a one-shot plays and the source is not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            Refresh();
            return !paused && (playing || oneShots.Count > 0);
        }
    }

    /// <summary>The play position in seconds: 0 when stopped, held while paused.</summary>
    public float Time
    {
        get
        {
            Refresh();
            return playing ? Position() : 0f;
        }
    }

    private float EffectiveVolume => mute ? 0f : volume;

    private float Rate => Math.Max(0f, pitch);

    private float Now => paused ? pausedAt : AudioSystem.Current.Now;

    /// <summary>Plays the clip from its start, ending any pause.</summary>
    public void Play()
    {
        StopMainVoice();
        EndPause();
        if (clip is null)
        {
            return;
        }

        playing = true;
        startPosition = 0f;
        startClock = Now;
        voice = AudioSystem.Backend.Start(clip, 0f, loop, EffectiveVolume, pitch);
    }

    /// <summary>Plays a clip over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || shot.Samples == 0)
        {
            return;
        }

        EndPause();
        var scale = Math.Max(0f, volumeScale);
        var ends = Rate > 0f ? Now + (shot.Length / Rate) : float.PositiveInfinity;
        var shotVoice = AudioSystem.Backend.Start(shot, 0f, false, EffectiveVolume * scale, pitch);
        oneShots.Add(new OneShot(shotVoice, scale, ends));
    }

    public void Pause()
    {
        Refresh();
        if (paused)
        {
            return;
        }

        pausedAt = AudioSystem.Current.Now;
        paused = true;
        var backend = AudioSystem.Backend;
        backend.Pause(voice);
        foreach (var shot in oneShots)
        {
            backend.Pause(shot.Voice);
        }
    }

    public void UnPause()
    {
        if (paused)
        {
            EndPause();
            AudioSystem.Backend.Resume(voice);
        }
    }

    /// <summary>Stops the clip and every one-shot; the position goes back to 0.</summary>
    public void Stop()
    {
        StopMainVoice();
        var backend = AudioSystem.Backend;
        foreach (var shot in oneShots)
        {
            backend.Stop(shot.Voice);
        }

        oneShots.Clear();
        paused = false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private float Position()
    {
        var position = startPosition + ((Now - startClock) * Rate);
        return loop && clip!.Length > 0f ? Mathf.Repeat(position, clip.Length) : position;
    }

    /// <summary>Ends what has played to its end.</summary>
    private void Refresh()
    {
        if (playing && !loop && Position() >= clip!.Length)
        {
            StopMainVoice();
        }

        if (oneShots.Count > 0)
        {
            var now = Now;
            for (var i = oneShots.Count - 1; i >= 0; i--)
            {
                if (oneShots[i].Ends <= now)
                {
                    oneShots.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>Restarts the position's count from now, before the rate or the looping changes.</summary>
    private void Rebase()
    {
        Refresh();
        if (playing)
        {
            startPosition = Position();
            startClock = Now;
        }
    }

    /// <summary>Ends a pause: the time spent paused is taken out of every running count.</summary>
    private void EndPause()
    {
        if (!paused)
        {
            return;
        }

        var held = AudioSystem.Current.Now - pausedAt;
        paused = false;
        startClock += held;
        var backend = AudioSystem.Backend;
        for (var i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            backend.Resume(shot.Voice);
            oneShots[i] = shot with { Ends = shot.Ends + held };
        }
    }

    private void StopMainVoice()
    {
        AudioSystem.Backend.Stop(voice);
        voice = 0;
        playing = false;
    }

    private void PushParameters()
    {
        var backend = AudioSystem.Backend;
        backend.Update(voice, loop, EffectiveVolume, pitch);
        foreach (var shot in oneShots)
        {
            backend.Update(shot.Voice, false, EffectiveVolume * shot.Scale, pitch);
        }
    }

    private readonly record struct OneShot(int Voice, float Scale, float Ends);
}

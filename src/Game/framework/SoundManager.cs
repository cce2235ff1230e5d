using Engine.Audio;
using Engine.Tweening;

namespace Orvane;

/// <summary>
/// All sound of the game: music and ambient loops on pairs of sources that cross-fade or fade from
/// one clip to the next, and short sounds on pooled players. A clip asked for again within the frame
/// it started in shares the player of the first request instead of starting twice.
/// </summary>
public sealed class SoundManager : Behaviour
{
    private const string NullClipMessage = "Sound Manager: Audio clip is null, cannot play music";

    /// <summary>Free players.</summary>
    public static Queue<Audio> Audios => State.Audios;

    /// <summary>Players in use.</summary>
    public static List<Audio> SoundsAudio => State.SoundsAudio;

    /// <summary>The music pair: empty until the first music request, then two sources.</summary>
    public static IReadOnlyList<AudioSource> MusicAudioSources => State.Music.Sources;

    public static IReadOnlyList<AudioSource> AmbientAudioSources => State.Ambient.Sources;

    /// <summary>The players of the clips started in the current frame, by clip name.</summary>
    public static Dictionary<string, Audio> UsedSounds => State.UsedSounds;

    public static float GlobalMusicVolume
    {
        get => State.GlobalMusicVolume;
        private set => State.GlobalMusicVolume = value;
    }

    public static float GlobalSoundsVolume
    {
        get => State.GlobalSoundsVolume;
        private set => State.GlobalSoundsVolume = value;
    }

    private static SoundState State => Runtime.Current.Service<SoundState>();

    private static SoundManager Instance
    {
        get
        {
            var state = State;
            if (!Exists(state.Instance))
            {
                var host = new GameObject("SoundManager");
                DontDestroyOnLoad(host);
                state.Instance = host.AddComponent<SoundManager>();
            }

            return state.Instance;
        }
    }

    public static Audio? PlaySound(AudioClip? clip, bool loop, Action? complete)
    {
        if (clip is null)
        {
            Debug.LogError(NullClipMessage);
            return null;
        }

        var state = State;
        if (state.UsedSounds.TryGetValue(clip.Name, out var shared))
        {
            shared.UsedCount++;
            return shared;
        }

        var audio = state.Audios.Count > 0 ? state.Audios.Dequeue() : new Audio(AddSource());
        audio.SetClip(clip, loop);
        audio.UsedCount++;
        audio.Volume = 1f;
        audio.Play(complete);
        state.UsedSounds[clip.Name] = audio;
        DelayedCall.OnNextFrameRun(() => state.UsedSounds.Remove(clip.Name));
        state.SoundsAudio.Add(audio);
        return audio;
    }

    public static void ReleaseAudio(Audio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        var state = State;
        audio.AudioSource.Stop();
        var name = audio.AudioSource.Clip?.Name;
        if (name is not null && state.UsedSounds.TryGetValue(name, out var shared) && shared == audio)
        {
            state.UsedSounds.Remove(name);
        }

        state.SoundsAudio.Remove(audio);
        if (!state.Audios.Contains(audio))
        {
            state.Audios.Enqueue(audio);
        }
    }

    public static void PlayMusic(AudioClip? clip, bool loop, float fadeIn, float currentMusicFadeOut, BlendType blendType, Action? complete)
    {
        var pair = PairOf(MusicType.Regular);
        if (clip is not null && pair.CurrentSource.Clip == clip && pair.CurrentSource.IsPlaying)
        {
            Debug.LogWarning("SoundManager: Audio clip " + clip.Name + " is already playing.");
            return;
        }

        Change(pair, clip, loop, fadeIn, currentMusicFadeOut, blendType, complete);
    }

    public static void PlayAmbient(AudioClip? clip, bool loop, float fadeIn, float currentMusicFadeOut, BlendType blendType, Action? complete)
        => Change(PairOf(MusicType.Ambient), clip, loop, fadeIn, currentMusicFadeOut, blendType, complete);

    public static void PlayRandomMusic(bool loop, float fadeIn, float currentMusicFadeOut, BlendType blendType, IReadOnlyList<AudioClip> clips)
        => PlayMusic(PickRandom(clips), loop, fadeIn, currentMusicFadeOut, blendType, null);

    public static Audio? PlayRandomSound(IReadOnlyList<AudioClip> clips) => PlaySound(PickRandom(clips), false, null);

    /// <summary>Fades the current music out and stops it; nothing happens before any music was played.</summary>
    public static void StopMusic(float fadeOut)
    {
        var pair = State.Music;
        if (pair.Sources.Count == 0)
        {
            return;
        }

        var source = pair.CurrentSource;
        FadeTo(source, 0f, fadeOut, source.Stop);
    }

    public static void StopAllSounds()
    {
        var playing = State.SoundsAudio;
        while (playing.Count > 0)
        {
            playing[0].Stop(force: true);
        }
    }

    public static void PauseAll()
    {
        var state = State;
        state.Music.Pause();
        state.Ambient.Pause();
        foreach (var audio in state.SoundsAudio.ToArray())
        {
            audio.Pause();
        }
    }

    public static void ResumeAll()
    {
        var state = State;
        state.Music.Resume();
        state.Ambient.Resume();
        foreach (var audio in state.SoundsAudio.ToArray())
        {
            audio.Resume();
        }
    }

    public static void SetSoundVolume(float volume, float fade)
    {
        var state = State;
        GlobalSoundsVolume = volume;
        foreach (var audio in state.SoundsAudio)
        {
            FadeTo(audio.AudioSource, audio.Volume * volume, fade, null);
        }

        foreach (var audio in state.Audios)
        {
            audio.AudioSource.Volume = volume;
        }
    }

    /// <summary>
    /// Changes the music and ambient volume. The pairs' pending fades are finished first, so what
    /// they start (the next clip of a fade, at the new volume) is under the new volume too: finishing
    /// them after the fade would lift a fading-in clip back to full while the game is muted.
    /// </summary>
    public static void SetMusicVolume(float volume, float fade)
    {
        var state = State;
        GlobalMusicVolume = volume;
        state.Ambient.FinishMainTween();
        state.Music.FinishMainTween();
        foreach (var source in state.Music.Sources.Concat(state.Ambient.Sources))
        {
            FadeTo(source, volume, fade, null);
        }
    }

    private static MusicPair PairOf(MusicType type)
    {
        var pair = type == MusicType.Regular ? State.Music : State.Ambient;
        if (pair.Sources.Count == 0)
        {
            for (var i = 0; i < 2; i++)
            {
                var source = AddSource();
                source.Volume = 0f;
                pair.Sources.Add(source);
            }
        }

        return pair;
    }

    private static void Change(MusicPair pair, AudioClip? clip, bool loop, float fadeIn, float fadeOut, BlendType blendType, Action? complete)
    {
        if (clip is null)
        {
            Debug.LogError(NullClipMessage);
            return;
        }

        pair.Previous = pair.Current;
        pair.Current = 1 - pair.Previous;
        var previous = pair.Sources[pair.Previous];
        pair.KillTweens();
        void Start() => StartClip(pair, clip, loop, fadeIn, complete);

        if (fadeOut > 0f && previous.IsPlaying)
        {
            var fadeOutTween = FadeTo(previous, 0f, fadeOut, () =>
            {
                previous.Stop();
                if (blendType == BlendType.Fade)
                {
                    Start();
                }
            });
            if (blendType == BlendType.Fade)
            {
                pair.MainTween = fadeOutTween;
            }
            else
            {
                pair.CrossFadeOutTween = fadeOutTween;
            }
        }
        else
        {
            previous.Volume = 0f;
            previous.Stop();
            if (blendType == BlendType.Fade)
            {
                Start();
            }
        }

        if (blendType == BlendType.Crossfade)
        {
            Start();
        }
    }

    /// <summary>
    /// Plays the clip on the pair's current source. A stop of the music may still be fading that
    /// source out; it is cancelled, or its end would silence the new clip.
    /// </summary>
    private static void StartClip(MusicPair pair, AudioClip clip, bool loop, float fadeIn, Action? complete)
    {
        var source = pair.CurrentSource;
        Tween.Kill(source);
        source.Stop();
        source.Loop = loop;
        source.Clip = clip;
        if (fadeIn > 0f)
        {
            source.Volume = 0f;
            source.Play();
            pair.MainTween = FadeTo(source, GlobalMusicVolume, fadeIn, complete);
        }
        else
        {
            source.Volume = GlobalMusicVolume;
            source.Play();
            complete?.Invoke();
        }
    }

    /// <summary>Fades the source's volume over <paramref name="seconds"/>; 0 or less sets it at once (and answers no tween).</summary>
    private static Tweener? FadeTo(AudioSource source, float volume, float seconds, Action? complete)
    {
        if (seconds <= 0f)
        {
            // A fade still running (the sound coming back after an ad) would undo this at once; it
            // is finished first, so what its end does (stopping an old clip) still happens.
            Tween.Kill(source, complete: true);
            source.Volume = volume;
            complete?.Invoke();
            return null;
        }

        var fade = Tween.To(() => source.Volume, value => source.Volume = value, volume, seconds).SetTarget(source);
        return complete is null ? fade : fade.OnComplete(complete);
    }

    private static AudioClip? PickRandom(IReadOnlyList<AudioClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (clips.Count == 0)
        {
            return null;
        }

        var draw = SharedRandom.Range(0f, 100f * clips.Count);
        return clips[Math.Min((int)(draw / 100f), clips.Count - 1)];
    }

    private static AudioSource AddSource() => Instance.GameObject.AddComponent<AudioSource>();

    /// <summary>The manager's state belongs to the running world, so a new world starts with none of it.</summary>
    private sealed class SoundState
    {
        public SoundManager? Instance { get; set; }

        public Queue<Audio> Audios { get; } = new();

        public List<Audio> SoundsAudio { get; } = new();

        public Dictionary<string, Audio> UsedSounds { get; } = new(StringComparer.Ordinal);

        public MusicPair Music { get; } = new();

        public MusicPair Ambient { get; } = new();

        public float GlobalMusicVolume { get; set; } = 1f;

        public float GlobalSoundsVolume { get; set; } = 1f;
    }
}

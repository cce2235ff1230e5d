/*
 * Plays the engine's clips as Raylib audio streams, each known to the caller by a number. Start
 * fills a stream and files it under its number; later calls look that number up and ignore one
 * that is no longer there. Tick has to keep coming, because Feed refills only buffers that have
 * been played, and it also removes voices that have ended. A voice is heard only while neither it
 * nor the listener is paused, so both flags are checked before a stream is resumed.
 */
using Engine;
using Engine.Audio;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Makes the game's sources heard through the sound card: every voice is a stream fed from its
/// clip once per frame. With no audio device it warns once and plays nothing.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Counted per channel: at 44100 Hz and normal pitch a buffer lasts about 93 ms, so two queued
    /// buffers bridge about 186 ms between ticks.
    /// </summary>
    private const int FramesPerBuffer = 4096;

    // A stream queues two buffers: once two silent ones were asked for, the clip's end was heard.
    private const int SilentBuffersAtEnd = 2;

    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> ended = new();
    /// <summary>
    /// Scratch space shared by the voices, sized for stereo; Feed enlarges it for clips with more
    /// channels.
    /// </summary>
    private float[] buffer = new float[FramesPerBuffer * 2];
    /// <summary>
    /// Raised before use, so the first voice is 1 and 0 can mean that nothing was started.
    /// </summary>
    private int lastVoice;
    private bool listenerPaused;

    public RaylibAudio()
    {
        QuietAudioStart.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (IsReady)
        {
            // Must equal the frame count Feed hands to UpdateAudioStream, and applies only to
            // streams loaded afterwards.
            Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        }
        else
        {
            Debug.LogWarning("No audio device could be opened: the game runs without sound.");
        }
    }

    public bool IsReady { get; }

    public int Start(AudioClip clip, float position, bool loop, float volume, float pitch)
    {
        // An empty clip must stop here: the clamp below would get an upper bound of -1, and a
        // looping Fill would never finish.
        if (!IsReady || clip.Samples == 0)
        {
            return 0;
        }

        var stream = Raylib.LoadAudioStream((uint)clip.Frequency, 32, (uint)clip.Channels);
        var voice = new Voice(clip, stream)
        {
            Frame = Math.Clamp((int)(position * clip.Frequency), 0, clip.Samples - 1),
            Loop = loop,
        };
        SetParameters(voice, volume, pitch);
        // Filled before it is played, so the sound opens with the clip and not with an empty
        // buffer.
        Feed(voice);
        if (!listenerPaused)
        {
            Sound(voice);
        }

        voices[++lastVoice] = voice;
        return lastVoice;
    }

    public void Update(int voice, bool loop, float volume, float pitch)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            playing.Loop = loop;
            SetParameters(playing, volume, pitch);
        }
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            // Remembered apart from the listener's pause, so that SetListener does not wake this
            // voice when the listener resumes.
            playing.Paused = true;
            Raylib.PauseAudioStream(playing.Stream);
        }
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            playing.Paused = false;
            if (!listenerPaused)
            {
                Sound(playing);
            }
        }
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var playing))
        {
            Unload(playing);
        }
    }

    public void SetListener(float volume, bool paused)
    {
        if (!IsReady)
        {
            return;
        }

        Raylib.SetMasterVolume(volume);
        listenerPaused = paused;
        foreach (var voice in voices.Values)
        {
            if (paused)
            {
                Raylib.PauseAudioStream(voice.Stream);
            }
            else if (!voice.Paused)
            {
                Sound(voice);
            }
        }
    }

    /// <summary>Tops up every playing stream; call once a frame.</summary>
    public void Tick()
    {
        if (voices.Count == 0 || listenerPaused)
        {
            return;
        }

        foreach (var (id, voice) in voices)
        {
            if (!voice.Paused && Feed(voice))
            {
                ended.Add(id);
            }
        }

        foreach (var id in ended)
        {
            Stop(id);
        }

        ended.Clear();
    }

    public void Dispose()
    {
        // Streams are unloaded while the device is still open.
        foreach (var voice in voices.Values)
        {
            Unload(voice);
        }

        voices.Clear();
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static void SetParameters(Voice voice, float volume, float pitch)
    {
        Raylib.SetAudioStreamVolume(voice.Stream, volume);
        // The floor keeps a zero or negative pitch from reaching the stream.
        Raylib.SetAudioStreamPitch(voice.Stream, Math.Max(pitch, 0.01f));
    }

    /// <summary>
    /// Lets a voice be heard. One started while the listener was paused was never played, and a
    /// stream that was never played stays silent when only resumed.
    /// </summary>
    private static void Sound(Voice voice)
    {
        if (voice.Started)
        {
            Raylib.ResumeAudioStream(voice.Stream);
            return;
        }

        voice.Started = true;
        Raylib.PlayAudioStream(voice.Stream);
    }

    private static void Unload(Voice voice)
    {
        Raylib.StopAudioStream(voice.Stream);
        Raylib.UnloadAudioStream(voice.Stream);
    }

    /// <summary>Fills the buffers the stream has finished with; true once the clip has been heard to its end.</summary>
    private unsafe bool Feed(Voice voice)
    {
        var clip = voice.Clip;
        var length = FramesPerBuffer * clip.Channels;
        if (buffer.Length < length)
        {
            buffer = new float[length];
        }

        while (Raylib.IsAudioStreamProcessed(voice.Stream))
        {
            // The count rises only once a clip that does not loop has run out. With 5000 frames,
            // the first buffer takes 4096 and the second 904 plus silence; the next free buffer
            // counts 1 and is filled with silence, and the one after counts 2 and ends the voice,
            // its tail already played.
            if (!voice.Loop && voice.Frame >= clip.Samples && ++voice.SilentBuffers >= SilentBuffersAtEnd)
            {
                return true;
            }

            Fill(voice, buffer.AsSpan(0, length));
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(voice.Stream, samples, FramesPerBuffer);
            }
        }

        return false;
    }

    /// <summary>
    /// A looping clip wraps inside a buffer: at frame 4096 of 5000 it copies 904 frames, rewinds
    /// and copies 3192 more.
    /// </summary>
    private static void Fill(Voice voice, Span<float> target)
    {
        var clip = voice.Clip;
        while (!target.IsEmpty)
        {
            if (voice.Frame >= clip.Samples)
            {
                if (!voice.Loop)
                {
                    target.Clear();
                    return;
                }

                voice.Frame = 0;
            }

            var frames = Math.Min(target.Length / clip.Channels, clip.Samples - voice.Frame);
            var chunk = target[..(frames * clip.Channels)];
            clip.Read(chunk, voice.Frame);
            voice.Frame += frames;
            target = target[chunk.Length..];
        }
    }

    private sealed class Voice(AudioClip clip, AudioStream stream)
    {
        public AudioClip Clip { get; } = clip;

        public AudioStream Stream { get; } = stream;

        /// <summary>
        /// The next frame to copy, which runs ahead of what is being heard by the buffers still
        /// queued.
        /// </summary>
        public int Frame { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        public bool Started { get; set; }

        public int SilentBuffers { get; set; }
    }
}

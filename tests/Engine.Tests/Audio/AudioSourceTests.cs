/*
 * Steps audio sources through frames of a sixteenth of a second and checks when they stop, wrap,
 * hold their position and call a backend. MakeSource gives a test a source on a one-second clip
 * that starts only on Play, so the expected position is frames / 16 times pitch. One test installs
 * RecordingBackend as the audio service and compares the calls it wrote down.
 */
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    // Frames of a sixteenth of a second add up exactly, so the ends of clips fall on frames.
    private const float Frame = 1f / 16f;

    private readonly HeadlessHost host = new(Frame);
    /// <summary>
    /// 8000 samples on one channel at 8000 a second last exactly 1 second, which is 16 frames at
    /// pitch 1.
    /// </summary>
    private readonly AudioClip oneSecond = AudioClip.Create("tone", new float[8000], 1, 8000);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The end comes after 16 / pitch frames: 8 at pitch 2, 32 at pitch 0.5. Time scales of 0 and 3
    /// leave it at 16, because playback follows real time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 16)]
    [InlineData(2f, 1f, 8)]
    [InlineData(0.5f, 1f, 32)]
    [InlineData(1f, 0f, 16)]
    [InlineData(1f, 3f, 16)]
    public void SourceThatDoesNotLoopStopsAtTheEndOfItsClipInRealTime(float pitch, float timeScale, int framesToEnd)
    {
        Engine.Time.TimeScale = timeScale;
        var source = MakeSource();
        source.Pitch = pitch;
        source.Play();

        host.Step(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((framesToEnd - 1) * Frame * pitch, source.Time, 4);

        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void LoopingSourceWrapsAroundAndKeepsPlaying()
    {
        var source = MakeSource();
        source.Loop = true;
        source.Play();

        // 40 frames are 2.5 seconds, so two whole passes drop out and 0.5 remains.
        host.Step(40);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 4);

        source.Loop = false;
        // From 0.5 there are 8 frames left: seven reach 15/16 and the eighth ends the clip.
        host.Step(7);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PauseHoldsThePlayPosition(bool pauseTheListener)
    {
        var source = MakeSource();
        source.Play();
        host.Step(4);

        SetPaused(source, pauseTheListener, true);
        host.Step(32);
        Assert.Equal(0.25f, source.Time, 4);
        // A paused source reports that it is not playing; under a paused listener it still does.
        Assert.Equal(pauseTheListener, source.IsPlaying);

        SetPaused(source, pauseTheListener, false);
        host.Step(4);
        Assert.Equal(0.5f, source.Time, 4);
        host.Step(8);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void BackendHearsWhatThePlayerWouldHear()
    {
        var backend = new RecordingBackend();
        // The backend has to be in place before Play, or the start call would go unrecorded.
        host.Runtime.SetService<IAudioBackend>(backend);
        var source = MakeSource();
        source.Volume = 0.5f;
        source.Play();
        source.Mute = true;
        AudioListener.Volume = 1.5f;
        source.GameObject.SetActive(false);

        // No frame is stepped, so the calls come straight from the setters. Mute arrives as volume
        // 0, and the listener's 1.5 is cut to 1.
        Assert.Equal(["start tone 0.5", "update 1 0", "listener 1 False", "stop 1"], backend.Calls);
    }

    [Fact]
    public void EnablingPlaysOnAwakeAndAnotherClipStops()
    {
        var gameObject = new GameObject("speaker");
        // Adding the source to an inactive object leaves time to set the clip before activation
        // starts it.
        gameObject.SetActive(false);
        var source = gameObject.AddComponent<AudioSource>();
        source.Clip = oneSecond;

        gameObject.SetActive(true);
        Assert.True(source.IsPlaying);

        source.Clip = AudioClip.Create("other", new float[100], 1, 8000);
        Assert.False(source.IsPlaying);
    }

    private static void SetPaused(AudioSource source, bool listener, bool paused)
    {
        if (listener)
        {
            AudioListener.Pause = paused;
        }
        else if (paused)
        {
            source.Pause();
        }
        else
        {
            source.UnPause();
        }
    }

    private AudioSource MakeSource()
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = oneSecond;
        return source;
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        private int voices;

        public List<string> Calls { get; } = new();

        public int Start(AudioClip clip, float position, bool loop, float volume, float pitch)
        {
            Calls.Add($"start {clip.Name} {volume}");
            // Voices count from 1, which leaves 0 free to mean none.
            return ++voices;
        }

        public void Update(int voice, bool loop, float volume, float pitch) => Record(voice, $"update {voice} {volume}");

        public void Pause(int voice) => Record(voice, $"pause {voice}");

        public void Resume(int voice) => Record(voice, $"resume {voice}");

        public void Stop(int voice) => Record(voice, $"stop {voice}");

        public void SetListener(float volume, bool paused) => Calls.Add($"listener {volume} {paused}");

        // Voice 0 is nothing playing: a real backend ignores it.
        private void Record(int voice, string call)
        {
            if (voice != 0)
            {
                Calls.Add(call);
            }
        }
    }
}

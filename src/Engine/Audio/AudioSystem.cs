namespace Engine.Audio;

/// <summary>
/// The runtime's audio state: the backend, the listener, and the audio clock that sources read
/// their play positions from. The clock runs with real time and stands still while the listener
/// is paused, so every source holds its place without being told.
/// </summary>
internal sealed class AudioSystem
{
    private float pausedAt;
    private float pausedTotal;

    public float Volume { get; private set; } = 1f;

    public bool Paused { get; private set; }

    public float Now => (Paused ? pausedAt : RealSeconds) - pausedTotal;

    public static AudioSystem Current => Runtime.Current.Service<AudioSystem>();

    public static IAudioBackend Backend => Runtime.Current.FindService<IAudioBackend>() ?? Runtime.Current.Service<SilentAudioBackend>();

    private static float RealSeconds => Runtime.Current.Clock.RealSeconds;

    public void SetVolume(float volume)
    {
        Volume = Mathf.Clamp01(volume);
        Backend.SetListener(Volume, Paused);
    }

    public void SetPaused(bool paused)
    {
        if (paused == Paused)
        {
            return;
        }

        if (paused)
        {
            pausedAt = RealSeconds;
        }
        else
        {
            pausedTotal += RealSeconds - pausedAt;
        }

        Paused = paused;
        Backend.SetListener(Volume, Paused);
    }
}

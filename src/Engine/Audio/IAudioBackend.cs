namespace Engine.Audio;

/// <summary>
/// What makes sources heard. The host puts one on the runtime with
/// <c>Runtime.Current.SetService&lt;IAudioBackend&gt;(backend)</c>; without one the game is silent.
/// Playback time is kept by the sources themselves, so a backend only renders sound. Voice 0 is
/// "nothing playing" and every call on it does nothing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the clip from <paramref name="position"/> seconds; answers the voice, or 0.</summary>
    int Start(AudioClip clip, float position, bool loop, float volume, float pitch);

    /// <summary>Changes a playing voice. The volume already counts the source's mute.</summary>
    void Update(int voice, bool loop, float volume, float pitch);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    /// <summary>The listener's volume over every voice, and whether all sound is held.</summary>
    void SetListener(float volume, bool paused);
}

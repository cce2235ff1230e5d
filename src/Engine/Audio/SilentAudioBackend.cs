namespace Engine.Audio;

/// <summary>The backend of a game without sound (headless runs, machines with no audio device): it plays nothing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public int Start(AudioClip clip, float position, bool loop, float volume, float pitch) => 0;

    public void Update(int voice, bool loop, float volume, float pitch)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void Stop(int voice)
    {
    }

    public void SetListener(float volume, bool paused)
    {
    }
}

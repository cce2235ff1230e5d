/*
 * Adds an audio source in Begin, which both Play overloads call, and destroys the whole GameObject
 * in the first Update that finds that source no longer playing.
 */
using Engine.Audio;

namespace Orvane;

/// <summary>A sound that owns its scene object: the object goes once the sound has stopped.</summary>
public sealed class SoundScript : Behaviour
{
    private AudioSource? source;
    private bool play;

    public void Play(AudioClip clip, float volume, bool loop) => Begin(clip, volume, loop);

    public void Play(AudioClip clip, bool loop) => Begin(clip, 1f, loop);

    protected override void Update()
    {
        // Before Begin there is no source, so an unplayed object stays.
        if (play && source is { IsPlaying: false })
        {
            Destroy(GameObject);
        }
    }

    private void Begin(AudioClip clip, float volume, bool loop)
    {
        source = GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        play = true;
        source.Play();
    }
}

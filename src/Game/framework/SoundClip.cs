using Engine.Audio;

namespace Orvane;

/// <summary>One clip of the sound catalogue with the group it belongs to.</summary>
public sealed class SoundClip
{
    public SoundClip(SoundGroup group, AudioClip clip)
    {
        Group = group;
        Clip = clip;
    }

    public SoundGroup Group { get; set; }

    public AudioClip Clip { get; set; }
}

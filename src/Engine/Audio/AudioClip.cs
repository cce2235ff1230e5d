namespace Engine.Audio;

/// <summary>
/// A sound: interleaved float samples in [-1, 1] kept in memory, or a stream whose samples are
/// made on demand. Either way it has a fixed length.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? samples;
    private readonly PcmReader? reader;

    private AudioClip(string name, int frames, int channels, int frequency, float[]? samples, PcmReader? reader)
    {
        if (channels <= 0 || frequency <= 0 || frames < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frames), $"A clip of {frames} frames, {channels} channels at {frequency} Hz cannot be made.");
        }

        Name = name;
        Samples = frames;
        Channels = channels;
        Frequency = frequency;
        this.samples = samples;
        this.reader = reader;
    }

    public string Name { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int Samples { get; }

    public int Channels { get; }

    public int Frequency { get; }

    public float Length => (float)Samples / Frequency;

    public bool IsStream => reader is not null;

    /// <summary>A clip over interleaved samples; the array is kept, not copied.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels > 0 && samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not split into whole frames of {channels} channels.", nameof(samples));
        }

        return new AudioClip(name, channels > 0 ? samples.Length / channels : 0, channels, frequency, samples, null);
    }

    /// <summary>A streamed clip of <paramref name="frames"/> frames whose samples <paramref name="reader"/> makes.</summary>
    public static AudioClip Create(string name, int frames, int channels, int frequency, PcmReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return new AudioClip(name, frames, channels, frequency, null, reader);
    }

    /// <summary>
    /// Fills the buffer with interleaved frames from <paramref name="framePosition"/> on; frames
    /// past the end are silent.
    /// </summary>
    public void Read(Span<float> buffer, int framePosition)
    {
        var wanted = buffer.Length / Channels;
        var available = Math.Clamp(Samples - framePosition, 0, wanted);
        var inClip = buffer[..(available * Channels)];
        if (available > 0)
        {
            if (samples is not null)
            {
                samples.AsSpan(framePosition * Channels, inClip.Length).CopyTo(inClip);
            }
            else
            {
                reader!(inClip, framePosition);
            }
        }

        buffer[inClip.Length..].Clear();
    }
}

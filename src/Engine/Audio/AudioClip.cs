namespace Engine.Audio;

/// <summary>
/// A sound: interleaved float samples in [-1, 1] kept in memory, or a stream whose samples are
/// made on demand. Either way it has a fixed length. The samples in memory may still be in the
/// making when the clip is made; its length and samples then wait for them on first use.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]>? samples;
    private readonly PcmReader? reader;
    private readonly int streamFrames;

    private AudioClip(string name, int channels, int frequency, Lazy<float[]>? samples, int streamFrames, PcmReader? reader)
    {
        if (channels <= 0 || frequency <= 0 || streamFrames < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(streamFrames), $"A clip of {streamFrames} frames, {channels} channels at {frequency} Hz cannot be made.");
        }

        Name = name;
        Channels = channels;
        Frequency = frequency;
        this.samples = samples;
        this.streamFrames = streamFrames;
        this.reader = reader;
    }

    public string Name { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int Samples => samples is null ? streamFrames : samples.Value.Length / Channels;

    public int Channels { get; }

    public int Frequency { get; }

    public float Length => (float)Samples / Frequency;

    public bool IsStream => reader is not null;

    /// <summary>A clip over interleaved samples; the array is kept, not copied.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        CheckWholeFrames(samples, channels);
        return new AudioClip(name, channels, frequency, new Lazy<float[]>(samples), 0, null);
    }

    /// <summary>
    /// A clip over interleaved samples that <paramref name="samples"/> answers once they are made
    /// (on another thread, say); it is asked once, on the clip's first use, and its array is kept.
    /// </summary>
    public static AudioClip Create(string name, Func<float[]> samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return new AudioClip(name, channels, frequency, new Lazy<float[]>(() => CheckWholeFrames(samples(), channels)), 0, null);
    }

    /// <summary>A streamed clip of <paramref name="frames"/> frames whose samples <paramref name="reader"/> makes.</summary>
    public static AudioClip Create(string name, int frames, int channels, int frequency, PcmReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        return new AudioClip(name, channels, frequency, null, frames, reader);
    }

    private static float[] CheckWholeFrames(float[] samples, int channels)
    {
        if (channels > 0 && samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not split into whole frames of {channels} channels.", nameof(samples));
        }

        return samples;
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
                samples.Value.AsSpan(framePosition * Channels, inClip.Length).CopyTo(inClip);
            }
            else
            {
                reader!(inClip, framePosition);
            }
        }

        buffer[inClip.Length..].Clear();
    }
}

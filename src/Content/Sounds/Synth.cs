namespace Content.Sounds;

/// <summary>
/// A small additive synthesiser of mono float samples: tones with a pitch glide, a few partials and
/// an attack-decay envelope, and bursts of noise. Everything is seeded, so the clips are the same
/// on every run.
/// </summary>
internal sealed class Synth
{
    public const int Frequency = 22050;

    private readonly float[] samples;
    private uint noiseState = 0x9E3779B9u;

    public Synth(float seconds) => samples = new float[(int)MathF.Round(seconds * Frequency)];

    /// <summary>Plays a note: <paramref name="partials"/> are the amplitudes of the 1st, 2nd, 3rd… harmonics.</summary>
    public Synth Tone(float start, float length, float hertz, float volume, float decay = 6f, float glideTo = 0f, params float[] partials)
    {
        var harmonics = partials.Length == 0 ? new[] { 1f } : partials;
        var first = (int)(start * Frequency);
        var count = Math.Min((int)(length * Frequency), samples.Length - first);
        var end = glideTo > 0f ? glideTo : hertz;
        var phase = 0.0;
        // The decay is a constant factor a sample, and each harmonic follows from the sine and cosine
        // of the fundamental: the music loops are millions of samples, made while the game starts.
        var decayPerSample = Math.Exp(-decay / (double)Frequency);
        var decayed = 1.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Frequency;
            var progress = (float)i / count;
            phase += 2.0 * Math.PI * (hertz + ((end - hertz) * progress)) / Frequency;
            if (phase >= 2.0 * Math.PI)
            {
                phase -= 2.0 * Math.PI;
            }

            samples[first + i] += Partials(harmonics, (float)phase) * volume * Envelope(t, length, (float)decayed);
            decayed *= decayPerSample;
        }

        return this;
    }

    /// <summary>The sum of the harmonics at a phase of the fundamental, by the recurrence sin((n+1)x) = 2 cos x sin(nx) - sin((n-1)x).</summary>
    private static float Partials(float[] harmonics, float phase)
    {
        var (sine, cosine) = MathF.SinCos(phase);
        var twiceCosine = 2f * cosine;
        var previous = 0f;
        var current = sine;
        var value = 0f;
        for (var h = 0; h < harmonics.Length; h++)
        {
            value += harmonics[h] * current;
            (previous, current) = (current, (twiceCosine * current) - previous);
        }

        return value;
    }

    /// <summary>A burst of white noise that dies away, for ticks and the edge of clicks.</summary>
    public Synth Noise(float start, float length, float volume)
    {
        var first = (int)(start * Frequency);
        var count = Math.Min((int)(length * Frequency), samples.Length - first);
        for (var i = 0; i < count; i++)
        {
            samples[first + i] += NextNoise() * volume * (1f - ((float)i / count));
        }

        return this;
    }

    /// <summary>The samples, scaled down only if they would clip.</summary>
    public float[] Finish()
    {
        var peak = samples.Max(MathF.Abs);
        if (peak > 0.95f)
        {
            var scale = 0.95f / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }

        return samples;
    }

    /// <summary>A 5 ms attack, the exponential decay so far, and a 10 ms fade at the end so nothing clicks.</summary>
    private static float Envelope(float t, float length, float decayed)
    {
        var attack = MathF.Min(1f, t / 0.005f);
        var tail = MathF.Min(1f, (length - t) / 0.01f);
        return attack * MathF.Max(0f, tail) * decayed;
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState / (float)uint.MaxValue * 2f) - 1f;
    }
}

namespace Engine.Audio;

/// <summary>Fills <paramref name="buffer"/> with interleaved samples starting at frame <paramref name="framePosition"/> of a streamed clip.</summary>
public delegate void PcmReader(Span<float> buffer, int framePosition);

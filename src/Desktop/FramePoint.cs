namespace Desktop;

/// <summary>
/// A place in a frame's drawing: camera pass <see cref="Pass"/> (its clear included) and every
/// vertex of the batch before <see cref="Vertex"/>, which lies within that pass.
/// </summary>
internal readonly record struct FramePoint(int Pass, int Vertex)
{
    /// <summary>Before anything, not even the first pass's clear.</summary>
    public static readonly FramePoint None = new(-1, 0);

    public bool IsNone => Pass < 0;

    /// <summary>True when this point lies beyond <paramref name="other"/> or on it.</summary>
    public bool Covers(FramePoint other) => Pass > other.Pass || (Pass == other.Pass && Vertex >= other.Vertex);
}

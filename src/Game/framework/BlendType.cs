namespace Orvane;

/// <summary>How the next clip of a pair takes over from the one before.</summary>
public enum BlendType
{
    /// <summary>The new clip starts at once while the old one fades out.</summary>
    Crossfade = 0,

    /// <summary>The new clip starts once the old one has faded out.</summary>
    Fade = 1,
}

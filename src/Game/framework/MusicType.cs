namespace Orvane;

/// <summary>Which pair of sources a music change plays on.</summary>
public enum MusicType
{
    Regular = 0,
    Ambient = 1,
}

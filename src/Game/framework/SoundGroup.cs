namespace Orvane;

/// <summary>A named group of the sound catalogue.</summary>
public sealed record SoundGroup(string Name);

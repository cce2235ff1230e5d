namespace Pigmora2;

/// <summary>One side of a game.</summary>
public class BasePlayer
{
    public int scores;
    public byte globalPlayerNumber;
    public byte arrayNumber;
    public Players playerState = Players.Me;
    public string? name;
    public string? country;
    public string? os;

    /// <summary>The player's start cells have been coloured.</summary>
    public bool unpackedLevel;

    /// <summary>The colour the player chose last; 0 before the first step.</summary>
    public byte fieldState;
    public int stepsMade;
}

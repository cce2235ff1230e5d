namespace Pigmora2;

/// <summary>The rules mode of a level and of the running game.</summary>
public enum GameMode
{
    Adventure = 0,
    AdventurePvP = 1,
    Multiplayer = 2,
    Editor = 3,
    TimeLimitedEvent = 4,
    PvP = 5,
    PvE = 6,
}

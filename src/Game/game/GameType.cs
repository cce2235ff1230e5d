/// <summary>The kind of game last requested by a negative level number.</summary>
public enum GameType
{
    Adventure = 0,
    FreeGame = 1,
    bot_pvp = 2,
    Pvp = 3,
    network_pvp = 4,
    Moves = 5,
    Daily = 6,
    FakePvp = 7,
}

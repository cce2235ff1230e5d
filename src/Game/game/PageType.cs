/// <summary>Names a page for the back button handler and the leaderboard button.</summary>
public enum PageType
{
    Daily = 0,
    Failure = 1,
    Main = 2,
    Multiplayer = 3,
    SelectLevel = 4,
    Setting = 5,
    Shop = 6,
    Game = 7,
    Victory = 8,
}

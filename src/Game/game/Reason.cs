/// <summary>Why a game ended.</summary>
public enum Reason
{
    TimeLeft = 0,
    Disconnect = 1,
    GameOver = 2,
}

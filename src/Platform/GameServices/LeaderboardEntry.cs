namespace Platform.GameServices;

/// <summary>One player's score on a leaderboard, with the UTC day it was made on.</summary>
public sealed class LeaderboardEntry
{
    public string Player { get; set; } = string.Empty;

    public long Score { get; set; }

    public DateTime Day { get; set; }
}

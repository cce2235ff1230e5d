namespace Platform.GameServices;

/// <summary>A score as a leaderboard query answers it: the player, the score and the rank (1 is the best).</summary>
public readonly record struct LeaderboardScore(string Player, long Score, int Rank);

namespace Platform.GameServices;

/// <summary>What the local game services keep in their file: the sign-in, unlocked achievements and every leaderboard's entries.</summary>
public sealed class GameServicesRecord
{
    public bool SignedIn { get; set; }

    /// <summary>Achievement identifier to the UTC time of its unlock.</summary>
    public Dictionary<string, DateTime> Achievements { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, List<LeaderboardEntry>> Leaderboards { get; set; } = new(StringComparer.Ordinal);
}

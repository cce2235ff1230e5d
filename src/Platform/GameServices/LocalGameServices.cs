using Engine;
using Platform.Files;
using Platform.Settings;

namespace Platform.GameServices;

/// <summary>
/// The platform's game services on this machine: a sign-in under the data folder's display name,
/// achievements and leaderboards kept in "game-services.json", and ranks computed from that file.
/// Leaderboards named in the setting "LowerScoresFirst" rank the smallest score first (fewest
/// steps). Every change is written at once; a file that cannot be read or written is logged and the
/// game goes on with what it has in memory.
/// </summary>
public sealed class LocalGameServices
{
    public const string FileName = "game-services.json";

    public const int Unranked = -1;

    public const string AchievementsScreen = "achievements";

    public const string LeaderboardsScreen = "leaderboards";

    /// <summary>The screen of one leaderboard is asked for with this and the leaderboard's name.</summary>
    public const string LeaderboardScreenPrefix = "leaderboard:";

    private readonly JsonRecordFile<GameServicesRecord> file;
    private readonly Func<DateTime> utcNow;
    private readonly GameServicesRecord record;

    public LocalGameServices(string folder, Func<DateTime>? utcNow = null)
    {
        file = new JsonRecordFile<GameServicesRecord>(Path.Combine(folder, FileName), "game services'", RecordJson.Default.GameServicesRecord);
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        record = file.Load();
    }

    /// <summary>The sign-in state changed: true when connected.</summary>
    public event Action<bool>? ConnectionStateChanged;

    /// <summary>A screen of the services was asked for: "achievements", "leaderboards" or "leaderboard:" and its name.</summary>
    public event Action<string>? ScreenRequested;

    /// <summary>The services of the running game.</summary>
    public static LocalGameServices Current
    {
        get => Runtime.Current.FindService<LocalGameServices>() ?? Create();
        set => Runtime.Current.SetService(value);
    }

    public bool IsSignedIn => record.SignedIn;

    public string PlayerName => PlatformSettings.Current.PlayerDisplayName;

    public IReadOnlyDictionary<string, DateTime> UnlockedAchievements => record.Achievements;

    public void SignIn() => SetSignedIn(true);

    public void SignOut() => SetSignedIn(false);

    /// <summary>Unlocks an achievement for the signed-in player; false when not signed in.</summary>
    public bool UnlockAchievement(string identifier)
    {
        if (!IsSignedIn)
        {
            return false;
        }

        if (record.Achievements.TryAdd(identifier, utcNow()))
        {
            Save();
        }

        return true;
    }

    /// <summary>Submits a score of the signed-in player; the callback answers whether it was taken.</summary>
    public void SubmitScore(string leaderboard, long score, Action<bool>? submitted = null)
    {
        if (!IsSignedIn)
        {
            submitted?.Invoke(false);
            return;
        }

        var today = utcNow().Date;
        var entries = Entries(leaderboard);
        var mine = entries.Find(entry => entry.Player == PlayerName && entry.Day == today);
        if (mine is null)
        {
            entries.Add(new LeaderboardEntry { Player = PlayerName, Score = score, Day = today });
        }
        else if (IsBetter(leaderboard, score, mine.Score))
        {
            mine.Score = score;
        }

        Save();
        submitted?.Invoke(true);
    }

    /// <summary>The signed-in player's score and rank, for today or for all time; rank -1 when the player has none.</summary>
    public LeaderboardScore PlayerScore(string leaderboard, bool todayOnly)
    {
        var ranked = Ranked(leaderboard, todayOnly);
        var index = ranked.FindIndex(score => score.Player == PlayerName);
        return index < 0 || !IsSignedIn ? new LeaderboardScore(PlayerName, 0, Unranked) : ranked[index];
    }

    /// <summary>Every player's best on the leaderboard, for today or for all time, best first.</summary>
    public IReadOnlyList<LeaderboardScore> Scores(string leaderboard, bool todayOnly) => Ranked(leaderboard, todayOnly);

    public void ShowAchievements() => ScreenRequested?.Invoke(AchievementsScreen);

    public void ShowLeaderboards() => ScreenRequested?.Invoke(LeaderboardsScreen);

    public void ShowLeaderboard(string leaderboard) => ScreenRequested?.Invoke(LeaderboardScreenPrefix + leaderboard);

    private static LocalGameServices Create()
    {
        var services = new LocalGameServices(Runtime.Current.DataPath);
        Runtime.Current.SetService(services);
        return services;
    }

    private static bool LowerFirst(string leaderboard)
        => PlatformSettings.Current.LowerScoresFirst.Contains(leaderboard, StringComparer.Ordinal);

    private static bool IsBetter(string leaderboard, long score, long than) => LowerFirst(leaderboard) ? score < than : score > than;

    private List<LeaderboardScore> Ranked(string leaderboard, bool todayOnly)
    {
        var today = utcNow().Date;
        var best = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var entry in Entries(leaderboard))
        {
            if ((!todayOnly || entry.Day == today) && (!best.TryGetValue(entry.Player, out var kept) || IsBetter(leaderboard, entry.Score, kept)))
            {
                best[entry.Player] = entry.Score;
            }
        }

        var ordered = LowerFirst(leaderboard) ? best.OrderBy(pair => pair.Value) : best.OrderByDescending(pair => pair.Value);
        return ordered.ThenBy(pair => pair.Key, StringComparer.Ordinal)
            .Select((pair, index) => new LeaderboardScore(pair.Key, pair.Value, index + 1))
            .ToList();
    }

    private List<LeaderboardEntry> Entries(string leaderboard)
    {
        if (!record.Leaderboards.TryGetValue(leaderboard, out var entries))
        {
            entries = new List<LeaderboardEntry>();
            record.Leaderboards[leaderboard] = entries;
        }

        return entries;
    }

    private void SetSignedIn(bool signedIn)
    {
        record.SignedIn = signedIn;
        Save();
        ConnectionStateChanged?.Invoke(signedIn);
    }

    private void Save() => file.Save(record);
}

/// <summary>The dates of the daily challenge: the last attempt picks the daily level, and its month and day seed the daily board.</summary>
public static class DailyController
{
    public const string LastAttemptKey = "lastTryes";

    public const string TodayHighscoreKey = "todayHighscore";

    public const string LeaderboardId = "DailyChallenge";

    /// <summary>The rank at which the best of the best begin.</summary>
    public const int BestRank = 100;

    /// <summary>The player's rank for today on the daily leaderboard, once it is known.</summary>
    public static event Action<int> UpdateRank = _ => { };

    /// <summary>Fewest steps of today's finished daily level; 0 when there is none yet.</summary>
    public static int TodayHighscore
    {
        get => DataBase.GetInt(TodayHighscoreKey);
        set => DataBase.SetInt(TodayHighscoreKey, value);
    }

    public static DateTime TimeD
    {
        get => Runtime.Current.Service<DailyDate>().Date;
        set => Runtime.Current.Service<DailyDate>().Date = value;
    }

    /// <summary>When the daily attempts were last updated while some remained; the minimum date until then.</summary>
    public static DateTime LastAttempt
    {
        get => DataBase.GetDateTime(LastAttemptKey);
        set => DataBase.SetDateTime(LastAttemptKey, value);
    }

    /// <summary>
    /// Posts today's record when signed in; a known rank of 100 or better is the best of the best.
    /// No record yet (0) is not posted: on a board of fewest steps it would stand as an unbeatable score.
    /// </summary>
    public static void PostDailyLeaderboard()
    {
        var services = Platform.GameServices.LocalGameServices.Current;
        if (!services.IsSignedIn || TodayHighscore <= 0)
        {
            return;
        }

        services.SubmitScore(LeaderboardId, TodayHighscore, submitted =>
        {
            if (submitted)
            {
                OnScoreSubmitted(services);
            }
        });
    }

    /// <summary>A won daily level: fewer steps than today's record become the record, which is posted and reported.</summary>
    public static void RecordWin(int stepsMade)
    {
        if (TodayHighscore == 0 || stepsMade < TodayHighscore)
        {
            TodayHighscore = stepsMade;
        }

        PostDailyLeaderboard();
        MyAnalitics.Send("Daily", "Finished", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} : {1} steps", DateTime.UtcNow.Date, stepsMade), 1);
    }

    /// <summary>Posts, then opens the daily leaderboard.</summary>
    public static void ShowDailyLeaderboard()
    {
        PostDailyLeaderboard();
        Platform.GameServices.LocalGameServices.Current.ShowLeaderboard(LeaderboardId);
    }

    private static void OnScoreSubmitted(Platform.GameServices.LocalGameServices services)
    {
        var own = services.PlayerScore(LeaderboardId, todayOnly: true);
        if (own.Rank == Platform.GameServices.LocalGameServices.Unranked)
        {
            return;
        }

        UpdateRank(own.Rank);
        if (own.Rank <= BestRank)
        {
            Achievements.instance?.Report(AchievementType.BestOfTheBest);
        }
    }

    // Each run starts on the day it is started, whatever date an earlier run was set to.
    private sealed class DailyDate
    {
        public DateTime Date { get; set; } = DateTime.UtcNow.Date;
    }
}

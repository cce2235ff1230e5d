/// <summary>The dates of the daily challenge: the last attempt picks the daily level, and its month and day seed the daily board.</summary>
public static class DailyController
{
    public const string LastAttemptKey = "lastTryes";

    public const string CountAttemptsKey = "haveTryes";

    public const string TodayHaveDailyRewardKey = "TodayHaveDailyReward";

    public const string OneAttemptTextKey = "1Attempt";

    /// <summary>The daily day turns at 08:00 UTC: the daily clock runs this far behind UTC.</summary>
    public static readonly TimeSpan DayTurnOffset = TimeSpan.FromHours(8);

    public const string TodayHighscoreKey = "todayHighscore";

    public const string LeaderboardId = "DailyChallenge";

    /// <summary>The rank at which the best of the best begin.</summary>
    public const int BestRank = 100;

    /// <summary>The player's rank for today on the daily leaderboard, once it is known.</summary>
    public static event Action<int> UpdateRank = _ => { };

    /// <summary>Raised after every update of the attempts.</summary>
    public static event Action UpdateAvailableAttempted = () => { };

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

    public static int CountAttempts
    {
        get => DataBase.GetInt(CountAttemptsKey);
        set => DataBase.SetInt(CountAttemptsKey, value);
    }

    /// <summary>Written at every day change; nothing reads it.</summary>
    public static bool TodayHaveDailyReward
    {
        set => DataBase.SetBool(TodayHaveDailyRewardKey, value);
    }

    /// <summary>The coin balance, under the same key and rules as the shop's.</summary>
    public static int Gold
    {
        get => Shop.Gold;
        set => Shop.Gold = value;
    }

    public static string OneAttemptText => LocalizationText.GetText(OneAttemptTextKey);

    /// <summary>The time of the daily clock: UTC moved back so that the day turns at 08:00 UTC.</summary>
    public static DateTime Now => GameClock.UtcNow - DayTurnOffset;

    /// <summary>The daily day of the board in play, taken when its level was chosen.</summary>
    public static DateTime? BoardDay
    {
        get => Runtime.Current.Service<DailyDate>().BoardDay;
        private set => Runtime.Current.Service<DailyDate>().BoardDay = value;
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

    /// <summary>
    /// A new day grants the remote number of attempts (left-overs are replaced) and clears the
    /// record; while attempts remain, the last attempt follows the daily clock.
    /// </summary>
    public static void UpdateAvailableAttempts()
    {
        var now = Now;
        if (!LastAttempt.IsToday(now))
        {
            LastAttempt = now;
            TodayHighscore = 0;
            CountAttempts = RemoteConfig.RemoteConfigManager.DailyAttempts;
            TodayHaveDailyReward = true;
        }

        if (CountAttempts > 0)
        {
            LastAttempt = now;
        }

        TimeD = LastAttempt;
        UpdateAvailableAttempted();
    }

    public static void AddAttempt()
    {
        CountAttempts++;
        UpdateAvailableAttempts();
    }

    public static void MinusAttemps()
    {
        CountAttempts--;
        UpdateAvailableAttempts();
    }

    /// <summary>Buys one attempt with coins; a coin short, nothing changes.</summary>
    public static bool TryBuyAttempt()
    {
        int price = RemoteConfig.RemoteConfigManager.OneAttemptPrice;
        if (Gold < price)
        {
            return false;
        }

        AddAttempt();
        Gold -= price;
        MyAnalitics.Send("Purchase", "Attempts", "1AttemptsCoins", 1);
        RewardIndicator.Instance.Show(OneAttemptText);
        CoinsUI.Refill();
        Events.OnGoldCounters();
        return true;
    }

    /// <summary>The daily level is being chosen: its board belongs to the day of the last attempt.</summary>
    public static DateTime StartBoard()
    {
        var day = LastAttempt;
        BoardDay = day;
        return day;
    }

    /// <summary>
    /// A won daily level: fewer steps than today's record become the record, which is posted and
    /// reported. A board of a day that has since turned is not today's level, so it is neither
    /// stored nor posted as today's record.
    /// </summary>
    public static void RecordWin(int stepsMade)
    {
        if (BoardDay is { } day && !day.IsToday(Now))
        {
            Debug.Log($"The daily level of {day:yyyy-MM-dd} was won after its day ended; it is not today's record.");
        }
        else
        {
            if (TodayHighscore == 0 || stepsMade < TodayHighscore)
            {
                TodayHighscore = stepsMade;
            }

            PostDailyLeaderboard();
        }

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

        public DateTime? BoardDay { get; set; }
    }
}

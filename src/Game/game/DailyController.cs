/// <summary>The dates of the daily challenge: the last attempt picks the daily level, and its month and day seed the daily board.</summary>
public static class DailyController
{
    public const string LastAttemptKey = "lastTryes";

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

    // Each run starts on the day it is started, whatever date an earlier run was set to.
    private sealed class DailyDate
    {
        public DateTime Date { get; set; } = DateTime.UtcNow.Date;
    }
}

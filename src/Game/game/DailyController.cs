/// <summary>The date of the daily challenge; its month and day seed the daily board.</summary>
public static class DailyController
{
    public static DateTime TimeD
    {
        get => Runtime.Current.Service<DailyDate>().Date;
        set => Runtime.Current.Service<DailyDate>().Date = value;
    }

    // Each run starts on the day it is started, whatever date an earlier run was set to.
    private sealed class DailyDate
    {
        public DateTime Date { get; set; } = DateTime.UtcNow.Date;
    }
}

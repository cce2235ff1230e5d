/// <summary>The date of the daily challenge; its month and day seed the daily board.</summary>
public static class DailyController
{
    public static DateTime TimeD { get; set; } = DateTime.UtcNow.Date;
}

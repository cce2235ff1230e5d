/// <summary>The two date routines of the daily challenge.</summary>
public static class DateTimeExtensions
{
    /// <summary>Both dates fall on the same calendar day.</summary>
    public static bool IsToday(this DateTime date, DateTime other)
        => date.Day == other.Day && date.Month == other.Month && date.Year == other.Year;

    /// <summary>Seconds since 1970-01-01 taken in local time; only differences of it mean anything.</summary>
    public static double ToUnixTimestamp(this DateTime date)
        => (date - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local)).TotalSeconds;
}

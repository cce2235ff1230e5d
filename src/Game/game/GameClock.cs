/// <summary>Where the game's day rules read the date in UTC; tests move it across a day's turn.</summary>
public static class GameClock
{
    public static DateTime UtcNow => Source.Read();

    internal static Func<DateTime> Read
    {
        get => Source.Read;
        set => Source.Read = value;
    }

    private static ClockSource Source => Runtime.Current.Service<ClockSource>();

    private sealed class ClockSource
    {
        public Func<DateTime> Read { get; set; } = () => DateTime.UtcNow;
    }
}

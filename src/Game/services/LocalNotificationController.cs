namespace Services;

/// <summary>
/// The game's local notifications. This build has no notification service: the scheduled ones are
/// kept for the run only, so what would be pending can be seen, and nothing is ever shown.
/// </summary>
public static class LocalNotificationController
{
    public static IReadOnlyList<ScheduledNotification> Pending => State.Pending;

    private static NotificationState State => Runtime.Current.Service<NotificationState>();

    /// <summary>Schedules one notification and answers its identifier.</summary>
    public static int ScheduleLocalNotification(string title, string message, long delaySeconds)
    {
        var identifier = ++State.LastIdentifier;
        State.Pending.Add(new ScheduledNotification(identifier, title, message, DateTime.UtcNow.AddSeconds(delaySeconds)));
        return identifier;
    }

    public static void CancelAll() => State.Pending.Clear();

    private sealed class NotificationState
    {
        public List<ScheduledNotification> Pending { get; } = new();

        public int LastIdentifier { get; set; }
    }
}

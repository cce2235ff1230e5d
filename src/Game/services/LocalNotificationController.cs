using Platform.Notifications;

namespace Services;

/// <summary>The game's local notifications, scheduled with the platform's notification manager.</summary>
public static class LocalNotificationController
{
    public const string Icon = "notification";

    /// <summary>The notifications scheduled and not yet cancelled.</summary>
    public static IReadOnlyList<ScheduledNotification> Pending
        => LocalNotifications.Current.Scheduled.Select(scheduled => new ScheduledNotification(scheduled.Identifier, scheduled.Title, scheduled.Text, scheduled.DueUtc)).ToList();

    private static NotificationState State => Runtime.Current.Service<NotificationState>();

    /// <summary>Schedules one notification and answers its identifier.</summary>
    public static int ScheduleLocalNotification(string title, string message, long delaySeconds)
    {
        var manager = LocalNotifications.Current;
        var identifier = manager.NextIdentifier();
        manager.Schedule(identifier, title, message, delaySeconds, Icon, Icon);
        return identifier;
    }

    public static void CancelAll() => LocalNotifications.Current.CancelAll();

    /// <summary>Once: from then on every pause and resume of the application cancels the scheduled notifications. No caller in the game.</summary>
    public static void Init()
    {
        if (State.Inited)
        {
            return;
        }

        State.Inited = true;
        Application.PauseChanged += _ => CancelAll();
        CancelAll();
    }

    private sealed class NotificationState
    {
        public bool Inited { get; set; }
    }
}

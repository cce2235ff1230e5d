namespace Platform.Notifications;

/// <summary>What the notification manager keeps in its file: the last identifier handed out and the scheduled notifications.</summary>
public sealed class LocalNotificationsRecord
{
    public int LastIdentifier { get; set; }

    public List<LocalNotification> Scheduled { get; set; } = new();
}

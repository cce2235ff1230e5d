namespace Platform.Notifications;

/// <summary>A scheduled local notification as the notification manager keeps it.</summary>
public sealed class LocalNotification
{
    public int Identifier { get; set; }

    public string Title { get; set; } = string.Empty;

    public string Text { get; set; } = string.Empty;

    public DateTime DueUtc { get; set; }

    public string SmallIcon { get; set; } = string.Empty;

    public string LargeIcon { get; set; } = string.Empty;
}

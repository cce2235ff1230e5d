using Engine;
using Platform.Files;

namespace Platform.Notifications;

/// <summary>
/// The platform's notification manager on this machine: scheduled notifications are kept in
/// "notifications.json" in the data folder, so they outlive the run as the real ones do; nothing is
/// ever shown on a desktop. A file that cannot be read or written is logged and the run goes on.
/// </summary>
public sealed class LocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly JsonRecordFile<LocalNotificationsRecord> file;
    private readonly Func<DateTime> utcNow;
    private readonly LocalNotificationsRecord record;

    public LocalNotifications(string folder, Func<DateTime>? utcNow = null)
    {
        file = new JsonRecordFile<LocalNotificationsRecord>(Path.Combine(folder, FileName), "notifications'", RecordJson.Default.LocalNotificationsRecord);
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        record = file.Load();
    }

    /// <summary>The notification manager of the running game.</summary>
    public static LocalNotifications Current
    {
        get => Runtime.Current.FindService<LocalNotifications>() ?? Create();
        set => Runtime.Current.SetService(value);
    }

    public IReadOnlyList<LocalNotification> Scheduled => record.Scheduled;

    public int NextIdentifier()
    {
        record.LastIdentifier++;
        Save();
        return record.LastIdentifier;
    }

    public void Schedule(int identifier, string title, string text, long delaySeconds, string smallIcon, string largeIcon)
    {
        record.Scheduled.Add(new LocalNotification
        {
            Identifier = identifier,
            Title = title,
            Text = text,
            DueUtc = utcNow().AddSeconds(delaySeconds),
            SmallIcon = smallIcon,
            LargeIcon = largeIcon,
        });
        Save();
    }

    public void CancelAll()
    {
        record.Scheduled.Clear();
        Save();
    }

    private static LocalNotifications Create()
    {
        var notifications = new LocalNotifications(Runtime.Current.DataPath);
        Runtime.Current.SetService(notifications);
        return notifications;
    }

    private void Save() => file.Save(record);
}

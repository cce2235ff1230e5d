using System.Text.Json;

namespace Platform.Files;

/// <summary>
/// Reads a small record of each kind the stand-ins keep, touching no file and no world: the first
/// read of a real record compiles the serialiser's own generic code, some 5 ms that a host can
/// spend on another core, ahead of the frame that first reads one.
/// </summary>
public static class RecordReaders
{
    private const string Notifications = """
        {"LastIdentifier":1,"Scheduled":[{"Identifier":1,"Title":"t","Text":"t","DueUtc":"2000-01-01T00:00:00Z","SmallIcon":"i","LargeIcon":"i"}]}
        """;

    private const string GameServices = """
        {"SignedIn":true,"Achievements":{"a":"2000-01-01T00:00:00Z"},"Leaderboards":{"l":[{"Player":"p","Score":1,"Day":"2000-01-01T00:00:00Z"}]}}
        """;

    public static void Prepare()
    {
        JsonSerializer.Deserialize(Notifications, RecordJson.Default.LocalNotificationsRecord);
        JsonSerializer.Deserialize(GameServices, RecordJson.Default.GameServicesRecord);
    }
}

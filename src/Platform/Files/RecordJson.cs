using System.Text.Json.Serialization;
using Platform.GameServices;
using Platform.Notifications;
using Platform.SavedGames;

namespace Platform.Files;

/// <summary>
/// The readers and writers of the stand-ins' record files, made when the game is built: the
/// reflection the serialiser would otherwise do on first use costs the start tens of milliseconds.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(LocalNotificationsRecord))]
[JsonSerializable(typeof(GameServicesRecord))]
[JsonSerializable(typeof(List<SavedGameSnapshot>))]
internal sealed partial class RecordJson : JsonSerializerContext
{
}

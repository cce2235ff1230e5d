using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Platform.RemoteSettings;

/// <summary>
/// The remote-settings service, kept locally: a JSON object of key to value in "remote-settings.json"
/// in the data folder, read once on first use. On the frame after that first use the service
/// reports its settings as refreshed. A missing file means no remote values; a malformed one is
/// logged and ignored. Values of the wrong kind answer the caller's default.
/// </summary>
public static class RemoteSettingsService
{
    public const string FileName = "remote-settings.json";

    public static event Action Updated
    {
        add => State.Updated += value;
        remove => State.Updated -= value;
    }

    private static ServiceState State
    {
        get
        {
            var state = Runtime.Current.Service<ServiceState>();
            if (state.Values is null)
            {
                state.Values = Read(Path.Combine(Runtime.Current.DataPath, FileName));
                RemoteSettingsUpdater.ScheduleRefreshReport();
            }

            return state;
        }
    }

    public static bool HasKey(string key) => State.Values!.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0)
        => Find(key, JsonValueKind.Number) is { } value && value.TryGetInt32(out var number) ? number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f)
        => Find(key, JsonValueKind.Number) is { } value && value.TryGetSingle(out var number) ? number : defaultValue;

    /// <summary>
    /// An integer that makes sense only from <paramref name="minimum"/> to <paramref name="maximum"/>
    /// (a count, a price): any other number is logged and the caller's default answers.
    /// </summary>
    public static int GetInt(string key, int defaultValue, int minimum, int maximum)
        => InRange(key, defaultValue, minimum, maximum, static (JsonElement value, out int number) => value.TryGetInt32(out number));

    /// <summary>A number that makes sense only from <paramref name="minimum"/> to <paramref name="maximum"/>; see the integer form.</summary>
    public static float GetFloat(string key, float defaultValue, float minimum, float maximum)
        => InRange(key, defaultValue, minimum, maximum, static (JsonElement value, out float number) => value.TryGetSingle(out number));

    public static bool GetBool(string key, bool defaultValue = false)
        => Find(key) is { ValueKind: JsonValueKind.True or JsonValueKind.False } value ? value.GetBoolean() : defaultValue;

    /// <summary>A text value as it stands; any other value (an array, a number) as its JSON text.</summary>
    public static string GetString(string key, string defaultValue = "")
        => Find(key) switch
        {
            { ValueKind: JsonValueKind.String } value => value.GetString() ?? defaultValue,
            { } value => value.GetRawText(),
            null => defaultValue,
        };

    private delegate bool NumberReader<T>(JsonElement value, out T number);

    private static T InRange<T>(string key, T defaultValue, T minimum, T maximum, NumberReader<T> read)
        where T : INumber<T>
    {
        if (Find(key, JsonValueKind.Number) is not { } value)
        {
            return defaultValue;
        }

        if (read(value, out var number) && number >= minimum && number <= maximum)
        {
            return number;
        }

        Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "Remote setting \"{0}\" = {1} is outside {2} to {3}; {4} stays.", key, value.GetRawText(), minimum, maximum, defaultValue));
        return defaultValue;
    }

    internal static void ReportRefresh() => State.Updated?.Invoke();

    private static JsonElement? Find(string key, JsonValueKind? kind = null)
    {
        if (!State.Values!.TryGetValue(key, out var value))
        {
            return null;
        }

        if (kind is { } wanted && value.ValueKind != wanted)
        {
            Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "Remote setting \"{0}\" is {1}, not {2}; its default is used.", key, value.ValueKind, wanted));
            return null;
        }

        return value;
    }

    private static Dictionary<string, JsonElement> Read(string path)
    {
        var empty = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return empty;
        }

        try
        {
            using var document = JsonDocument.Parse(DataFile.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file does not hold a JSON object");
            }

            // A key written twice keeps its last value, as JSON readers commonly do, rather than failing start-up.
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                values[property.Name] = property.Value.Clone();
            }

            return values;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The remote settings \"{path}\" cannot be read ({exception.Message}); they are ignored.");
            return empty;
        }
    }

    private sealed class ServiceState
    {
        public Dictionary<string, JsonElement>? Values { get; set; }

        public Action? Updated { get; set; }
    }
}

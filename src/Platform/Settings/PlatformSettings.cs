using System.Globalization;
using System.Text.Json;
using Engine;

namespace Platform.Settings;

/// <summary>
/// The identities, keys and addresses of the platform's services, read once per run from
/// "platform-settings.json" in the data folder (an object of texts, numbers and sections such as
/// the ads'). Every value has a plainly local default, so a build with no file talks to nothing
/// real; a file that cannot be read is logged and the defaults stay.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "platform-settings.json";

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>The settings of the running game.</summary>
    public static PlatformSettings Current => Runtime.Current.Service<Holder>().Settings ??= Load(Runtime.Current.DataPath);

    public string GameAnalyticsKey => Text(nameof(GameAnalyticsKey), "00000000-0000-0000-0000-000000000000");

    public string GameAnalyticsSecret => Text(nameof(GameAnalyticsSecret), "localsecret000000000000000000000");

    public string SocialApplicationId => Text(nameof(SocialApplicationId), "local-social-app");

    /// <summary>The name this data folder signs in to the local game services with.</summary>
    public string PlayerDisplayName => Text(nameof(PlayerDisplayName), "Player");

    /// <summary>Leaderboards on which the smallest score ranks first, separated by commas.</summary>
    public IReadOnlyList<string> LowerScoresFirst => Text(nameof(LowerScoresFirst), "DailyChallenge").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public string ReachabilityHost => Text(nameof(ReachabilityHost), "1.1.1.1");

    public int ReachabilityPort => Number(nameof(ReachabilityPort), 53);

    public static PlatformSettings Load(string folder)
    {
        var settings = new PlatformSettings();
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return settings;
        }

        try
        {
            using var document = JsonDocument.Parse(DataFile.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file is not an object");
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                settings.values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The platform settings \"{path}\" could not be read ({exception.Message}); the local defaults stay.");
        }

        return settings;
    }

    /// <summary>A section of the file as its JSON text, or none when the file has no such entry.</summary>
    public string? Section(string name) => values.GetValueOrDefault(name);

    /// <summary>Replaces one value for the rest of the run (tests and tools).</summary>
    public void Set(string name, string value) => values[name] = value;

    private string Text(string name, string fallback) => values.TryGetValue(name, out var value) ? value : fallback;

    private int Number(string name, int fallback)
        => values.TryGetValue(name, out var value) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    private sealed class Holder
    {
        public PlatformSettings? Settings { get; set; }
    }
}

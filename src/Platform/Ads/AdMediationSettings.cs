using System.Globalization;
using System.Text.Json;
using Engine;

namespace Platform.Ads;

/// <summary>
/// How the local mediation service behaves, from the "ads" section of the platform settings file.
/// A missing file or value keeps the local default; a malformed file or a value out of its range is
/// logged and the default kept, so a bad edit never stops the game.
/// </summary>
public sealed record AdMediationSettings
{
    public const string FileName = Settings.PlatformSettings.FileName;
    public const string Section = "ads";

    /// <summary>A key that identifies no real application: the service here is local.</summary>
    public const string LocalApplicationKey = "000000000000000000000000000000000000000000000000";

    public string ApplicationKey { get; init; } = LocalApplicationKey;

    /// <summary>Seconds from a load request to its result.</summary>
    public float LoadDelaySeconds { get; init; } = 1.5f;

    /// <summary>The share of loads that bring an ad, from 0 (never) to 1 (always).</summary>
    public float FillRate { get; init; } = 1f;

    /// <summary>How long a rewarded video plays before it counts as watched.</summary>
    public float VideoSeconds { get; init; } = 15f;

    /// <summary>How long a loaded ad stays valid before it expires and is loaded again.</summary>
    public float ExpirySeconds { get; init; } = 1800f;

    /// <summary>The wait before a failed load is tried again.</summary>
    public float RetrySeconds { get; init; } = 5f;

    public static AdMediationSettings Read(string dataFolder)
    {
        var text = Settings.PlatformSettings.Load(dataFolder).Section(Section);
        if (text is null)
        {
            return new AdMediationSettings();
        }

        using var section = JsonDocument.Parse(text);
        return section.RootElement.ValueKind == JsonValueKind.Object ? FromSection(section.RootElement) : new AdMediationSettings();
    }

    private static AdMediationSettings FromSection(JsonElement section)
    {
        var defaults = new AdMediationSettings();
        return new AdMediationSettings
        {
            ApplicationKey = Key(section, defaults.ApplicationKey),
            LoadDelaySeconds = Number(section, "loadDelaySeconds", defaults.LoadDelaySeconds, 0f, 600f),
            FillRate = Number(section, "fillRate", defaults.FillRate, 0f, 1f),
            VideoSeconds = Number(section, "videoSeconds", defaults.VideoSeconds, 0.1f, 600f),
            ExpirySeconds = Number(section, "expirySeconds", defaults.ExpirySeconds, 0.1f, 86400f),
            RetrySeconds = Number(section, "retrySeconds", defaults.RetrySeconds, 0.1f, 3600f),
        };
    }

    private static float Number(JsonElement section, string name, float fallback, float minimum, float maximum)
    {
        if (!section.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && number >= minimum && number <= maximum)
        {
            return number;
        }

        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "The ads setting \"{0}\" must be a number from {1} to {2}; {3} is kept.", name, minimum, maximum, fallback));
        return fallback;
    }

    // The key is never written to the log: only whether it was accepted.
    private static string Key(JsonElement section, string fallback)
    {
        if (!section.TryGetProperty("applicationKey", out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: 48 } key && key.All(IsLowerHex))
        {
            return key;
        }

        Debug.LogError("The ads setting \"applicationKey\" must be 48 lower-case hexadecimal digits; the local key is kept.");
        return fallback;
    }

    private static bool IsLowerHex(char c) => c is (>= '0' and <= '9') or (>= 'a' and <= 'f');
}

using System.Text.Json;
using Engine;

namespace Platform.Browser;

/// <summary>
/// The web pages the game links to. A build may replace them with "web-addresses.json" in the data
/// folder ({"PrivacyPolicy": "https://...", "Terms": "https://...", "Store": "https://..."}); an address there that is not
/// http or https, or a file that cannot be read, is logged and the built-in address stays.
/// </summary>
public sealed class WebAddresses
{
    public const string FileName = "web-addresses.json";

    public const string BuiltInPrivacyPolicy = "https://pigmora.example/privacy";

    public const string BuiltInTerms = "https://pigmora.example/terms";

    public const string BuiltInStore = "https://pigmora.example/store";

    public string PrivacyPolicy { get; private set; } = BuiltInPrivacyPolicy;

    public string Terms { get; private set; } = BuiltInTerms;

    /// <summary>The game's page in the application store, where the rating actions lead.</summary>
    public string Store { get; private set; } = BuiltInStore;

    /// <summary>The addresses of the running game, read from the data folder once per run.</summary>
    public static WebAddresses Current => Runtime.Current.Service<Holder>().Addresses ??= Load(Runtime.Current.DataPath);

    public static WebAddresses Load(string folder)
    {
        var addresses = new WebAddresses();
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return addresses;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            addresses.PrivacyPolicy = Read(document.RootElement, nameof(PrivacyPolicy), addresses.PrivacyPolicy, path);
            addresses.Terms = Read(document.RootElement, nameof(Terms), addresses.Terms, path);
            addresses.Store = Read(document.RootElement, nameof(Store), addresses.Store, path);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The web addresses \"{path}\" cannot be read ({exception.Message}); the built-in addresses stay.");
        }

        return addresses;
    }

    private static string Read(JsonElement root, string name, string builtIn, string path)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(name, out var value))
        {
            return builtIn;
        }

        if (value.ValueKind == JsonValueKind.String && WebBrowser.TryParse(value.GetString(), out var uri))
        {
            return uri.AbsoluteUri;
        }

        Debug.LogError($"\"{name}\" in \"{path}\" is not an http or https address; the built-in address stays.");
        return builtIn;
    }

    private sealed class Holder
    {
        public WebAddresses? Addresses { get; set; }
    }
}

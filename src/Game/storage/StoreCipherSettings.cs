using System.Text.Json;

/// <summary>
/// The key and initialisation vector of the hashed-key scheme's value cipher. The built-in pair is
/// what every installation has used so far; a build may replace it with "store-cipher.json" in the
/// data folder ({"Key": "<16 hex digits>", "Iv": "<16 hex digits>"}). A file that cannot be used is
/// logged and the built-in pair stays, so stored values remain readable.
/// </summary>
public sealed class StoreCipherSettings
{
    public const string FileName = "store-cipher.json";

    public static readonly byte[] BuiltInKey = [0x5B, 0x8E, 0x21, 0xC4, 0x7A, 0x13, 0xF6, 0x39];

    public static readonly byte[] BuiltInIv = [0xA2, 0x4D, 0x90, 0x1F, 0xE8, 0x67, 0x35, 0xCB];

    public byte[] Key { get; private set; } = BuiltInKey;

    public byte[] Iv { get; private set; } = BuiltInIv;

    /// <summary>The settings of the running game, read from the data folder once per run.</summary>
    public static StoreCipherSettings Current => Runtime.Current.Service<Holder>().Settings ??= Load(Runtime.Current.DataPath);

    public static StoreCipherSettings Load(string folder)
    {
        var settings = new StoreCipherSettings();
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return settings;
        }

        try
        {
            using var document = JsonDocument.Parse(DataFile.ReadAllText(path));
            settings.Key = ReadBlock(document.RootElement, nameof(Key));
            using var des = System.Security.Cryptography.DES.Create();
            des.Key = settings.Key; // refuses the weak keys of the cipher
            settings.Iv = ReadBlock(document.RootElement, nameof(Iv));
        }
        catch (Exception exception) when (exception is JsonException or IOException or FormatException or InvalidOperationException or KeyNotFoundException or System.Security.Cryptography.CryptographicException)
        {
            Debug.LogError($"The store cipher settings \"{path}\" cannot be used ({exception.Message}); the built-in key stays.");
            return new StoreCipherSettings();
        }

        return settings;
    }

    private static byte[] ReadBlock(JsonElement root, string name)
    {
        var bytes = Convert.FromHexString(root.GetProperty(name).GetString() ?? string.Empty);
        if (bytes.Length != 8)
        {
            throw new FormatException($"\"{name}\" must be 8 bytes (16 hex digits).");
        }

        return bytes;
    }

    private sealed class Holder
    {
        public StoreCipherSettings? Settings { get; set; }
    }
}

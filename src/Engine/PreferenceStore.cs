using System.Runtime.InteropServices;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The stored preferences of one installation: a map of text keys to text values kept in one
/// file in the data folder. Saves are atomic (a temporary file, flushed, then renamed over the
/// old one), so a crash leaves either the old file or the new one, never half of one.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly string path;
    private Dictionary<string, string> values = new(StringComparer.Ordinal);
    private bool loaded;
    private bool blocked;
    private bool saveFailing;
    private string? identityCopy;

    public PreferenceStore(string folder) => path = Path.Combine(folder, FileName);

    public bool IsDirty { get; private set; }

    public string FilePath => path;

    /// <summary>False after a damaged file could not be moved aside: it must not be overwritten.</summary>
    public bool CanSave => loaded && !blocked;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string? GetString(string key) => Values.TryGetValue(key, out var value) ? value : null;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (Values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        Values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (Values.Count > 0)
        {
            Values.Clear();
            IsDirty = true;
        }
    }

    public void Save()
    {
        if (!CanSave)
        {
            return;
        }

        DataFile.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(ToFileEntries(values, identityCopy), PreferenceJson.Default.DictionaryStringString));
        IsDirty = false;
    }

    /// <summary>
    /// Saves without throwing: a data folder that cannot be written must not end the game. The
    /// values stay changed, so the next frame tries again; a failure that lasts is logged once.
    /// </summary>
    public void SaveOrLog()
    {
        try
        {
            Save();
            saveFailing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing)
            {
                Debug.LogError($"The preferences could not be saved: {exception.Message}");
            }

            saveFailing = true;
        }
    }

    // Keys of the file that start with U+0001 are the store's own. JSON text cannot carry lone
    // surrogates (the writer replaces them), yet a preference may hold any UTF-16 text. Such
    // entries, and any whose key happens to start with U+0001, are kept as Base64 of their UTF-16LE
    // code units under the marker; every other entry stays readable.
    private const char ReservedStart = '\u0001';
    private const string EncodedMarker = "\u0001utf16:";
    private const string IdentityCopyKey = "\u0001device-id";

    /// <summary>
    /// The copy of the device identifier kept with the values that it keys, so either of the two
    /// can be restored from the other. It is no preference: deleting every value keeps it.
    /// </summary>
    internal string? IdentityCopy
    {
        get
        {
            _ = Values;
            return identityCopy;
        }
    }

    internal void KeepIdentityCopy(string identifier)
    {
        if (IdentityCopy != identifier)
        {
            identityCopy = identifier;
            IsDirty = true;
        }
    }

    private static Dictionary<string, string> ToFileEntries(Dictionary<string, string> entries, string? identity)
    {
        var file = new Dictionary<string, string>(entries.Count + 1, StringComparer.Ordinal);
        foreach (var (key, value) in entries)
        {
            if (IsWellFormed(key) && IsWellFormed(value) && !key.StartsWith(ReservedStart))
            {
                file[key] = value;
            }
            else
            {
                file[EncodedMarker + ToBase64(key)] = ToBase64(value);
            }
        }

        if (identity is not null)
        {
            file[IdentityCopyKey] = identity;
        }

        return file;
    }

    /// <summary>The entries of the file; an entry the store cannot use is left out and its key put in <paramref name="dropped"/>.</summary>
    private Dictionary<string, string> FromFileEntries(JsonElement file, List<string> dropped)
    {
        if (file.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"The preference file holds {file.ValueKind}, not an object of texts.");
        }

        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in file.EnumerateObject())
        {
            if (entry.Name == IdentityCopyKey && entry.Value.ValueKind == JsonValueKind.String)
            {
                identityCopy = entry.Value.GetString();
            }
            else if (TryReadEntry(entry, out var key, out var value))
            {
                entries[key] = value;
            }
            else
            {
                dropped.Add(entry.Name);
            }
        }

        return entries;
    }

    private static bool TryReadEntry(JsonProperty entry, out string key, out string value)
    {
        key = entry.Name;
        value = string.Empty;
        if (entry.Value.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        value = entry.Value.GetString()!;
        if (!key.StartsWith(EncodedMarker, StringComparison.Ordinal))
        {
            return true;
        }

        try
        {
            (key, value) = (FromBase64(key[EncodedMarker.Length..]), FromBase64(value));
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static string ToBase64(string text) => Convert.ToBase64String(MemoryMarshal.AsBytes(text.AsSpan()));

    private static string FromBase64(string text)
    {
        var bytes = Convert.FromBase64String(text);
        return bytes.Length % 2 == 0 ? new string(MemoryMarshal.Cast<byte, char>(bytes)) : throw new FormatException("An encoded preference has an odd number of bytes.");
    }

    private Dictionary<string, string> Values
    {
        get
        {
            if (!loaded)
            {
                Load();
            }

            return values;
        }
    }

    private void Load()
    {
        loaded = true;
        if (!File.Exists(path))
        {
            return;
        }

        var dropped = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(DataFile.ReadAllText(path));
            values = FromFileEntries(document.RootElement, dropped);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            MoveDamagedFileAside(exception);
            return;
        }

        if (dropped.Count > 0)
        {
            KeepOriginalOfDroppedEntries(dropped);
        }
    }

    private void MoveDamagedFileAside(Exception exception)
    {
        var aside = DataFile.FreeAsideName(path);
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            File.Move(path, aside, overwrite: false);
            Debug.LogError($"The preference file could not be read ({exception.Message}); it was moved to {aside} and the game starts from defaults.");
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The preference file could not be read ({exception.Message}) nor moved aside ({moveFailure.Message}); the game starts from defaults and will not overwrite it.");
            blocked = true;
        }
    }

    /// <summary>
    /// The next save writes the file without the dropped entries, so the file as it was is copied
    /// aside first: what the store could not use is still there for a person to look at.
    /// </summary>
    private void KeepOriginalOfDroppedEntries(List<string> dropped)
    {
        var names = string.Join(", ", dropped.Select(name => $"\"{name}\""));
        var aside = DataFile.FreeAsideName(path);
        try
        {
            File.Copy(path, aside, overwrite: false);
            Debug.LogWarning($"The preference file holds {dropped.Count} entries it cannot use ({names}); they were dropped, the rest loaded, and the file as it was is kept at {aside}.");
        }
        catch (Exception copyFailure) when (copyFailure is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The preference file holds {dropped.Count} entries it cannot use ({names}); they were dropped and the rest loaded (the file as it was could not be copied aside: {copyFailure.Message}).");
        }
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Utility;

/// <summary>
/// The game's only persistent state on the device, over the engine's stored preferences. Two key
/// schemes live side by side: the scrambled-key scheme (Has/Get/Set/Delete) and the hashed-key
/// scheme with encrypted values and typed accessors. Nothing is cached; every read goes to the
/// preferences.
/// </summary>
public sealed class DataBase : Behaviour
{
    private const string StoredByReflection = "A stored list's elements are read and written by reflection.";

    /// <summary>Added to every UTF-16 code unit of scrambled keys and values (modulo 65536).</summary>
    private const int ScramblerConstant = 0x0017;

    private const string AbsentText = "null";

    // Any key that is not one of the cipher's weak keys: it only starts the library.
    private static readonly byte[] CipherCheckKey = [1, 2, 3, 4, 5, 6, 7, 8];

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static DataBase? instance
    {
        get => State.Instance;
        set => State.Instance = value;
    }

    /// <summary>
    /// Key material of the hashed-key scheme: the device identifier. It is taken from the engine on
    /// first use too, so a value written before this component exists lands in the same entry that
    /// later reads find.
    /// </summary>
    private static string _secretKey => State.SecretKey ??= SystemInfo.DeviceUniqueIdentifier;

    private static byte[] Md5Key => StoreCipherSettings.Current.Key;

    private static byte[] Md5Iv => StoreCipherSettings.Current.Iv;

    private static StoreState State => Runtime.Current.Service<StoreState>();

    protected override void Awake()
    {
        instance = this;
        State.SecretKey = SystemInfo.DeviceUniqueIdentifier;
    }

    public static bool Has(string key) => Preferences.HasKey(Encrypt(key));

    public static string Get(string key) => Has(key) ? Decrypt(Preferences.GetString(Encrypt(key))) : AbsentText;

    public static void Set(string key, string val)
    {
        ArgumentNullException.ThrowIfNull(val);
        Preferences.SetString(Encrypt(key), Encrypt(val));
    }

    public static void Delete(string key)
    {
        if (Has(key))
        {
            Preferences.DeleteKey(Encrypt(key));
        }
    }

    /// <summary>Deletes every stored preference of the game, both schemes at once.</summary>
    public static void DeleteAll() => Preferences.DeleteAll();

    public static bool HasString(string key) => Preferences.HasKey(Md5(key));

    /// <summary>The stored text; empty when absent, and empty (with a logged error) when it cannot be decoded.</summary>
    public static string GetString(string key)
    {
        if (!HasString(key))
        {
            return string.Empty;
        }

        var stored = Preferences.GetString(Md5(key));
        try
        {
            return DesDecrypt(stored);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            Debug.LogError($"The stored value of \"{key}\" cannot be decoded ({exception.Message}); it reads as absent and stays stored.");
            return string.Empty;
        }
    }

    public static void SetString(string key, string value) => Preferences.SetString(Md5(key), DesEncrypt(value ?? string.Empty));

    public static int GetInt(string key, int defaultValue = 0)
        => int.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static long GetLong(string key, long defaultValue = 0)
        => long.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Floats are written and read in the invariant format, whatever the machine's culture.</summary>
    public static float GetFloat(string key, float defaultValue = 0f)
        => float.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Absent, empty and unparsable text all give the default.</summary>
    // Text that is not a boolean gives the caller's default, like absent text: reading it as false
    // would turn a switch that defaults to on off for good.
    public static bool GetBool(string key, bool defaultValue = false)
        => bool.TryParse(GetString(key), out var value) ? value : defaultValue;

    public static void SetBool(string key, bool value) => SetString(key, value ? bool.TrueString : bool.FalseString);

    public static DateTime GetDateTime(string key, DateTime? defaultValue = null)
    {
        var ticks = GetLong(key, long.MinValue);
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            return defaultValue ?? DateTime.MinValue;
        }

        return new DateTime(ticks, DateTimeKind.Utc);
    }

    public static void SetDateTime(string key, DateTime value) => SetLong(key, value.ToUniversalTime().Ticks);

    [RequiresUnreferencedCode(StoredByReflection)]
    [RequiresDynamicCode(StoredByReflection)]
    public static List<T> GetList<T>(string key)
    {
        var text = GetString(key);
        return text.Length == 0 ? new List<T>() : JsonListUtility.JsonToList<T>(text);
    }

    [RequiresUnreferencedCode(StoredByReflection)]
    [RequiresDynamicCode(StoredByReflection)]
    public static void SetList<T>(string key, List<T> list) => SetString(key, JsonListUtility.ListToJson(list, false));

    private static string Encrypt(string text) => Shift(text, ScramblerConstant);

    private static string Decrypt(string text) => Shift(text, -ScramblerConstant);

    private static string Shift(string text, int offset)
        => string.Create(text.Length, (text, offset), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = (char)((state.text[i] + state.offset) & 0xFFFF);
            }
        });

    /// <summary>
    /// Loads and starts the platform's cipher library, for which the first stored value read or
    /// written would otherwise wait on the frame thread. It touches no stored value, so any thread
    /// may run it.
    /// </summary>
    public static void LoadCipherLibrary()
    {
        MD5.HashData(ReadOnlySpan<byte>.Empty);
        using var des = DES.Create();
        des.Key = CipherCheckKey;
        des.EncryptCbc(ReadOnlySpan<byte>.Empty, CipherCheckKey, PaddingMode.PKCS7);
    }

    private static string Md5(string key)
    {
        var digest = MD5.HashData(Utf8.GetBytes(key + _secretKey + SystemInfo.DeviceUniqueIdentifier));
        return Convert.ToHexStringLower(digest).PadLeft(32, '0');
    }

    private static string DesEncrypt(string text)
    {
        using var des = CreateCipher();
        return Convert.ToBase64String(des.EncryptCbc(ToUtf16Bytes(text), Md5Iv, PaddingMode.PKCS7));
    }

    private static string DesDecrypt(string text)
    {
        using var des = CreateCipher();
        return FromUtf16Bytes(des.DecryptCbc(Convert.FromBase64String(text), Md5Iv, PaddingMode.PKCS7));
    }

    // Code unit by code unit, so that lone surrogates survive; an encoder would replace them.
    private static byte[] ToUtf16Bytes(string text)
    {
        var bytes = new byte[text.Length * 2];
        for (var i = 0; i < text.Length; i++)
        {
            bytes[2 * i] = (byte)text[i];
            bytes[(2 * i) + 1] = (byte)(text[i] >> 8);
        }

        return bytes;
    }

    private static string FromUtf16Bytes(byte[] bytes)
    {
        if (bytes.Length % 2 != 0)
        {
            throw new FormatException("The decrypted value has an odd number of bytes.");
        }

        return string.Create(bytes.Length / 2, bytes, static (span, source) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = (char)(source[2 * i] | (source[(2 * i) + 1] << 8));
            }
        });
    }

    private static DES CreateCipher()
    {
        var des = DES.Create();
        des.Key = Md5Key;
        return des;
    }

    private sealed class StoreState
    {
        public DataBase? Instance { get; set; }

        public string? SecretKey { get; set; }
    }
}

/*
 * Turns each analytics call into one report in a local JSON-lines file. A method passes the
 * inherited Report a kind and, where it has data, a callback that adds its fields after that kind,
 * in the order of the writer calls. Values of open type go through TypedJson, and currency maps
 * through WriteAmounts. The reporting methods do not consult IsInitialized, and no session or
 * progression is tracked here, so the sequence of lines is simply that of the calls.
 */
using System.Text.Json;

namespace Platform.Analytics;

/// <summary>The local game-analytics service: sessions, progression events, users' data and typed custom events.</summary>
public sealed class GameAnalyticsService : AnalyticsServiceLog
{
    public const string FileName = "analytics-game.jsonl";

    public GameAnalyticsService()
        : base(FileName)
    {
    }

    /// <summary>
    /// Turns true in Initialize and stays so for the life of the object; EndSession does not reset
    /// it.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Starts the service with its credentials; the secret is never written to the file.</summary>
    public void Initialize(string gameKey, string secretKey)
    {
        IsInitialized = true;
        Report("initialize", writer =>
        {
            writer.WriteString("key", gameKey);
            // Records only whether the secret has any characters: a length of 12 gives true, a
            // length of 0 gives false.
            writer.WriteBoolean("secret_set", secretKey.Length > 0);
        });
    }

    public void SetLogging(bool enabled) => Report("logging", writer => writer.WriteBoolean("enabled", enabled));

    public void StartSession() => Report("session_start");

    public void EndSession() => Report("session_end");

    public void TutorialStep(int step) => Report("tutorial_step", writer => writer.WriteNumber("step", step));

    public void SetUserId(string id) => Report("user_id", writer => writer.WriteString("id", id));

    public void SetUserName(string name) => Report("user_name", writer => writer.WriteString("name", name));

    public void SetUserPhoto(string address) => Report("user_photo", writer => writer.WriteString("address", address));

    public void SetUserGender(int gender) => Report("user_gender", writer => writer.WriteNumber("gender", gender));

    public void SetCustomData(string name, object value) => Report("user_data", writer =>
    {
        writer.WriteString("name", name);
        // The JSON writer expects one value straight after a property name, so nothing may be
        // written between this and the next call.
        writer.WritePropertyName("value");
        Files.TypedJson.WriteTyped(writer, value);
    });

    /// <summary>
    /// Reports only the step given; no running total is kept here, so increments of 2 and 3 give
    /// two lines, not a 5.
    /// </summary>
    public void IncrementUserProperty(string name, object value) => Report("user_increment", writer =>
    {
        writer.WriteString("name", name);
        writer.WritePropertyName("by");
        Files.TypedJson.WriteTyped(writer, value);
    });

    public void LevelUp(int level, IReadOnlyDictionary<string, int>? amounts) => Report("level_up", writer =>
    {
        writer.WriteNumber("level", level);
        WriteAmounts(writer, "amounts", amounts);
    });

    public void StartProgression(string location, int difficulty) => Report("progression_start", writer =>
    {
        writer.WriteString("location", location);
        writer.WriteNumber("difficulty", difficulty);
    });

    public void EndProgression(string location, double durationSeconds, bool successful, IReadOnlyDictionary<string, int> spent, IReadOnlyDictionary<string, int> earned)
        => Report("progression_end", writer =>
        {
            writer.WriteString("location", location);
            writer.WriteNumber("duration", durationSeconds);
            writer.WriteBoolean("successful", successful);
            WriteAmounts(writer, "spent", spent);
            WriteAmounts(writer, "earned", earned);
        });

    public void CurrencyAccrual(int amount, string currency, bool purchased) => Report("currency_accrual", writer =>
    {
        writer.WriteNumber("amount", amount);
        writer.WriteString("currency", currency);
        writer.WriteBoolean("purchased", purchased);
    });

    public void CustomEvent(string name, IReadOnlyList<GameAnalyticsParameter>? parameters) => Report("custom", writer =>
    {
        writer.WriteString("name", name);
        writer.WriteStartObject("parameters");
        // A null list counts as an empty one and leaves "parameters" as an empty object, where
        // WriteAmounts would write null.
        foreach (var parameter in parameters ?? [])
        {
            writer.WriteStartObject(parameter.Name);
            // Invariant lowering keeps the text the same under every culture: Int becomes "int"
            // even where Turkish rules would give a dotless i.
            writer.WriteString("kind", parameter.Kind.ToString().ToLowerInvariant());
            writer.WritePropertyName("value");
            Files.TypedJson.WritePlain(writer, parameter.Value);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    });

    /// <summary>
    /// Keeps missing and empty apart: null amounts give null, an empty map gives {}, and gold with
    /// 5 gives {"gold":5}. The caller must have an object open.
    /// </summary>
    private static void WriteAmounts(Utf8JsonWriter writer, string name, IReadOnlyDictionary<string, int>? amounts)
    {
        writer.WritePropertyName(name);
        if (amounts is null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        foreach (var (key, amount) in amounts)
        {
            writer.WriteNumber(key, amount);
        }

        writer.WriteEndObject();
    }
}

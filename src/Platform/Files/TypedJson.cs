/*
 * Turns boxed values into JSON through a writer the caller owns and has already positioned.
 * WriteTypedMap hands each value to WriteTyped, which pairs its kind name with the value as
 * WritePlain renders it. WritePlain and WriteMap call each other for nested maps, so entries
 * inside those carry no kind: {"kind":"map","value":{"a":1}}.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Platform.Files;

/// <summary>Writes boxed values with the kind they arrived as, so a file shows what each service really received.</summary>
public static class TypedJson
{
    /// <summary>The kind name of a boxed value: int, long, float, double, bool, text, enum, map, none, or the type's name.</summary>
    public static string KindOf(object? value) => value switch
    {
        null => "none",
        int => "int",
        long => "long",
        float => "float",
        double => "double",
        bool => "bool",
        string => "text",
        Enum => "enum",
        IDictionary => "map",
        _ => value.GetType().Name,
    };

    /// <summary>{"kind": ..., "value": ...}.</summary>
    public static void WriteTyped(Utf8JsonWriter writer, object? value)
    {
        writer.WriteStartObject();
        writer.WriteString("kind", KindOf(value));
        writer.WritePropertyName("value");
        WritePlain(writer, value);
        writer.WriteEndObject();
    }

    /// <summary>A map whose every value is written with its kind.</summary>
    public static void WriteTypedMap(Utf8JsonWriter writer, string name, IEnumerable<KeyValuePair<string, object>>? map)
    {
        // The writer must be inside an open object here, because a property name is not valid JSON
        // elsewhere.
        writer.WritePropertyName(name);
        // A null map becomes JSON null and an empty one {}, so the two stay distinguishable.
        if (map is null)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        foreach (var (key, value) in map)
        {
            writer.WritePropertyName(key);
            WriteTyped(writer, value);
        }

        writer.WriteEndObject();
    }

    public static void WritePlain(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            // JSON has no NaN or infinity and WriteNumberValue throws on them, so the guard lets
            // them fall through to IFormattable: float.NaN becomes the string "NaN", its kind
            // still float.
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case IDictionary map:
                WriteMap(writer, map);
                break;
            // Enums and numbers without their own case end as strings, so 1.5m gives "1.5" in any
            // locale. This must stay below the numeric cases, since int and double are
            // IFormattable too.
            case IFormattable formattable:
                writer.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteStringValue(value.ToString());
                break;
        }
    }

    private static void WriteMap(Utf8JsonWriter writer, IDictionary map)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            // JSON names must be text, so an int key 7 becomes "7".
            writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? string.Empty);
            WritePlain(writer, entry.Value);
        }

        writer.WriteEndObject();
    }
}

using System.Text.Json;

namespace Content.Art;

/// <summary>A skeleton tree written out: its JSON text and its binary document.</summary>
public sealed record SkeletonTexts(byte[] Json, byte[] Document)
{
    public static SkeletonTexts Write(Dictionary<string, object?> tree) => new(JsonText(tree), SkeletonDocuments.Encode(tree));

    /// <summary>
    /// The tree as JSON, written value by value: the trees hold only maps, lists, text, numbers
    /// and flags, and the general serialiser would first build (and the runtime compile) a
    /// converter for each of their types while the game starts.
    /// </summary>
    private static byte[] JsonText(Dictionary<string, object?> tree)
    {
        var text = new MemoryStream();
        using (var writer = new Utf8JsonWriter(text))
        {
            WriteValue(writer, tree);
        }

        return text.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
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
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            case IDictionary<string, object?> map:
                writer.WriteStartObject();
                foreach (var (key, entry) in map)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, entry);
                }

                writer.WriteEndObject();
                break;
            case IEnumerable items and not IDictionary:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    WriteValue(writer, item);
                }

                writer.WriteEndArray();
                break;
            default:
                throw new NotSupportedException($"A skeleton tree holds a {value.GetType().Name}, which has no JSON form.");
        }
    }
}

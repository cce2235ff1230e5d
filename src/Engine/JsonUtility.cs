/*
 * Copies object graphs field by field to and from JSON, with JsonFields deciding which types and
 * fields take part. Writing runs from ToJson into WriteRecord and WriteValue, which call each
 * other for nested values. Reading runs through Parse, which yields an object root or null, then
 * Populate, which sets matched fields from ReadValue; that calls back into Populate for nested
 * objects and into ReadSequence for lists and arrays. A path such as Save.items[2] travels down
 * the reading calls so that errors can name the spot.
 */
using System.Buffers;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Turns the public fields of plain classes and structs into JSON and back. The top level is
/// always an object. Enumerations are stored as their integers, numbers in the invariant form,
/// unknown names in the text are ignored, and text that is not JSON of the expected shape is
/// refused with an <see cref="ArgumentException"/> that says where.
/// </summary>
[RequiresUnreferencedCode(ByReflection)]
[RequiresDynamicCode(ByReflection)]
public static class JsonUtility
{
    internal const string ByReflection = "Fields are found, and objects, lists and arrays made, by reflection over the types given.";

    /// <summary>
    /// Bounds nesting both ways: the parser refuses deeper text, and WriteRecord stops there, which
    /// is what ends a cycle of references.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// Null becomes an empty string, which FromJson reads back as null. Fields come from the
    /// runtime type, so a derived object passed as its base stores its own fields too.
    /// </summary>
    public static string ToJson(object? value, bool prettyPrint = false)
    {
        if (value is null)
        {
            return string.Empty;
        }

        RequireRecord(value.GetType());
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Indented = prettyPrint,
            IndentSize = 4,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        // Disposing the writer flushes what it still holds, so the buffer may be read only after
        // this block.
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            WriteRecord(writer, value, 0);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A new <typeparamref name="T"/> filled from the text; the default value for empty text or a bare null.</summary>
    public static T? FromJson<T>(string? json) => FromJson(json, typeof(T)) is T value ? value : default;

    public static object? FromJson(string? json, Type type)
    {
        RequireRecord(type);
        using var document = Parse(json);
        if (document is null)
        {
            return null;
        }

        return Populate(JsonFields.Create(type), document.RootElement, type.Name);
    }

    /// <summary>Writes the fields named in the text into an existing object; the others keep their values.</summary>
    public static void FromJsonOverwrite(string? json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        RequireRecord(target.GetType());
        using var document = Parse(json);
        if (document is not null)
        {
            // Populate changes the very object passed in, so its result is not needed here. Blank
            // text or a bare null leaves the target untouched.
            Populate(target, document.RootElement, target.GetType().Name);
        }
    }

    private static void RequireRecord(Type type)
    {
        if (!JsonFields.IsRecord(type))
        {
            throw new ArgumentException($"JSON must represent an object type: {type.Name} is not a class or struct with fields.", nameof(type));
        }
    }

    /// <summary>
    /// Hands back an open document that the caller must dispose, or null for blank text and a bare
    /// null. A root of another kind is disposed here before the throw.
    /// </summary>
    private static JsonDocument? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
        }
        catch (JsonException exception)
        {
            throw new ArgumentException($"JSON parse error: {exception.Message}", nameof(json), exception);
        }

        switch (document.RootElement.ValueKind)
        {
            case JsonValueKind.Object:
                return document;
            case JsonValueKind.Null:
                document.Dispose();
                return null;
            default:
                // Read before the disposal, as the root element cannot be used after it.
                var kind = document.RootElement.ValueKind;
                document.Dispose();
                throw new ArgumentException($"JSON must represent an object type, but the text holds {Describe(kind)}.", nameof(json));
        }
    }

    /// <summary>
    /// Fills the target in place and returns it. A nested struct arrives as a boxed copy, so the
    /// change counts only once the caller stores the returned box in its field. A name that occurs
    /// twice is applied twice: a later number wins, while a second nested object adds to the first.
    /// </summary>
    private static object Populate(object target, JsonElement element, string path)
    {
        var fields = JsonFields.Of(target.GetType());
        foreach (var property in element.EnumerateObject())
        {
            var field = Array.Find(fields, candidate => candidate.Name == property.Name);
            if (field is not null)
            {
                var current = field.GetValue(target);
                field.SetValue(target, ReadValue(property.Value, field.FieldType, current, $"{path}.{property.Name}"));
            }
        }

        return target;
    }

    private static object? ReadValue(JsonElement element, Type type, object? current, string path)
    {
        // List items have no earlier value, so [1,null] read as integers gives 1 and 0. A
        // reference type takes the null itself.
        if (element.ValueKind == JsonValueKind.Null)
        {
            // A value type has no null: it keeps what it held.
            return type.IsValueType ? current ?? JsonFields.Create(type) : null;
        }

        if (type == typeof(string))
        {
            return element.ValueKind == JsonValueKind.String ? element.GetString() : throw Mismatch(element, type, path);
        }

        if (type == typeof(bool))
        {
            return element.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(element, type, path),
            };
        }

        if (type.IsEnum)
        {
            // The number must fit the underlying type but need not match a declared member: 7 is
            // kept even if no member has that value.
            return Enum.ToObject(type, ReadNumber(element, Enum.GetUnderlyingType(type), path)!);
        }

        if (JsonFields.IsNumber(type))
        {
            return ReadNumber(element, type, path);
        }

        var elementType = JsonFields.ElementTypeOf(type);
        if (elementType is not null)
        {
            return ReadSequence(element, type, elementType, path);
        }

        // An existing nested object is reused, so fields the text leaves out keep their values and
        // other references to it see the change. A new one is made only where there was none.
        return element.ValueKind == JsonValueKind.Object
            ? Populate(current ?? JsonFields.Create(type), element, path)
            : throw Mismatch(element, type, path);
    }

    private static object ReadSequence(JsonElement element, Type type, Type elementType, string path)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw Mismatch(element, type, path);
        }

        // A typed list collects the items in both cases; an array is then copied from it at its
        // final length. Items that are sequences themselves come back through ReadValue, so
        // int[][] works too.
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            items.Add(ReadValue(item, elementType, null, $"{path}[{index++}]"));
        }

        if (!type.IsArray)
        {
            return items;
        }

        var array = Array.CreateInstance(elementType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private static object ReadNumber(JsonElement element, Type type, string path)
    {
        if (element.ValueKind != JsonValueKind.Number)
        {
            throw Mismatch(element, type, path);
        }

        if (type == typeof(float) || type == typeof(double))
        {
            var value = element.GetDouble();
            return type == typeof(float) ? (object)(float)value : value;
        }

        // Integers may be written with a fraction or an exponent as long as they are whole.
        var text = element.GetRawText();
        // Decimal holds the whole range of long and ulong exactly, where a double loses digits
        // above 2^53. So 1e3 reads as 1000 and 2.0 as 2, while 2.5 is refused.
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || number != decimal.Truncate(number))
        {
            throw new ArgumentException($"JSON value at '{path}' is {text}, not a whole number for {type.Name}.");
        }

        try
        {
            // The conversion checks the range: 300 for a byte overflows and is reported with its
            // path instead of wrapping to 44.
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw new ArgumentException($"JSON value at '{path}' is {text}, out of the range of {type.Name}.");
        }
    }

    private static void WriteRecord(Utf8JsonWriter writer, object value, int depth)
    {
        // The root is at depth 0, and each field or list item adds one. An object that directly
        // holds itself is written at depths 0 to 63 and refused at 64.
        if (depth >= MaxDepth)
        {
            throw new ArgumentException($"The object nests deeper than {MaxDepth} levels; it probably refers to itself.", nameof(value));
        }

        writer.WriteStartObject();
        foreach (var field in JsonFields.Of(value.GetType()))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(value), depth + 1);
        }

        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, int depth)
    {
        // Order matters: a string is also an IEnumerable, so it has to be caught before the
        // sequence case. Whatever is left falls to WriteRecord.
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
            // Kept apart from double so that 0.1f is written as 0.1; widened first, it would give
            // 0.10000000149011612.
            case float single:
                writer.WriteNumberValue(single);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case ulong large:
                writer.WriteNumberValue(large);
                break;
            // Must precede the general enum case, as ToInt64 overflows for values above
            // long.MaxValue.
            case Enum when Enum.GetUnderlyingType(value.GetType()) == typeof(ulong):
                writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
                break;
            case Enum or sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    WriteValue(writer, item, depth + 1);
                }

                writer.WriteEndArray();
                break;
            default:
                WriteRecord(writer, value, depth);
                break;
        }
    }

    private static ArgumentException Mismatch(JsonElement element, Type type, string path)
        => new($"JSON value at '{path}' is {Describe(element.ValueKind)}, which does not fit a field of type {type.Name}.");

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}

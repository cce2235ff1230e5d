/*
 * Gives typed, checked access to a loosely typed tree of maps and lists. FromJson builds such a
 * tree from text through Convert; the getters look a key up with Get, check the value's type and
 * throw the exception made by Bad when it doesn't fit. The where argument only names the place in
 * the document for that message. No state is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Engine.Skeletons;

/// <summary>
/// Reads values of a generic document tree: maps keyed by strings, lists, numbers of any width,
/// strings, booleans and nulls, whether they came from JSON text or from a decoded binary document.
/// </summary>
internal static class DocumentTree
{
    public static IDictionary? Map(object? value) => value as IDictionary;

    public static IList? List(object? value) => value is string ? null : value as IList;

    /// <summary>
    /// An absent key and a key holding null both give null, so the getters treat them alike.
    /// </summary>
    public static object? Get(IDictionary map, string key) => map.Contains(key) ? map[key] : null;

    public static IDictionary? GetMap(IDictionary map, string key, string where)
    {
        var value = Get(map, key);
        // Null means absent and is passed on; a value of another type throws, so a malformed
        // document isn't mistaken for one that leaves the key out.
        return value is null ? null : Map(value) ?? throw Bad($"{where}: \"{key}\" must be a map");
    }

    public static IList? GetList(IDictionary map, string key, string where)
    {
        var value = Get(map, key);
        return value is null ? null : List(value) ?? throw Bad($"{where}: \"{key}\" must be a list");
    }

    public static string? GetString(IDictionary map, string key, string where)
    {
        var value = Get(map, key);
        return value is null ? null : value as string ?? throw Bad($"{where}: \"{key}\" must be a text");
    }

    public static string RequireString(IDictionary map, string key, string where)
        => GetString(map, key, where) ?? throw Bad($"{where}: \"{key}\" is missing");

    public static float GetFloat(IDictionary map, string key, float fallback, string where)
    {
        var value = Get(map, key);
        return value is null ? fallback : ToFloat(value, $"{where}: \"{key}\"");
    }

    public static int GetInt(IDictionary map, string key, int fallback, string where)
    {
        var number = GetFloat(map, key, fallback, where);
        // JSON numbers arrive as doubles, so the test is on the value, not its type: 3.0 gives 3,
        // 2.5 throws. NaN fails the range comparison and throws too.
        return number is >= int.MinValue and <= int.MaxValue && number == MathF.Floor(number)
            ? (int)number
            : throw Bad($"{where}: \"{key}\" must be a whole number");
    }

    /// <summary>
    /// Numbers written as text aren't parsed: the string "12" throws, as does a boolean.
    /// </summary>
    public static float ToFloat(object value, string where) => value switch
    {
        float f => f,
        double d => (float)d,
        sbyte or byte or short or ushort or int or uint or long or ulong or decimal => System.Convert.ToSingle(value, CultureInfo.InvariantCulture),
        _ => throw Bad($"{where} must be a number"),
    };

    public static float[] ToFloats(IList list, string where)
    {
        var result = new float[list.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = ToFloat(list[i] ?? throw Bad($"{where} holds a null"), where);
        }

        return result;
    }

    public static Color GetColor(IDictionary map, string key, Color fallback, string where)
    {
        var text = GetString(map, key, where);
        if (text is null)
        {
            return fallback;
        }

        return Color.TryParseHtml(text, out var color) ? color : throw Bad($"{where}: \"{key}\" must be a colour as RRGGBB or RRGGBBAA, not \"{text}\"");
    }

    /// <summary>Parses JSON text into the same kind of tree a binary document decodes to.</summary>
    public static object? FromJson(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // Convert must finish copying before the document is disposed, because a JsonElement
            // reads from its document's memory; ToList and Aggregate run at once, so nothing is
            // left to evaluate later.
            return Convert(document.RootElement);
        }
        catch (JsonException exception)
        {
            // Rethrown as the type Bad creates, so callers can catch malformed text and wrongly
            // typed values alike.
            throw new InvalidDataException($"The skeleton text is not valid JSON: {exception.Message}", exception);
        }
    }

    public static InvalidDataException Bad(string message) => new($"Skeleton data: {message}.");

    private static object? Convert(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Aggregate(new Dictionary<string, object?>(StringComparer.Ordinal), (map, property) =>
        {
            // Assigning through the indexer lets the last of several equal keys win, where Add
            // would throw.
            map[property.Name] = Convert(property.Value);
            return map;
        }),
        JsonValueKind.Array => element.EnumerateArray().Select(Convert).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}

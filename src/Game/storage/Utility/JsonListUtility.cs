using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Utility;

/// <summary>A bare JSON array read and written through an object whose one field "List" holds it.</summary>
public static class JsonListUtility
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };

    private const string EmptyArray = "[]";

    private static readonly JsonSerializerOptions Indented = new() { IncludeFields = true, WriteIndented = true };

    private const string ByReflection = "The element type is read and written by reflection; give its type information instead where the code is trimmed.";

    /// <summary>The list in a bare JSON array; empty, null and malformed text give an empty list (malformed text is logged).</summary>
    [RequiresUnreferencedCode(ByReflection)]
    [RequiresDynamicCode(ByReflection)]
    public static List<T> JsonToList<T>(string? json) => JsonToList(json, (JsonTypeInfo<List<T>>)Compact.GetTypeInfo(typeof(List<T>)));

    /// <summary>The same, read through the list's own type information.</summary>
    public static List<T> JsonToList<T>(string? json, JsonTypeInfo<List<T>> listInfo)
    {
        // An empty array (the remote overrides' default, read at every start) needs no reader: the
        // serialiser's first use costs the start tens of milliseconds.
        if (string.IsNullOrEmpty(json) || json.AsSpan().Trim().SequenceEqual(EmptyArray))
        {
            return new List<T>();
        }

        // Read as the array itself, not spliced into a wrapper object: spliced in, text after the
        // array would become members of the wrapper that its reader ignores, and pass as a list.
        try
        {
            return JsonSerializer.Deserialize(json, listInfo) ?? new List<T>();
        }
        catch (JsonException exception)
        {
            Debug.LogError($"A JSON list cannot be read ({exception.Message}); an empty list is used instead.");
            return new List<T>();
        }
    }

    [RequiresUnreferencedCode(ByReflection)]
    [RequiresDynamicCode(ByReflection)]
    public static string ListToJson<T>(List<T> list, bool prettyPrint)
    {
        var wrapped = JsonSerializer.Serialize(WrapList(list), prettyPrint ? Indented : Compact);
        var start = wrapped.IndexOf("\"List\":", StringComparison.Ordinal) + "\"List\":".Length;
        return wrapped[start..^1].Trim();
    }

    public static JsonListWrapper<T> WrapList<T>(List<T> list) => new() { List = list };

    /// <summary>The wrapper read from JSON text of an object; throws <see cref="JsonException"/> on malformed text.</summary>
    [RequiresUnreferencedCode(ByReflection)]
    [RequiresDynamicCode(ByReflection)]
    public static JsonListWrapper<T>? UnWrapList<T>(string json)
    {
        var wrapper = JsonSerializer.Deserialize<JsonListWrapper<T>>(json, Compact);
        if (wrapper is not null)
        {
            wrapper.List ??= new List<T>();
        }

        return wrapper;
    }

    /// <summary>The shape through which a list is read and written as JSON.</summary>
    public sealed class JsonListWrapper<T>
    {
        public List<T> List = new();
    }
}

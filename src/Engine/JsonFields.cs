using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// Which values <see cref="JsonUtility"/> stores: public fields (never properties) of numbers,
/// booleans, strings, enumerations, lists and arrays of those, and nested plain classes and
/// structs. Fields of any other type (dictionaries, delegates, scene objects) are left out, as
/// the game's data never relies on them.
/// </summary>
[RequiresUnreferencedCode(JsonUtility.ByReflection)]
[RequiresDynamicCode(JsonUtility.ByReflection)]
internal static class JsonFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] Of(Type type) => Cache.GetOrAdd(type, Collect);

    public static object Create(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException exception)
        {
            throw new ArgumentException($"{type.Name} cannot be read from JSON: it has no constructor without parameters.", nameof(type), exception);
        }
    }

    public static bool IsNumber(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Double;

    public static bool IsScalar(Type type) => type == typeof(string) || type == typeof(bool) || type.IsEnum || IsNumber(type);

    public static Type? ElementTypeOf(Type type)
    {
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }

        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>A class or struct whose public fields make a JSON object.</summary>
    public static bool IsRecord(Type type)
    {
        if (type == typeof(object) || IsScalar(type) || type.IsPrimitive || type.IsAbstract || type.IsInterface || type.IsPointer || type.IsByRef
            || type.ContainsGenericParameters || Nullable.GetUnderlyingType(type) is not null)
        {
            return false;
        }

        if (typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type))
        {
            return false;
        }

        return type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
    }

    private static bool IsStored(Type type)
    {
        var element = ElementTypeOf(type);
        return IsScalar(type) || IsRecord(type) || (element is not null && IsStored(element));
    }

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new Stack<Type>();
        for (var level = type; level is not null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            chain.Push(level);
        }

        // Base fields first, each level in declaration order.
        var fields = new List<FieldInfo>();
        foreach (var level in chain)
        {
            fields.AddRange(level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsInitOnly && IsStored(field.FieldType))
                .OrderBy(field => field.MetadataToken));
        }

        return fields.ToArray();
    }
}

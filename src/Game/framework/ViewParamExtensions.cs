using Orvane.UI;

/// <summary>Reads of named values on parameters that may be absent.</summary>
public static class ViewParamExtensions
{
    /// <summary>
    /// The value under <paramref name="name"/> taken as a <typeparamref name="T"/>, or the default
    /// when there are no parameters or no such name. A value of another type fails the cast.
    /// </summary>
    public static T GetValueOrDefault<T>(this ViewParam? parameters, string name, T defaultValue)
        => parameters is not null && parameters.ContainsKey(name) ? (T)parameters[name]! : defaultValue;

    /// <summary>As <see cref="GetValueOrDefault{T}"/>, with a logged error whenever the default is answered.</summary>
    public static T GetValueOrDefaultDebug<T>(this ViewParam? parameters, string name, T defaultValue)
    {
        if (parameters is null)
        {
            Debug.LogError("Null");
            return defaultValue;
        }

        if (!parameters.ContainsKey(name))
        {
            Debug.LogError(DebugExtensions.OutOfRange(nameof(GetValueOrDefaultDebug), defaultValue));
            return defaultValue;
        }

        return (T)parameters[name]!;
    }

    public static void SetValueIfNull(this ViewParam parameters, string name, object? value) => parameters.Add(name, value);
}

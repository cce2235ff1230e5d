namespace Orvane.Extensions.System;

/// <summary>Text helpers.</summary>
public static class StringExtensions
{
    private static readonly global::System.Text.StringBuilder _builder = new();

    /// <summary>Replaces every occurrence of each old text by its value's text form, pair by pair in order.</summary>
    public static string Replace(string str, params (string OldText, object? Value)[] pairs)
    {
        _builder.Clear();
        _builder.Append(str);
        foreach (var (oldText, value) in pairs)
        {
            _builder.Replace(oldText, global::System.Convert.ToString(value, global::System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty);
        }

        return _builder.ToString();
    }
}

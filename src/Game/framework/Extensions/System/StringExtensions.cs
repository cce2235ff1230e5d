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

    /// <summary>Removes every occurrence of each piece, in the given order.</summary>
    public static string Cut(string str, params string[] cut)
        => cut.Aggregate(str, static (text, piece) => text.Replace(piece, string.Empty, global::System.StringComparison.Ordinal));
}

namespace Orvane.Extensions.System;

/// <summary>Text helpers.</summary>
public static class StringExtensions
{
    private static readonly global::System.Text.StringBuilder _builder = new();

    /// <summary>
    /// Replaces every occurrence of each old text by its value's text form in one pass over the
    /// original text, trying the longest old text first at each place. A value is never searched
    /// again, so a value that holds a marker stays as it is, and "@1" is not found inside "@10".
    /// </summary>
    public static string Replace(string str, params (string OldText, object? Value)[] pairs)
    {
        var markers = pairs
            .Where(static pair => pair.OldText.Length > 0)
            .Select(static pair => (pair.OldText, Text: global::System.Convert.ToString(pair.Value, global::System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty))
            .OrderByDescending(static pair => pair.OldText.Length)
            .ToArray();
        _builder.Clear();
        var at = 0;
        while (at < str.Length)
        {
            var found = FindAt(str, at, markers);
            if (found < 0)
            {
                _builder.Append(str[at]);
                at++;
            }
            else
            {
                _builder.Append(markers[found].Text);
                at += markers[found].OldText.Length;
            }
        }

        return _builder.ToString();
    }

    /// <summary>The index of the first marker that stands in the text at that place, -1 for none.</summary>
    private static int FindAt(string str, int at, (string OldText, string Text)[] markers)
    {
        for (var k = 0; k < markers.Length; k++)
        {
            if (str.AsSpan(at).StartsWith(markers[k].OldText, global::System.StringComparison.Ordinal))
            {
                return k;
            }
        }

        return -1;
    }

    /// <summary>Removes every occurrence of each piece, in the given order.</summary>
    public static string Cut(string str, params string[] cut)
        => cut.Aggregate(str, static (text, piece) => text.Replace(piece, string.Empty, global::System.StringComparison.Ordinal));
}

using System.Globalization;

/// <summary>Text casing.</summary>
public static class StringExtension
{
    /// <summary>The first character upper-cased and the rest lower-cased, by the current culture; an empty text fails.</summary>
    public static string FirstUpper(this string text)
    {
        var culture = CultureInfo.CurrentCulture;
        return char.ToUpper(text[0], culture) + text[1..].ToLower(culture);
    }
}

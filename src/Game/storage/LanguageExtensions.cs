/// <summary>A language's text key (the text table's element name and the stored form), code and display name.</summary>
public static class LanguageExtensions
{
    /// <summary>
    /// A row's position is its LanguageType number, so rows and enum members must keep the same
    /// order, from Russian at 0 to Japanese at 15. Text key and code differ for Chinese ("ch",
    /// "zh") and Indonesian ("ind", "id"), so the two lookups below are not interchangeable.
    /// </summary>
    private static readonly (string TextKey, string Code, string Name)[] Table =
    [
        ("ru", "ru", "Russian"),
        ("en", "en", "English"),
        ("it", "it", "Italian"),
        ("de", "de", "German"),
        ("fr", "fr", "French"),
        ("ch", "zh", "Chinese"),
        ("tr", "tr", "Turkish"),
        ("ind", "id", "Indonesian"),
        ("vi", "vi", "Vietnamese"),
        ("ms", "ms", "Malaysian"),
        ("pt", "pt", "Portuguese"),
        ("es", "es", "Spanish"),
        ("pl", "pl", "Polish"),
        ("ar", "ar", "Arabic"),
        ("ko", "ko", "Korean"),
        ("ja", "ja", "Japanese"),
    ];

    /// <summary>Every language of the text table, in order.</summary>
    public static IEnumerable<LanguageType> All => Enumerable.Range(0, Table.Length).Select(index => (LanguageType)index);

    public static string GetLocalizationTextKey(this LanguageType language) => Entry(language).TextKey;

    public static string GetCode(this LanguageType language) => Entry(language).Code;

    public static string String(this LanguageType language) => Entry(language).Name;

    /// <summary>
    /// Matching is exact and case-sensitive: "ch" finds row 5, while "zh" matches no text key, logs
    /// an error and gives English.
    /// </summary>
    public static LanguageType FromLocalizationTextKey(string key)
    {
        var index = Array.FindIndex(Table, entry => string.Equals(entry.TextKey, key, StringComparison.Ordinal));
        if (index < 0)
        {
            Debug.LogError(DebugExtensions.OutOfRange("FromLocalizationTextKey", "key"));
            return LanguageType.English;
        }

        return (LanguageType)index;
    }

    /// <summary>
    /// An unknown code falls back to English without logging. Regional forms are not shortened, so
    /// "pt-BR" gives English, not Portuguese.
    /// </summary>
    public static LanguageType FromCode(string code)
    {
        var index = Array.FindIndex(Table, entry => string.Equals(entry.Code, code, StringComparison.Ordinal));
        return index < 0 ? LanguageType.English : (LanguageType)index;
    }

    /// <summary>
    /// The range check keeps an undefined number from indexing outside the table; such a value
    /// takes the English row, so the three accessors still return text.
    /// </summary>
    private static (string TextKey, string Code, string Name) Entry(LanguageType language)
        => language is >= LanguageType.Russian and <= LanguageType.Japanese ? Table[(int)language] : Table[(int)LanguageType.English];
}

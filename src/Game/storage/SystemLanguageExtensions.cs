/// <summary>The game's language for the system language the engine reports (an English name such as "Russian").</summary>
public static class SystemLanguageExtensions
{
    private static readonly HashSet<string> Supported = new(StringComparer.Ordinal)
    {
        "Arabic", "Chinese", "English", "French", "German", "Indonesian", "Italian", "Japanese",
        "Korean", "Polish", "Portuguese", "Russian", "Spanish", "Turkish", "Vietnamese",
    };

    public static LanguageType GetLanguage(string systemLanguage)
    {
        if (Supported.Contains(systemLanguage))
        {
            return Enum.Parse<LanguageType>(systemLanguage);
        }

        if (systemLanguage != "Unknown")
        {
            Debug.LogError(DebugExtensions.OutOfRange("GetLanguage", systemLanguage));
        }

        return LanguageType.Unknown;
    }
}

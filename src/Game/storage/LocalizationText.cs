using System.Globalization;
using System.Xml;
using Orvane.Extensions.System;

/// <summary>
/// The text table of the current language, keyed by lower-case text keys, read from the XML text
/// resource "LocalizationText": a root whose first child element lists "TextKey" entries, each with a "name"
/// attribute and one child element per language text key. Keys are lower-cased with the invariant
/// culture, so the table is the same on every machine.
/// </summary>
public static class LocalizationText
{
    public const string ResourcePath = "LocalizationText";

    private const string EntryName = "TextKey";

    private const string EntryKeyAttribute = "name";

    public static string Language
    {
        get => Table.Language;
        set
        {
            if (!string.Equals(Table.Language, value, StringComparison.Ordinal))
            {
                Table.Language = value;
                CreateContent();
            }
        }
    }

    /// <summary>The table, loaded first when it has not been loaded for the current language.</summary>
    public static Dictionary<string, string> Content
    {
        get
        {
            if (!Table.Loaded)
            {
                CreateContent();
            }

            return Table.Content;
        }
    }

    private static TableState Table => Runtime.Current.Service<TableState>();

    public static string GetLanguage() => Table.Language;

    public static void SetLanguage(LanguageType language)
    {
        Storage.LocalStorage.Localization.Language = language;
        Language = language.GetLocalizationTextKey().ToLowerInvariant();
    }

    public static void SetLanguage(string textKey) => SetLanguage(LanguageExtensions.FromLocalizationTextKey(textKey.ToLowerInvariant()));

    public static string GetText(string key)
    {
        if (!Content.TryGetValue(key.ToLowerInvariant(), out var text) || text.Length == 0)
        {
            return key + "[" + Table.Language + "] No Text defined";
        }

        return text.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    /// <summary>The text with every parameter in place of its marker "@0", "@1", ...</summary>
    public static string GetText(string key, params object[] parameters)
    {
        var pairs = parameters
            .Select((parameter, index) => (string.Format(CultureInfo.InvariantCulture, "@{0}", index), (object?)parameter))
            .ToArray();
        return StringExtensions.Replace(GetText(key), pairs);
    }

    /// <summary>Reverses the letters of every word that is not a number.</summary>
    public static string ReverseString(string text)
        => string.Join(' ', text.Split(' ').Select(word => int.TryParse(word, out _) ? word : new string(word.Reverse().ToArray())));

    private static void CreateContent()
    {
        var table = Table;
        table.Content.Clear();
        table.Loaded = true;
        if (LoadDocument() is not { } document)
        {
            return;
        }

        // The entry list is the root's first element: a comment or an instruction may come first.
        if (document.DocumentElement?.ChildNodes.OfType<XmlElement>().FirstOrDefault() is not { } entries)
        {
            Debug.LogError($"The text table \"{ResourcePath}\" has no entry list; every text shows its missing-text message.");
            return;
        }

        var language = table.Language.ToLowerInvariant();
        foreach (var entry in entries.ChildNodes.OfType<XmlElement>().Where(node => node.Name == EntryName))
        {
            var key = entry.GetAttribute(EntryKeyAttribute);
            var element = entry.ChildNodes.OfType<XmlElement>().FirstOrDefault(node => node.Name.ToLowerInvariant() == language);
            if (element is null)
            {
                continue;
            }

            var lowerKey = key.ToLowerInvariant();
            if (table.Content.ContainsKey(lowerKey))
            {
                table.Content[lowerKey] = key + " has been found multiple times in the XML allowed only once!";
            }
            else
            {
                table.Content[lowerKey] = element.InnerText.Length > 0 ? element.InnerText : "No Text for " + key + " found";
            }
        }
    }

    private static XmlDocument? LoadDocument()
    {
        var asset = Resources.Load<TextAsset>(ResourcePath);
        if (asset is null)
        {
            Debug.LogError($"The text table \"{ResourcePath}\" is missing; every text shows its missing-text message.");
            return null;
        }

        try
        {
            var document = new XmlDocument { XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(asset.Text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            document.Load(reader);
            return document;
        }
        catch (XmlException exception)
        {
            Debug.LogError($"The text table \"{ResourcePath}\" cannot be read ({exception.Message}); every text shows its missing-text message.");
            return null;
        }
    }

    private sealed class TableState
    {
        public Dictionary<string, string> Content { get; } = new(StringComparer.Ordinal);

        public string Language { get; set; } = "EN";

        public bool Loaded { get; set; }
    }
}

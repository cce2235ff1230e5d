/*
 * Runs LocalizationManager and LocalizationText against a small text table registered as the
 * resource they read. Tests vary the stored or system language, the remote settings file or the
 * table itself, then check looked-up texts, the font, labels and log lines. The remote tests
 * follow a fixed order: write the file, restart, register the table again, then call
 * RemoteConfigManager.Init before LocalizationManager.Init. Tests that expect a font call
 * InstallFonts before a language is chosen.
 */
using Engine;
using System.Globalization;
using Engine.Text;
using Localization;
using Orvane.UI;
using Platform.RemoteSettings;

namespace Game.Tests.Storage;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The entries hold the awkward cases: "title" and "TITLE" collide once letter case is ignored,
    /// "Score" has its English element in capitals, and "Other" is not a TextKey. A raw literal
    /// does no escaping, so "one\ntwo" reaches the loader as a backslash and an "n", which it has
    /// to turn into a line break.
    /// </summary>
    private const string Table = """
        <?xml version="1.0" encoding="utf-8"?>
        <Localization>
          <TextKeys>
            <TextKey name="greeting"><en>Hello</en><ru>Привет</ru><ja>こんにちは</ja></TextKey>
            <TextKey name="Score"><EN>@0 of @1</EN><ru>@0 из @1</ru></TextKey>
            <TextKey name="eleven"><en>@0, @1 and @10</en></TextKey>
            <TextKey name="twoLines"><en>one\ntwo</en></TextKey>
            <TextKey name="blank"><en></en></TextKey>
            <TextKey name="title"><en>Is it</en></TextKey>
            <TextKey name="TITLE"><en>twice</en></TextKey>
            <Other name="skipped"><en>no</en></Other>
          </TextKeys>
        </Localization>
        """;

    private readonly StorageTestHost game = new();

    public LocalizationTests()
    {
        Resources.Registry.Register(LocalizationText.ResourcePath, new TextAsset("LocalizationText", System.Text.Encoding.UTF8.GetBytes(Table)));
        StorageTestHost.CreateStore();
    }

    /// <summary>
    /// A stored "xx" gives English although the system says Russian, so an unusable stored choice
    /// does not fall through to the system language. "ChineseSimplified" is not matched to "ch"
    /// either and ends as English with the global font.
    /// </summary>
    public static TheoryData<string?, string, string, string> StartLanguages => new()
    {
        // stored choice, system language, expected text key, font
        { "ja", "Russian", "ja", LocalizationManager.CjkFontName },
        { null, "Russian", "ru", LocalizationManager.GlobalFontName },
        { null, "Chinese", "ch", LocalizationManager.CjkFontName },
        { null, "ChineseSimplified", "en", LocalizationManager.GlobalFontName },
        { null, "Unknown", "en", LocalizationManager.GlobalFontName },
        { "xx", "Russian", "en", LocalizationManager.GlobalFontName },
    };

    [Theory]
    [MemberData(nameof(StartLanguages))]
    public void TheGameStartsInTheStoredElseTheSystemElseEnglishLanguageWithItsFont(string? stored, string system, string expected, string font)
    {
        var fonts = InstallFonts();
        if (stored is not null)
        {
            DataBase.Set("Language", stored);
        }

        Application.SystemLanguage = system;
        LocalizationManager.Init();

        Assert.Equal(expected, LocalizationText.GetLanguage());
        // Init also writes the outcome back: a missing entry is filled in, and "xx" is replaced by
        // "en".
        Assert.Equal(expected, DataBase.Get("Language"));
        Assert.Same(fonts[font], LocalizationManager.Font);
    }

    [Fact]
    public void TextsAreFoundWithoutLetterCaseAndMissingOnesSayWhatIsMissing()
    {
        Assert.Equal("Hello", LocalizationText.GetText("GREETING"));
        Assert.Equal("one\ntwo", LocalizationText.GetText("twoLines"));
        // The notice is the key as asked for, then the language tag, then the message.
        Assert.Equal("Nope[EN] No Text defined", LocalizationText.GetText("Nope"));
        Assert.Equal("skipped[EN] No Text defined", LocalizationText.GetText("skipped"));
        // An entry that exists but is empty gets a different notice from a missing one.
        Assert.Equal("No Text for blank found", LocalizationText.GetText("blank"));
        // The notice spells the key as the second entry does, even though the lookup asks for
        // "title".
        Assert.Equal("TITLE has been found multiple times in the XML allowed only once!", LocalizationText.GetText("title"));

        LocalizationManager.SetLanguage(LanguageType.Russian);
        // This key has no Russian text, and the English one is not used in its place.
        Assert.Equal("twoLines[ru] No Text defined", LocalizationText.GetText("twoLines"));
    }

    [Fact]
    public void ParametersTakeTheirMarkersPlaces()
    {
        Assert.Equal("5 of 7", LocalizationText.GetText("score", 5, 7));
        Assert.Equal("@0 of @1", LocalizationText.GetText("score"));

        // A value is never read again as a marker, and "@1" is not taken for the start of "@10".
        var values = new object[] { "@1", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k" };
        Assert.Equal("@1, b and k", LocalizationText.GetText("eleven", values));
    }

    [Fact]
    public void KeysAreLowerCasedTheSameOnATurkishMachine()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Turkish rules lower "I" to a dotless letter, so a culture-aware conversion of
            // "TWOLINES" would miss the key "twolines". Both language changes come after this
            // line, so keys lowered during them meet the same culture.
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            LocalizationManager.SetLanguage(LanguageType.Turkish);
            LocalizationManager.SetLanguage(LanguageType.English);

            Assert.Equal("one\ntwo", LocalizationText.GetText("TWOLINES"));
            Assert.Contains("twolines", LocalizationText.Content.Keys);
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // run under Turkish rules.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void RemoteOverridesApplyByExactKeyAndAnyCaseLanguageAndOutliveALanguageChange()
    {
        game.WriteDataFile(RemoteSettingsService.FileName, """
            {"Localization": [
              {"Key": "greeting", "Pairs": [{"Lang": "EN", "Value": "Hi"}, {"Lang": "ru", "Value": "Здравствуй"}]},
              {"Key": "Score", "Pairs": [{"Lang": "en", "Value": "changed"}]}]}
            """);
        game.Restart();
        // The constructor registered its table before the restart, so the new run gets it again.
        Resources.Registry.Register(LocalizationText.ResourcePath, new TextAsset("LocalizationText", System.Text.Encoding.UTF8.GetBytes(Table)));
        RemoteConfig.RemoteConfigManager.Init();
        LocalizationManager.Init();
        Assert.Equal("Hi", LocalizationText.GetText("greeting"));
        // The override is written for "Score" while the loaded key is "score"; the exact
        // comparison misses and the table's text stays. The language "EN" of the other override
        // does match.
        Assert.Equal("@0 of @1", LocalizationText.GetText("score"));

        // Going to Russian and back shows that the overrides are applied for each language chosen,
        // not just at Init.
        LocalizationManager.SetLanguage(LanguageType.Russian);
        Assert.Equal("Здравствуй", LocalizationText.GetText("greeting"));
        LocalizationManager.SetLanguage(LanguageType.English);
        Assert.Equal("Hi", LocalizationText.GetText("greeting"));
    }

    /// <summary>A remote text reaches the label as written: a tag in it is shown, never obeyed.</summary>
    [Fact]
    public void ALabelShowsARemoteTextWithoutReadingItsTags()
    {
        game.WriteDataFile(RemoteSettingsService.FileName, """
            {"Localization": [{"Key": "greeting", "Pairs": [{"Lang": "en", "Value": "<c=red>Hi"}]}]}
            """);
        game.Restart();
        Resources.Registry.Register(LocalizationText.ResourcePath, new TextAsset("LocalizationText", System.Text.Encoding.UTF8.GetBytes(Table)));
        InstallFonts();
        RemoteConfig.RemoteConfigManager.Init();
        LocalizationManager.Init();
        var holder = new GameObject();
        holder.SetActive(false);
        var label = holder.AddComponent<Text>();
        // With rich text on, the label would normally act on a tag in its value, so the unchanged
        // ProcessedText shows that the localizer kept the tag from being read.
        label.RichText = true;
        // The key is set while the object is inactive, so it is there when the localizer wakes.
        holder.AddComponent<TextLocalizer>()._key = "greeting";
        holder.SetActive(true);

        Assert.Equal("<c=red>Hi", label.ProcessedText);
    }

    [Fact]
    public void LabelsShowTheCurrentLanguageAndFollowItsChanges()
    {
        InstallFonts();
        LocalizationManager.SetLanguage(LanguageType.Japanese);
        var holder = new GameObject();
        holder.SetActive(false);
        var label = holder.AddComponent<Text>();
        holder.AddComponent<TextLocalizer>()._key = "greeting";
        holder.SetActive(true);
        Assert.Equal("こんにちは", label.Value);
        Assert.Equal(LocalizationManager.Font, label.Font);

        // No frame is stepped before the checks, so the label has to be updated within this call.
        LocalizationManager.SetLanguage(LanguageType.Russian);

        Assert.Equal("Привет", label.Value);
        Assert.Equal(LocalizationManager.Font, label.Font);
    }

    [Fact]
    public void AMissingFontEntryIsLoggedAndTheFontStays()
    {
        // InstallFonts is not called here, so there is no font to find for this language.
        LocalizationManager.SetLanguage(LanguageType.Korean);

        Assert.Null(LocalizationManager.Font);
        Assert.Contains("The \"font\" in the method \"UpdateFont\" is equal to null", game.Host.LogMessages);
    }

    /// <summary>Comments and processing instructions may stand before the root and before its entry list.</summary>
    [Theory]
    [InlineData("<!-- made by hand --><Localization><TextKeys>{0}</TextKeys></Localization>")]
    [InlineData("<Localization><!-- the entries --><TextKeys>{0}</TextKeys></Localization>")]
    [InlineData("<?xml version=\"1.0\"?><?sheet plain?><Localization><?sorted yes?><TextKeys>{0}</TextKeys></Localization>")]
    public void TheTableIsReadWhateverStandsBeforeItsRootAndItsEntryList(string layout)
    {
        // The layouts pass through string.Format, so a literal brace added to one would have to be
        // doubled.
        UseTable(string.Format(CultureInfo.InvariantCulture, layout, "<TextKey name=\"greeting\"><en>Hello</en></TextKey>"));

        Assert.Equal("Hello", LocalizationText.GetText("greeting"));
        Assert.DoesNotContain(game.Host.Log, entry => entry.Type == LogType.Error);
    }

    [Fact]
    public void ATableWithoutAnEntryListIsLogged()
    {
        UseTable("<Localization><!-- nothing here --></Localization>");

        // A table without a list acts as an empty one: the lookup gives the usual notice instead
        // of throwing. It also comes before the log check, so the table has been read by then.
        Assert.Equal("greeting[EN] No Text defined", LocalizationText.GetText("greeting"));
        Assert.Contains(game.Host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("text table", StringComparison.Ordinal));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Uses the same path as the constructor and so takes the place of its table; call it before
    /// the first lookup.
    /// </summary>
    private static void UseTable(string table)
        => Resources.Registry.Register(LocalizationText.ResourcePath, new TextAsset("LocalizationText", System.Text.Encoding.UTF8.GetBytes(table)));

    /// <summary>
    /// Loads both fonts from the test resources and registers them under the names the manager
    /// looks for. Call it before the language is set, since the font is picked then; the returned
    /// map lets a test compare the very instance.
    /// </summary>
    private static Dictionary<string, Font> InstallFonts()
    {
        var folder = Path.Combine(StorageTestHost.ResourceFolder, "Fonts");
        var fonts = new Dictionary<string, Font>
        {
            [LocalizationManager.CjkFontName] = Font.FromFile(Path.Combine(folder, "DroidSansFallbackFull.ttf"), "DroidSansFallbackFull"),
            [LocalizationManager.GlobalFontName] = Font.FromFile(Path.Combine(folder, "DejaVuSans.ttf"), "DejaVuSans"),
        };
        var data = new TextData();
        data.FontData.AddRange(fonts.Select(pair => new FontData(pair.Key, pair.Value)));
        Resources.Registry.Register(TextData.ResourcePath, data);
        return fonts;
    }
}

using Engine;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Game.Tests.Storage;

/// <summary>The shipped text table: it parses, and every key the game asks for has a good text in every language.</summary>
public sealed partial class TextTableTests : IDisposable
{
    private static readonly XDocument Document = XDocument.Load(Path.Combine(StorageTestHost.ResourceFolder, "LocalizationText.xml"));

    private readonly StorageTestHost game = new();

    public TextTableTests() => StorageTestHost.CreateStore();

    public static TheoryData<LanguageType> Languages => new(LanguageExtensions.All);

    /// <summary>Keys the game puts together at run time, which a scan of the code cannot see whole:
    /// the comic captions by page number, the task colours by their colour names and the task's
    /// "not" + "achived" text.</summary>
    public static IReadOnlyList<string> KeysBuiltAtRunTime { get; } =
    [
        "comicsPage1", "comicsPage2", "comicsPage3", "comicsPage4", "comicsPage5",
        "Orange", "Blue", "Green", "Yellow", "Violet", "Red",
        "notachived",
    ];

    /// <summary>Every text key named whole in the game's code: text look-ups and the keys of localized labels.</summary>
    public static IReadOnlyList<string> KeysUsedInCode { get; } = Directory
        .EnumerateFiles(Path.Combine(StorageTestHost.RepositoryRoot, "src"), "*.cs", SearchOption.AllDirectories)
        .SelectMany(file => KeyUse().Matches(File.ReadAllText(file)).Select(match => match.Groups["key"].Value))
        .Distinct(StringComparer.Ordinal)
        .ToList();

    private static IEnumerable<XElement> Entries => Document.Root!.Elements().First().Elements("TextKey");

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryKeyUsedInTheCodeHasATextInEveryLanguage(LanguageType language)
    {
        Localization.LocalizationManager.SetLanguage(language);

        Assert.DoesNotContain(game.Host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("text table", StringComparison.Ordinal));
        Assert.Equal(Entries.Count(), LocalizationText.Content.Count);
        foreach (var key in KeysUsedInCode.Concat(KeysBuiltAtRunTime).Concat(Entries.Select(entry => entry.Attribute("name")!.Value)))
        {
            var text = LocalizationText.GetText(key);
            Assert.False(text.EndsWith("No Text defined", StringComparison.Ordinal) || text.StartsWith("No Text for", StringComparison.Ordinal), $"{key} in {language}: {text}");
        }
    }

    [Fact]
    public void EveryTextKeepsTheMarkersAndLineBreaksOfItsEnglishText()
    {
        foreach (var entry in Entries)
        {
            var english = entry.Element("en")!.Value;
            foreach (var text in entry.Elements())
            {
                var where = $"{entry.Attribute("name")!.Value}/{text.Name}";
                Assert.Equal(Count(english, "@"), Count(text.Value, "@"));
                Assert.Equal(Count(english, "#"), Count(text.Value, "#"));
                Assert.True(Count(english, "\\n") == Count(text.Value, "\\n"), where);
                Assert.True(text.Value.IsNormalized(NormalizationForm.FormC), where);
            }
        }
    }

    [Theory]
    [InlineData("wins", "0")]
    [InlineData("Looses", "0")]
    [InlineData("rank", "-")]
    public void TextsWhoseCharacterIsReplacedHoldItExactlyOnce(string key, string marker)
    {
        var entry = Entries.Single(candidate => candidate.Attribute("name")!.Value == key);

        Assert.All(entry.Elements(), text => Assert.Equal(1, Count(text.Value, marker)));
    }

    [Fact]
    public void ArabicIsShapedIntoPresentationFormsInVisualOrder()
    {
        var arabic = Entries.Select(entry => entry.Element("ar")!.Value).ToList();

        Assert.DoesNotContain(arabic, text => text.Any(character => character is >= '\u0621' and <= '\u064A'));
        Assert.Equal("ﺎﺒﺣﺮﻣ", arabic[Entries.ToList().FindIndex(entry => entry.Attribute("name")!.Value == "welcome")].Split(' ').Last());
    }

    public void Dispose() => game.Dispose();

    private static int Count(string text, string part) => (text.Length - text.Replace(part, string.Empty, StringComparison.Ordinal).Length) / part.Length;

    /// <summary>A key literal that stands whole as the argument or the value; one followed by "+" is only
    /// the start of a key built at run time.</summary>
    [GeneratedRegex(@"(?:GetText\(\s*""(?<key>[^""]+)""\s*[,)]|_key\s*=\s*""(?<key>[^""]+)""\s*[;,}])")]
    private static partial Regex KeyUse();
}

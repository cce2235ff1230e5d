/*
 * Checks the shipped font files: which scripts they cover, which face the CJK font takes its
 * glyphs from, and whether the text table can be drawn with them. Each test starts with a new host
 * on which the constructor registers the fonts, and then loads them by path through Resources.
 * Glyphs are requested at a size before their records are read at that same size. The last test
 * points the registry at a folder with a damaged face to see how loading fails.
 */
using System.Xml.Linq;
using Content.Fonts;
using Engine;
using Engine.Hosting;
using Engine.Text;

namespace Content.Tests.Fonts;

public sealed class FontContentTests : IDisposable
{
    private const string Global = "Fonts/DejaVuSans";
    private const string Cjk = "Fonts/DroidSansFallbackFull";
    private const int Size = 64;
    /// <summary>
    /// These must match the lower-cased element names of the text table, since LanguageTexts
    /// produces its keys that way.
    /// </summary>
    private static readonly string[] CjkLanguages = ["ko", "ch", "ja"];
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the host exists when the fonts are
    /// registered.
    /// </summary>
    public FontContentTests() => FontContent.Register();

    /// <summary>
    /// The row with false matters as much as the others: it shows that HasCharacter can report a
    /// missing character, here a Chinese one in the global font.
    /// </summary>
    public static TheoryData<string, char, bool> Coverage => new()
    {
        { Global, 'Ж', true },
        { Global, 'ё', true },
        { Global, 'Ω', true },
        { Global, 'λ', true },
        { Global, 'ệ', true },
        { Global, 'Ử', true },
        { Global, 'đ', true },
        { Global, '中', false },
        { Cjk, '中', true },
        { Cjk, '語', true },
        { Cjk, 'の', true },
        { Cjk, 'カ', true },
        { Cjk, '한', true },
        { Cjk, '국', true },
        { Cjk, '어', true },
        { Cjk, '각', true },
        { Cjk, 'A', true },
        { Cjk, '7', true },
    };

    // Hangul in Korean words must all share one design, while Chinese and Japanese keep theirs.
    public static TheoryData<char, string> CjkSources => new()
    {
        { '가', "NanumGothic" },
        { '한', "NanumGothic" },
        { 'ㅋ', "NanumGothic" },
        { '中', "DroidSansFallbackFull" },
        { '語', "DroidSansFallbackFull" },
        { 'の', "DroidSansFallbackFull" },
    };

    /// <summary>
    /// The languages are taken from the text table itself, so a language added there is tested
    /// without a change here. Distinct is needed because each key of the table repeats them.
    /// </summary>
    public static TheoryData<string> Languages => new(LanguageTexts().Select(texts => texts.Key).Distinct());

    public void Dispose() => host.Dispose();

    /// <summary>Every text of the text table with its language, line breaks as the game shows them.</summary>
    private static IEnumerable<KeyValuePair<string, string>> LanguageTexts() =>
        XDocument.Load(Path.Combine(AppContext.BaseDirectory, "Resources", "LocalizationText.xml"))
            .Descendants("TextKey")
            .SelectMany(entry => entry.Elements())
            .Select(text => KeyValuePair.Create(text.Name.LocalName.ToLowerInvariant(), text.Value.Replace("\\n", "\n", StringComparison.Ordinal)));

    // A glyph's record without its place in the atlas.
    private static CharacterInfo Shape(CharacterInfo info) =>
        info with { UvTopLeft = default, UvTopRight = default, UvBottomRight = default, UvBottomLeft = default };

    [Theory]
    [MemberData(nameof(Coverage))]
    public void ShippedFacesCoverTheirScripts(string path, char character, bool present)
    {
        var font = Resources.Load<Font>(path)!;

        font.RequestCharacters(character.ToString(), Size);

        Assert.Equal(present, font.HasCharacter(character));
        // A record alone is not enough for a character that should be present, its glyph must also
        // have a width. For an absent one, either a missing record or an empty glyph will do.
        Assert.Equal(present, font.GetCharacterInfo(character, out var info, Size) && info.GlyphWidth > 0);
    }

    [Theory]
    [MemberData(nameof(CjkSources))]
    public void TheCjkFontDrawsHangulFromItsKoreanFace(char character, string face)
    {
        var font = Resources.Load<Font>(Cjk)!;
        // The face is also loaded directly from its file as a font of its own, which gives the
        // glyph that the combined font is expected to draw.
        var alone = Font.FromFile(Path.Combine(Resources.Registry.Folder, "Fonts", face + ".ttf"), face);

        font.RequestCharacters(character.ToString(), Size);
        alone.RequestCharacters(character.ToString(), Size);

        Assert.True(font.GetCharacterInfo(character, out var drawn, Size));
        Assert.True(alone.GetCharacterInfo(character, out var expected, Size));
        // Two fonts may place the same glyph at different spots of their atlases, so the texture
        // coordinates are cleared on both sides and the remaining values of the record are
        // compared.
        Assert.Equal(Shape(expected), Shape(drawn));
    }

    /// <summary>
    /// A label draws its language's font, and a character that font lacks from the global font;
    /// only Latin letters and digits may come that way into a Chinese, Japanese or Korean text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextHasAGlyphForEachOfItsCharacters(string language)
    {
        var global = Resources.Load<Font>(Global)!;
        var isCjk = CjkLanguages.Contains(language);
        var font = isCjk ? Resources.Load<Font>(Cjk)! : global;

        // Whitespace and control characters need no glyph. For a CJK language an ASCII letter or
        // digit may be missing from its font if the global font has it, while a missing Chinese
        // comma, for instance, is still reported.
        var missing = LanguageTexts()
            .Where(texts => texts.Key == language)
            .SelectMany(texts => texts.Value)
            .Where(character => !char.IsWhiteSpace(character) && !char.IsControl(character) && !font.HasCharacter(character))
            .Where(character => !(isCjk && char.IsAsciiLetterOrDigit(character) && global.HasCharacter(character)))
            .Distinct();

        // The code point is listed beside the character, so that a failure can be read even where
        // the character itself can't be displayed.
        Assert.Empty(missing.Select(character => $"{character} U+{(int)character:X4}"));
    }

    [Fact]
    public void AFontIsLoadedOnceAndDrawsBoldFromItsBoldFace()
    {
        var font = Resources.Load<Font>(Global)!;

        Assert.Same(font, Resources.Load<Font>(Global));
        // The same letter is requested in both styles at one size. A wider advance for bold shows
        // that the two records come from different glyphs, and not from one face used twice.
        font.RequestCharacters("W", 64, FontStyle.Bold);
        font.RequestCharacters("W", 64);
        Assert.True(font.GetCharacterInfo('W', out var bold, 64, FontStyle.Bold));
        Assert.True(font.GetCharacterInfo('W', out var normal, 64));
        Assert.True(bold.Advance > normal.Advance);
    }

    [Fact]
    public void AFaceThatCannotBeReadLoadsAsNoneWithAnError()
    {
        // Builds a resource folder in the host's data path in which the regular face is plain text
        // and the bold one a real copy, so the regular file is what makes the load fail.
        var folder = Path.Combine(host.DataPath, "Resources");
        Directory.CreateDirectory(Path.Combine(folder, "Fonts"));
        File.WriteAllText(Path.Combine(folder, "Fonts", "DejaVuSans.ttf"), "not a font");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", "DejaVuSans-Bold.ttf"), Path.Combine(folder, "Fonts", "DejaVuSans-Bold.ttf"));
        Resources.Registry.Folder = folder;
        // The fonts are registered again after the folder has changed, so that the registration
        // applies to the damaged files and not to those the constructor registered.
        FontContent.Register();

        Assert.Null(Resources.Load<Font>(Global));
        // The failure must come as a null font and a logged error that names the file, not as an
        // exception.
        Assert.Contains(host.Log, entry => entry.Type == LogType.Error && entry.Message.Contains("DejaVuSans.ttf", StringComparison.Ordinal));
    }
}

/*
 * Checks glyph rendering and atlas handling of Font against real font files. A test makes a font,
 * calls RequestCharacters to have glyphs drawn into the atlas texture, and then looks up their
 * records with Record. Row, Coverage and Pixels follow the texture corners of a record back to the
 * atlas pixels, so a record that points at the wrong place is noticed. A rebuild can move glyphs,
 * so records are read again after each request that may cause one. The face bytes are static and
 * shared by the tests, while each test makes its own fonts.
 */
using System.Text.Unicode;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class FontTests
{
    private const int Size = 64;
    /// <summary>
    /// Pixel area that a grown atlas must exceed; as a product it counts growth in either
    /// direction.
    /// </summary>
    private const int FirstAtlasArea = 256 * 256;
    /// <summary>
    /// Chain compares against this text to choose the faces, so it is a key as well as a label in
    /// the test output.
    /// </summary>
    private const string LatinThenHangul = "DejaVu, then Nanum";
    private const string HanThenHangul = "Droid, then Nanum for Hangul";
    /// <summary>
    /// 94 different characters, enough at size 128 to outgrow the first atlas. A repeated character
    /// would add no glyph.
    /// </summary>
    private const string ManyCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789АБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ";
    private static readonly byte[] Regular = ShippedFaces.DejaVuSans;
    private static readonly byte[] Bold = ShippedFaces.DejaVuSansBold;

    /// <summary>
    /// "bold face" stands for a font with a bold file of its own, and "thickened" for one that has
    /// to make its bold from the regular outlines.
    /// </summary>
    public static TheoryData<string, FontStyle, char> StyledGlyphs => new()
    {
        { "bold face", FontStyle.Bold, 'W' },
        { "thickened", FontStyle.Bold, 'W' },
        { "bold face", FontStyle.BoldAndItalic, 'l' },
        { "thickened", FontStyle.Italic, 'l' },
    };

    /// <summary>
    /// One case for each reason to have no record: a control character, a character the face lacks,
    /// a size of zero and a size just above the limit.
    /// </summary>
    public static TheoryData<char, int> AbsentGlyphs => new()
    {
        { '\n', Size },
        { '中', Size },
        { 'A', 0 },
        { 'A', Font.MaxSize + 1 },
    };

    // The chain a font is made of, a character and style, and the face file that must have drawn it
    // (a bold face draws a bold request in its own normal style).
    public static TheoryData<string, char, FontStyle, string> FallbackSources => new()
    {
        { LatinThenHangul, 'A', FontStyle.Normal, "DejaVu" },
        { LatinThenHangul, 'A', FontStyle.Bold, "DejaVu bold" },
        { LatinThenHangul, '한', FontStyle.Normal, "Nanum" },
        { LatinThenHangul, '한', FontStyle.BoldAndItalic, "Nanum bold" },
        { HanThenHangul, '가', FontStyle.Normal, "Nanum" },
        { HanThenHangul, '中', FontStyle.Normal, "Droid" },
        { HanThenHangul, 'の', FontStyle.Bold, "Droid" },
        { HanThenHangul, '!', FontStyle.Normal, "Nanum" },
    };

    /// <summary>
    /// The ranges copy the bytes they cut, so the shared regular face stays whole.
    /// </summary>
    public static TheoryData<string, byte[]> MalformedFiles => new()
    {
        { "empty", [] },
        { "text", "this is not a font at all, only words"u8.ToArray() },
        { "truncated", Regular[..2000] },
        { "directory only", Regular[..300] },
    };

    [Fact]
    public void GlyphsStandOnTheBaselineWithTheirOwnWidths()
    {
        var font = DejaVu();
        font.RequestCharacters(" Wig", Size);

        var space = Record(font, ' ');
        Assert.True(space.Advance > 0);
        // A space moves the pen but draws nothing, so it has a record with an advance and an empty
        // rectangle.
        Assert.Equal((0, 0), (space.GlyphWidth, space.GlyphHeight));
        Assert.True(Record(font, 'W').GlyphWidth > Record(font, 'i').GlyphWidth);
        Assert.True(Record(font, 'W').Advance > Record(font, 'i').Advance);
        // Heights are measured from the baseline at 0, so the tail of the g lies below it. The W
        // stands on the line, with one pixel allowed for rounding.
        Assert.True(Record(font, 'g').MinY < 0);
        Assert.InRange(Record(font, 'W').MinY, -1, 1);
        Assert.True(Record(font, 'W').MaxY > Size / 2);
    }

    [Fact]
    public void GlyphsStandUprightAndItalicsLeanRight()
    {
        var font = DejaVu();
        font.RequestCharacters("T", Size);
        font.RequestCharacters("l", Size, FontStyle.Italic);
        var upright = Record(font, 'T');
        var leaning = Record(font, 'l', FontStyle.Italic);

        // Near its top the T is crossbar and near its foot only stem, so an upside-down glyph
        // would fail. Rows 1 and GlyphHeight - 2 skip the outermost rows, which may be only partly
        // covered.
        Assert.True(Row(font, upright, fromTop: 1).Coverage > 4 * Row(font, upright, fromTop: upright.GlyphHeight - 2).Coverage);
        // In a slanted l the weight of the upper row lies further right than that of the lower
        // one, here by more than 5 pixels.
        Assert.True(Row(font, leaning, fromTop: 1).Centre > Row(font, leaning, fromTop: leaning.GlyphHeight - 2).Centre + 5);
    }

    [Theory]
    [MemberData(nameof(StyledGlyphs))]
    public void StylesChangeTheGlyph(string boldSource, FontStyle style, char character)
    {
        var font = boldSource == "bold face" ? DejaVu() : Font.FromBytes(Regular, "DejaVuSans");
        font.RequestCharacters(character.ToString(), Size);
        font.RequestCharacters(character.ToString(), Size, style);

        var normal = Record(font, character);
        var styled = Record(font, character, style);
        Assert.Equal(style, styled.Style);
        // Only a bold style has to widen the advance; slanting alone need not.
        if ((style & FontStyle.Bold) != 0)
        {
            Assert.True(styled.Advance > normal.Advance);
        }

        Assert.True(styled.MaxX > normal.MaxX);
        // Bold must add more than a tenth of the coverage, while a slant moves the pixels and may
        // lose up to a tenth to rounding.
        Assert.True(Coverage(font, styled) > Coverage(font, normal) * ((style & FontStyle.Bold) != 0 ? 1.1 : 0.9));
    }

    [Fact]
    public void ManyLargeGlyphsGrowTheAtlasAndTellWhoDrawsWithIt()
    {
        var font = DejaVu();
        var told = new List<string>();
        // A named local function, so that the handler added to the static event can be removed
        // again by the same name.
        void OnAnyFont(Font rebuilt) => told.Add("any:" + rebuilt.Name);
        Font.TextureRebuilt += OnAnyFont;
        font.AtlasRebuilt += () => told.Add("own");
        try
        {
            font.RequestCharacters(ManyCharacters, 128);
        }
        finally
        {
            // The event is static and would otherwise go on calling this handler for fonts of
            // later tests, even when the request above throws.
            Font.TextureRebuilt -= OnAnyFont;
        }

        Assert.True(font.Texture.Width * font.Texture.Height > FirstAtlasArea);
        // One notice of each kind for the whole request, however many glyphs it added, and the
        // font's own event comes before the static one.
        Assert.Equal(["own", "any:DejaVuSans"], told);
        Assert.All(ManyCharacters, character => Assert.True(font.GetCharacterInfo(character, out _, 128)));
    }

    [Fact]
    public void RecordsAfterARebuildPointAtTheGlyphsPixels()
    {
        var font = DejaVu();
        font.RequestCharacters("AgЖ", Size, FontStyle.Bold);
        // ToList measures now. A lazy query would run only at the comparison, after the rebuild,
        // and compare the new atlas with itself.
        var before = "AgЖ".Select(character => Coverage(font, Record(font, character, FontStyle.Bold))).ToList();
        var rebuilds = 0;
        font.AtlasRebuilt += () => rebuilds++;

        font.RequestCharacters(ManyCharacters, 128);

        Assert.True(rebuilds > 0);
        var after = "AgЖ".Select(character => Coverage(font, Record(font, character, FontStyle.Bold))).ToList();
        // Equal sums before and after show that each record moved along with its pixels; the check
        // below rules out that both were simply empty.
        Assert.Equal(before, after);
        Assert.All(after, coverage => Assert.True(coverage > 0));
    }

    [Fact]
    public void RequestingPresentCharactersAgainChangesAndAllocatesNothing()
    {
        var font = DejaVu();
        var rebuilds = 0;
        font.AtlasRebuilt += () => rebuilds++;
        font.RequestCharacters(ManyCharacters, 128);
        // The first request fills the atlas and may rebuild it, so counting starts again for the
        // repeated one.
        rebuilds = 0;
        var version = font.Texture.Version;
        var records = ManyCharacters.Select(character => Record(font, character, size: 128)).ToList();

        // The counter covers the current thread only, and anything allocated between the two
        // readings would count, so the assertions wait until after the second.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        font.RequestCharacters(ManyCharacters, 128);
        font.GetCharacterInfo('Q', out _, 128);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Assert.Equal(0, allocated);
        Assert.Equal(0, rebuilds);
        Assert.Equal(version, font.Texture.Version);
        Assert.Equal(records, ManyCharacters.Select(character => Record(font, character, size: 128)));
    }

    [Fact]
    public void TheSameRequestsGiveTheSameAtlas()
    {
        // Placement in the atlas may depend on the order of requests, so both fonts go through the
        // same calls with mixed sizes and styles.
        Font Fill()
        {
            var font = DejaVu();
            font.RequestCharacters("Hello, world", 40);
            font.RequestCharacters("Ёлка", 90, FontStyle.Italic);
            font.RequestCharacters(ManyCharacters, 128, FontStyle.Bold);
            return font;
        }

        var (first, second) = (Fill(), Fill());

        // Compares the whole texture, and the records below add the texture corners, so the glyphs
        // must also lie in the same places.
        Assert.Equal(first.Texture.Pixels, second.Texture.Pixels);
        Assert.True(first.GetCharacterInfo('Ё', out var expected, 90, FontStyle.Italic));
        Assert.True(second.GetCharacterInfo('Ё', out var actual, 90, FontStyle.Italic));
        Assert.Equal(expected, actual);
    }

    [Theory]
    [MemberData(nameof(AbsentGlyphs))]
    public void GlyphsTheFontCannotGiveHaveNoRecord(char character, int size)
    {
        var font = DejaVu();
        var version = font.Texture.Version;

        font.RequestCharacters(character.ToString(), size);

        Assert.False(font.GetCharacterInfo(character, out _, size));
        // An unchanged version shows that the refused request did not touch the atlas.
        Assert.Equal(version, font.Texture.Version);
    }

    [Fact]
    public void AFullAtlasKeepsTheGlyphsOfTheLatestRequest()
    {
        var font = DejaVu();
        const string first = "ABCDEFGHIJKLMNOPQRST";
        const string latest = "UVWXYZБДЖЗИЛФЦШЩЮЯ";
        font.RequestCharacters(first, Font.MaxSize);
        var rebuilds = 0;
        font.AtlasRebuilt += () => rebuilds++;

        // The two strings share no character, so nothing drawn for the first can serve the second,
        // and at the largest size the atlas cannot hold both.
        font.RequestCharacters(latest, Font.MaxSize);

        Assert.True(rebuilds > 0);
        Assert.All(latest, character => Assert.True(Coverage(font, Record(font, character, size: Font.MaxSize)) > 0));
        // At least one early glyph must be gone; which ones, and how many, is left open.
        Assert.Contains(first, character => !font.GetCharacterInfo(character, out _, Font.MaxSize));
    }

    [Fact]
    public void LineMetricsGrowWithTheSize()
    {
        var font = DejaVu();

        var small = font.GetLineMetrics(32);
        var large = font.GetLineMetrics(64);

        // Descent is negative because it lies below the baseline, so Ascent - Descent is the full
        // height of a line without its gap.
        Assert.True(small.Ascent > 0 && small.Descent < 0);
        Assert.True(small.LineHeight >= small.Ascent - small.Descent);
        Assert.Equal(small.LineHeight * 2, large.LineHeight, 3);
    }

    [Theory]
    [MemberData(nameof(FallbackSources))]
    public void EachCharacterComesFromTheFirstFaceThatHasItOrIsPreferredForIt(string chain, char character, FontStyle style, string source)
    {
        var font = Chain(chain);
        var alone = Single(source);
        // A bold file is bold already, so the lone font is asked without the Bold flag, or it
        // would be thickened on top. "Nanum bold" with BoldAndItalic is asked for Italic only,
        // while "Droid" has no bold file and keeps the flag.
        var aloneStyle = source.EndsWith(" bold", StringComparison.Ordinal) ? style & ~FontStyle.Bold : style;
        var text = character.ToString();

        font.RequestCharacters(text, Size, style);
        alone.RequestCharacters(text, Size, aloneStyle);

        var expected = Record(alone, character, aloneStyle);
        var actual = Record(font, character, style);
        // Shape drops the atlas position, which differs between the two fonts, and the style is
        // levelled because the lone bold face was asked without Bold.
        Assert.Equal(Shape(expected), Shape(actual) with { Style = aloneStyle });
        Assert.Equal(Pixels(alone, expected), Pixels(font, actual));
    }

    [Fact]
    public void AFallbackKeepsTheFirstFacesLinesAndAnAtlasOfItsOwn()
    {
        var first = DejaVu();
        var fallback = Nanum();
        var font = first.WithFallback(fallback);
        var fallbackVersion = fallback.Texture.Version;

        // The second character is in neither face, so the whole chain is searched and still gives
        // no record.
        font.RequestCharacters("한\u0378", Size);

        // WithFallback returns a new font and leaves the first one without the fallback's
        // characters.
        Assert.True(font.HasCharacter('한') && !first.HasCharacter('한'));
        Assert.False(font.GetCharacterInfo('\u0378', out _, Size));
        Assert.Equal(first.GetLineMetrics(Size), font.GetLineMetrics(Size));
        // The combined font draws into its own texture, so using it must not change the
        // fallback's.
        Assert.Equal(fallbackVersion, fallback.Texture.Version);
        Assert.NotSame(fallback.Texture, font.Texture);
    }

    [Theory]
    [MemberData(nameof(MalformedFiles))]
    public void MalformedFilesAreRefusedWithTheirName(string name, byte[] data)
    {
        var error = Assert.Throws<InvalidDataException>(() => Font.FromBytes(data, name));

        Assert.Contains($"\"{name}\"", error.Message);
    }

    [Fact]
    public void OneFileReadOnceServesFontsOnSeveralThreadsAlike()
    {
        var regular = FontFile.Read(ShippedFaces.PathOf("DejaVuSans.ttf"));
        var bold = FontFile.Read(ShippedFaces.PathOf("DejaVuSans-Bold.ttf"));
        var expected = DejaVu();
        expected.RequestCharacters("Ж", Size, FontStyle.Bold);
        var record = Record(expected, 'Ж', FontStyle.Bold);

        // ToList starts all four tasks before the first result is awaited; without it the lazy
        // query would start and await them one by one, and nothing would run side by side.
        var fonts = Enumerable.Range(0, 4)
            .Select(_ => Task.Run(() =>
            {
                var font = Font.FromFiles(regular, "DejaVuSans", bold);
                font.RequestCharacters("Ж", Size, FontStyle.Bold);
                return font;
            }))
            .ToList()
            .Select(task => task.GetAwaiter().GetResult());

        foreach (var font in fonts)
        {
            var actual = Record(font, 'Ж', FontStyle.Bold);
            Assert.Equal(Shape(record), Shape(actual));
            Assert.Equal(Pixels(expected, record), Pixels(font, actual));
        }
    }

    [Fact]
    public void AFaceBeyondTheFileIsRefused()
    {
        // Face indexes count from 0 and this file holds a single face, so 1 is already past the
        // end.
        Assert.Throws<InvalidDataException>(() => Font.FromBytes(Regular, "DejaVuSans", faceIndex: 1));
    }

    private static Font DejaVu() => Font.FromBytes(Regular, "DejaVuSans", Bold);

    private static Font Nanum() => Font.FromBytes(ShippedFaces.NanumGothic, "NanumGothic", ShippedFaces.NanumGothicBold);

    /// <summary>
    /// The face name picks the file and also becomes the font's name. Names not listed fall through
    /// to Droid.
    /// </summary>
    private static Font Single(string face) => Font.FromBytes(
        face switch
        {
            "DejaVu" => Regular,
            "DejaVu bold" => Bold,
            "Nanum" => ShippedFaces.NanumGothic,
            "Nanum bold" => ShippedFaces.NanumGothicBold,
            _ => ShippedFaces.DroidSansFallback,
        },
        face);

    /// <summary>
    /// Nanum is given the Hangul syllables as its preferred range, so it is asked for '가' before
    /// Droid. '!' lies outside that range and reaches Nanum only because Droid does not have it.
    /// </summary>
    private static Font Chain(string chain) => chain == LatinThenHangul
        ? DejaVu().WithFallback(Nanum())
        : Single("Droid").WithFallback(Nanum(), UnicodeRanges.HangulSyllables);

    // A record without its place in the atlas.
    private static CharacterInfo Shape(CharacterInfo info) =>
        info with { UvTopLeft = default, UvTopRight = default, UvBottomRight = default, UvBottomLeft = default };

    /// <summary>
    /// Only looks the glyph up and fails the test if it is missing, so the same character, size and
    /// style must have been requested before.
    /// </summary>
    private static CharacterInfo Record(Font font, char character, FontStyle style = FontStyle.Normal, int size = Size)
    {
        Assert.True(font.GetCharacterInfo(character, out var info, size, style), $"no record for '{character}'");
        return info;
    }

    /// <summary>The coverage of one row of the glyph in the atlas, and where along the row its weight lies.</summary>
    private static (long Coverage, float Centre) Row(Font font, CharacterInfo info, int fromTop)
    {
        var texture = font.Texture;
        var left = (int)MathF.Round(info.UvTopLeft.X * texture.Width);
        // Texture rows count upwards and the top corner is the edge above the glyph, so the top
        // row is one less: with the edge at 40, fromTop 1 reads row 38.
        var y = (int)MathF.Round(info.UvTopLeft.Y * texture.Height) - 1 - fromTop;
        long sum = 0;
        long moment = 0;
        for (var x = 0; x < info.GlyphWidth; x++)
        {
            var alpha = texture.GetPixel(left + x, y).A;
            sum += alpha;
            moment += alpha * x;
        }

        // The centre is the mean column weighted by alpha: 0, 255, 255 gives 765 / 510 = 1.5. A
        // row without coverage returns 0 instead of dividing by zero.
        return (sum, sum == 0 ? 0 : (float)moment / sum);
    }

    private static long Coverage(Font font, CharacterInfo info) => Pixels(font, info).Sum(alpha => (long)alpha);

    /// <summary>The glyph coverage found in the atlas under the record's texture corners, row by row.</summary>
    private static List<byte> Pixels(Font font, CharacterInfo info)
    {
        var texture = font.Texture;
        var left = (int)MathF.Round(info.UvBottomLeft.X * texture.Width);
        var bottom = (int)MathF.Round(info.UvBottomLeft.Y * texture.Height);
        var right = (int)MathF.Round(info.UvTopRight.X * texture.Width);
        var top = (int)MathF.Round(info.UvTopRight.Y * texture.Height);
        // The corners must span exactly the recorded size, so a flipped or scaled mapping fails
        // here before any pixel is compared. Right and top are exclusive, and an empty glyph gives
        // an empty list.
        Assert.Equal((info.GlyphWidth, info.GlyphHeight), (right - left, top - bottom));
        var pixels = new List<byte>(info.GlyphWidth * info.GlyphHeight);
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
            {
                pixels.Add(texture.GetPixel(x, y).A);
            }
        }

        return pixels;
    }
}

/*
 * Checks how a label's rich text is parsed into a shown text and one TextInfo record per
 * character. A test passes tagged text to TextWorld.Label, then compares ProcessedText with the
 * expected string and reads size, style, font, colour or picture from Info or from the finished
 * mesh. Names in tags are looked up in the world's TextData, so entries a test adds must be there
 * before its label is made.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Orvane.UI;

namespace Game.Tests.Labels;

public sealed class TagTests : IDisposable
{
    /// <summary>
    /// It equals none of the tag colours below, so a tag that was ignored can be told from one that
    /// was applied.
    /// </summary>
    private static readonly Color LabelColor = new(0.2f, 0.4f, 0.6f);
    private readonly TextWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A tag stays when its form is wrong, as with s lacking an argument or b having one. In the
    /// fifth row the unclosed "&lt;x" stays while the b tag inside it is taken out. An unknown
    /// picture vanishes without a trace, and a known one leaves a backtick as the character that
    /// holds its place.
    /// </summary>
    public static TheoryData<string, string> WrittenAsIs => new()
    {
        { "<s>x", "<s>x" },
        { "<b=1>x", "<b=1>x" },
        { "a<br/>b", "a<br/>b" },
        { "a < b", "a < b" },
        { "<x<b>y", "<xy" },
        { "a<br>b", "a\nb" },
        { "<q=Nothing>a", "a" },
        { "<q=Star>a", "`a" },
    };

    [Theory]
    [MemberData(nameof(WrittenAsIs))]
    public void OnlyKnownTagsAreRemovedAndTheRestStaysAsWritten(string text, string shown)
    {
        var label = world.Label(text, l => l.RichText = true);

        Assert.Equal(shown, label.ProcessedText);
        // One record per shown character holds here because no row ends with a tag; a trailing tag
        // adds a record.
        Assert.Equal(shown.Length, label.Info.Count);
    }

    [Fact]
    public void WithoutRichTextEveryTagIsDrawnAsWritten()
    {
        var label = world.Label("<c=red>A</c>");

        Assert.Equal("<c=red>A</c>", label.ProcessedText);
    }

    /// <summary>
    /// Three hex digits are doubled, so F00 reads as FF0000, and a fourth pair is alpha: 80 is 128
    /// of 255. "leaf" comes from the style asset. A leading # or a capital in the name makes the
    /// tag unknown, and the label's colour stays.
    /// </summary>
    public static TheoryData<string, Color> TagColours => new()
    {
        { "<c=FF0000>A", Color.Red },
        { "<c=F00>A", Color.Red },
        { "<c=00ff0080>A", new Color(0f, 1f, 0f, 128f / 255f) },
        { "<c=red>A", Color.Red },
        { "<c=leaf>A", new Color(0.2f, 0.8f, 0.3f) },
        { "<c=#FF0000>A", LabelColor },
        { "<c=Red>A", LabelColor },
    };

    [Theory]
    [MemberData(nameof(TagColours))]
    public void ColourTagsReadHexCodesNamesAndTheStyleAssetElseKeepTheLabelColour(string text, Color expected)
    {
        var label = world.Label(text, l =>
        {
            l.RichText = true;
            l.Color = LabelColor;
        });

        var colors = label.TextMesh!.Colors;
        Assert.Equal(ToBytes(expected), colors[0]);
        Assert.Equal(ToBytes(expected), colors[3]);
    }

    /// <summary>
    /// With a label scale of 0.5, s multiplies, so 2 gives 1, while size replaces the scale, so 2
    /// gives 2. The cap applies to the number in the tag before the scale, hence half the maximum
    /// for s. Closing tags return to 0.5.
    /// </summary>
    public static TheoryData<string, float> SizeTags => new()
    {
        { "<s=2>A", 1f },
        { "<size=2>A", 2f },
        { "<size=x>A", 0.5f },
        { "<size=NaN>A", 0.5f },
        { "<size=Infinity>A", 0.5f },
        { "<s=-3>A", 0.5f },
        { "<size=0>A", 0.5f },
        { "<size=1e30>A", Orvane.UI.Text.MaxTagSize },
        { "<s=1e30>A", Orvane.UI.Text.MaxTagSize * 0.5f },
        { "<size=2></size>A", 0.5f },
        { "<s=3></s>A", 0.5f },
    };

    /// <summary>A size tag that is no finite positive number leaves the size alone; a huge one is capped.</summary>
    [Theory]
    [MemberData(nameof(SizeTags))]
    public void SizeTagsScaleOrSetTheSizeAndIgnoreWhatIsNoSize(string text, float size)
    {
        var label = world.Label(text, l =>
        {
            l.RichText = true;
            l.Scale = 0.5f;
            // The boundary is vast so that even capped text is not shrunk to fit; the factor of 1
            // below confirms it.
            l.Boundary = new Vector2(1e6f, 1e6f);
        });

        Assert.Equal(1f, label.FactorSize);
        Assert.Equal(size, label.Info[0].Size, 4);
    }

    [Fact]
    public void BoldAndItalicTagsSwitchTheStyleWithoutCounting()
    {
        // The first closing b ends bold although two were opened, so B is normal. D has both
        // styles, and closing i leaves E bold.
        var label = world.Label("<b><b>A</b>B<i>C<b>D</i>E", l => l.RichText = true);

        Assert.Equal("ABCDE", label.ProcessedText);
        Assert.Equal(
            [FontStyle.Bold, FontStyle.Normal, FontStyle.Italic, FontStyle.BoldAndItalic, FontStyle.Bold],
            label.Info.Select(info => info.CharacterInfo.Style));
    }

    [Fact]
    public void AFontTagPicksTheFirstEntryWhoseNameHoldsItsArgument()
    {
        // Part of a name is enough: CJ finds CJK and Glo finds Global. After the closing tag B has
        // no font entry, while A, ahead of any tag, carries Global.
        var label = world.Label("A<f=CJ>中</f>B<f=Glo>C", l => l.RichText = true);

        Assert.Equal(["Global", "CJK", null, "Global"], label.Info.Select(info => info.FontData?.Name));
        Assert.True(label.Info[1].CharacterInfo.GlyphWidth > 0, "The CJK font draws its character.");
    }

    [Fact]
    public void ATextEndingWithATagHasOneRecordMoreButDrawsTheSame()
    {
        // The tag at the end leaves a third record for two characters. It must not reach the mesh,
        // so code that pairs records with characters cannot rely on equal counts.
        var tagged = world.Label("AB<c=red>", l => l.RichText = true);
        var plain = world.Label("AB", l => l.RichText = true);

        Assert.Equal(3, tagged.Info.Count);
        Assert.Equal(plain.TextMesh!.Vertices, tagged.TextMesh!.Vertices);
    }

    [Fact]
    public void GradientsAreFoundByNameTheLaterOfTwoWinningPicturesTheEarlier()
    {
        // Both new entries reuse a name that TextWorld has already registered, and they stand
        // behind the old ones in their lists. The gradient tag must find the new entry, the
        // picture tag the old one.
        var later = new GradientData { Name = TextWorld.GradientName };
        world.Data.Gradients.Add(later);
        world.Data.Quads.Add(new QuadData { Name = TextWorld.PictureName });

        var label = world.Label("<c=Sunset>A</c><q=Star>", l => l.RichText = true);

        Assert.Same(later, label.Info[0].GradientData);
        Assert.Null(label.Info[0].ColorData);
        Assert.Same(world.Picture, label.Info[1].QuadData);
    }

    /// <summary>Remote texts and players' names are shown as written: a "&lt;" in them never opens a tag.</summary>
    [Fact]
    public void APlainValueNeverInterpretsTags()
    {
        var label = world.Label(string.Empty, l => l.RichText = true);

        // RichText is on, so only the choice of setter keeps the tags as text. The same string
        // through SetValue loses them, and ProcessedText is current right after either call.
        label.SetPlainValue("<c=red>Bob<br>", true);
        Assert.Equal("<c=red>Bob<br>", label.ProcessedText);

        label.SetValue("<c=red>Bob<br>", true);
        Assert.Equal("Bob\n", label.ProcessedText);
    }

    /// <summary>
    /// The cast cuts the fraction off, as the mesh colours do: 0.3 * 255 is 76.5 and becomes 76.
    /// Rounding here would make the comparison fail.
    /// </summary>
    private static Color32 ToBytes(Color color) =>
        new((byte)(color.R * 255f), (byte)(color.G * 255f), (byte)(color.B * 255f), (byte)(color.A * 255f));
}

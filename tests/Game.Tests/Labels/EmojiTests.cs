/*
 * Checks how emoji are recognised, cut from text, painted and placed in labels. The sequence cases
 * test EmojiHelper alone, the texture and painter tests work on raw pixels, and the rest build
 * labels through a TextWorld, which is made anew for each test and disposed after it. Label tests
 * read the shared emoji tables on the Text class, where the first label to use an emoji decides
 * its texture.
 */
using Engine;
using Orvane.UI;
using Platform.Emoji;

namespace Game.Tests.Labels;

public sealed class EmojiTests : IDisposable
{
    private const string Grin = "\U0001F600";
    private const string ThumbsUp = "\U0001F44D";
    private const string MediumSkin = "\U0001F3FD";
    /// <summary>
    /// Three emoji of two code units each, held together by two joiners of one unit: 2 + 1 + 2 + 1
    /// + 2 = 8.
    /// </summary>
    private const string Family = "\U0001F468\u200D\U0001F469\u200D\U0001F467";
    /// <summary>
    /// A flag is a pair of regional indicators, two code units each, so it is four units long.
    /// </summary>
    private const string France = "\U0001F1EB\U0001F1F7";

    private readonly TextWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Lengths count UTF-16 units, not characters. Thumb, skin tone, joiner and grin make 2 + 2 + 1
    /// + 2 = 7, while two grins side by side stay separate, so the first ends at 2.
    /// </summary>
    public static TheoryData<string, int> Sequences => new()
    {
        // text, code units of the emoji at its start (0: none starts there)
        { "1\uFE0F\u20E3", 3 },
        { "1", 0 },
        { "1a", 0 },
        { "#\uFE0F", 2 },
        { "\u2764\uFE0F", 2 },
        { ThumbsUp + MediumSkin + "a", 4 },
        { ThumbsUp + MediumSkin + "\u200D" + Grin, 7 },
        { Family, 8 },
        { France + "x", 4 },
        { Grin + Grin, 2 },
        { "\u231A", 1 },
        { "\u2192", 0 },
        { "\u2500", 0 },
        { "\u2C80", 0 },
        // A lone surrogate does not survive the test case's name, so a different letter after each keeps the two cases apart.
        { "\uDE00x", 0 },
        { "\uD83Dy", 0 },
    };

    /// <summary>Emoji are told by the Extended_Pictographic property: arrows, box drawing and Coptic letters stay text.</summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void EmojiSequencesEndWhereTheirModifiersJoinersAndFlagPairsEnd(string text, int length)
    {
        Assert.Equal(length > 0, EmojiHelper.IsEmoji(text, 0));
        if (length > 0)
        {
            Assert.Equal(text[..length], EmojiHelper.GetFirstEmoji(text, 0));
        }
    }

    [Fact]
    public void AnEmojiBecomesOnePictureOfTheFaceInTheLine()
    {
        var label = world.Label("a" + Grin + "b", l => l.AllowEmoji = true);

        // The emoji's two code units become one placeholder character, and the picture itself is
        // drawn by a separate quad.
        Assert.Equal("a`b", label.ProcessedText);
        var quad = Assert.Single(label.Quads);
        var texture = Orvane.UI.Text.Emojis[Grin].Texture;
        Assert.Equal(64, texture.Width);
        Assert.Contains(texture.Pixels, pixel => pixel.A > 200);
        Assert.Same(texture, quad.Renderer.Material!.MainTexture);
        Assert.True(Orvane.UI.Text.QuadEmojis[Grin].Center);
    }

    [Fact]
    public void WithoutEmojiTheirCodeUnitsAreDropped()
    {
        var label = world.Label("a" + Grin + "b");

        Assert.Equal("ab", label.ProcessedText);
        Assert.Empty(label.Quads);
    }

    [Theory]
    [InlineData(512, 256)]
    [InlineData(4, 8)]
    public void EmojiTexturesAreClampedToEightTo256Pixels(int quality, int size)
    {
        var emoji = new EmojiTexture(Grin, quality, quality);

        Assert.Equal(size, emoji.Texture.Width);
        Assert.Equal(size, emoji.Texture.Height);
        Assert.Equal(2, emoji.Length);
    }

    [Fact]
    public void TheFirstLabelToMeetAnEmojiFixesItsTextureForAll()
    {
        // This emoji appears in no other test here, so the first label below is the one that
        // creates its texture. The second label's quality of 32 then has no effect on the 64 pixel
        // width.
        const string Cat = "\U0001F431";
        var first = world.Label(Cat, l => l.AllowEmoji = true);
        var second = world.Label(Cat, l =>
        {
            l.AllowEmoji = true;
            l.Quality = 32;
        });

        Assert.Same(first.Quads[0].Renderer.Material, second.Quads[0].Renderer.Material);
        Assert.Equal(64, Orvane.UI.Text.Emojis[Cat].Texture.Width);
    }

    [Fact]
    public void ThePainterFillsTheBufferFromTheBottomRowAndRingsWhatTheFaceLacks()
    {
        var buffer = new byte[32 * 32 * 4];
        Assert.True(EmojiPainter.Render(Grin, buffer, 32, 32, true) > 0);
        // Each pixel takes four bytes with alpha last, hence the offset of 3.
        Assert.Contains(Enumerable.Range(0, 32 * 32), pixel => buffer[(pixel * 4) + 3] > 200);

        var melting = new byte[32 * 32 * 4];
        // A result of 0 means the face has no such glyph, yet the buffer is still drawn on: a ring
        // with a clear centre, checked at pixel (16, 16).
        Assert.Equal(0, EmojiPainter.Render("\U0001FAE0", melting, 32, 32, true));
        Assert.True(melting[(((16 * 32) + 16) * 4) + 3] == 0, "The ring leaves its middle clear.");
        Assert.Contains(Enumerable.Range(0, 32 * 32), pixel => melting[(pixel * 4) + 3] > 200);
    }
}

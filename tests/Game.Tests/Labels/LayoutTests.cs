using System.Numerics;
using Orvane.UI;

namespace Game.Tests.Labels;

public sealed class LayoutTests : IDisposable
{
    private readonly TextWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TextThatFitsIsNeverEnlarged()
    {
        var label = world.Label("Fits", l => l.Boundary = new Vector2(10f, 10f));

        Assert.Equal(1f, label.FactorSize);
    }

    [Fact]
    public void ALineTwiceAsWideAsItsBoundaryShrinksToHalf()
    {
        var width = world.Label("Flood the board").TextSize.X;

        var label = world.Label("Flood the board", l => l.Boundary = new Vector2(width / 2f, 10f));

        Assert.Equal(0.5f, label.FactorSize, 3);
        Assert.Equal(width / 2f, label.TextSize.X, 3);
    }

    [Fact]
    public void ThreeLinesInABoxOfOneAndAHalfLinesFit()
    {
        var label = world.Label("one\ntwo\nthree", l => l.Boundary = new Vector2(100f, 1.5f));

        Assert.True(label.FactorSize <= 0.5f, $"Shrunk only to {label.FactorSize}.");
        Assert.True(label.TextSize.Y <= 1.5f + 1e-4f);
    }

    /// <summary>A line made larger by a size tag counts at its size, so tagged text does not overflow its box.</summary>
    [Fact]
    public void TheVerticalFitCountsEachLineAtItsLargestTaggedSize()
    {
        var label = world.Label("<s=2>Big</s>\nsmall", l =>
        {
            l.RichText = true;
            l.Boundary = new Vector2(100f, 2.4f);
        });

        Assert.Equal(0.8f, label.FactorSize, 3);
    }

    /// <summary>A character no font has takes no room; it used to make the widths divide by zero, and the whole label vanished.</summary>
    [Fact]
    public void ACharacterTheFontLacksTakesNoRoomAndTheRestStillDraws()
    {
        var label = world.Label("A中B", l => l.Boundary = new Vector2(10f, 10f));

        Assert.Equal(1f, label.FactorSize);
        Assert.True(float.IsFinite(label.TextSize.X) && label.TextSize.X > 0f);
        var vertices = label.TextMesh!.Vertices;
        Assert.NotEqual(vertices[0], vertices[2]);
        Assert.NotEqual(vertices[8], vertices[10]);
        Assert.All(vertices.Skip(4).Take(4), vertex => Assert.Equal(vertices[4], vertex));
        Assert.Equal(label.Info[0].Advance(0f, label.Quality, false), label.Info[2].Position.X - label.Info[0].Position.X, 4);
    }

    /// <summary>A line already laid out that fits stays whole: the long word's overflow finds no space on its own line.</summary>
    [Fact]
    public void LineBreakingBreaksAtTheLastSpaceThatFitsAndShrinksALongWord()
    {
        var letter = world.Label("n").TextSize.X;

        var label = world.Label("ab cd abcdefgh", l =>
        {
            l.LineBreaking = true;
            l.Boundary = new Vector2(letter * 5.5f, 100f);
        });

        Assert.Equal("ab cd\nabcdefgh", label.ProcessedText);
        Assert.True(label.FactorSize < 1f, "The long word shrinks to fit.");
    }

    /// <summary>A long word on a later line breaks that line only; it used to search back past the text's own line feed.</summary>
    [Fact]
    public void LineBreakingNeverReBreaksALineEndedBefore()
    {
        var firstLine = world.Label("aa bb").TextSize.X;

        var label = world.Label("aa bb\ncccccccccccc", l =>
        {
            l.LineBreaking = true;
            l.Boundary = new Vector2(firstLine * 1.2f, 100f);
        });

        Assert.Equal("aa bb\ncccccccccccc", label.ProcessedText);
    }

    [Fact]
    public void ASingleWordWiderThanTheBoundaryStaysOnOneLineAndShrinks()
    {
        var label = world.Label("  Colourful  ", l =>
        {
            l.LineBreaking = true;
            l.Boundary = new Vector2(1f, 100f);
        });

        Assert.Equal("Colourful", label.ProcessedText);
        Assert.Equal(1f, label.TextSize.X, 3);
    }

    /// <summary>Lines ended by the breaker stretch to the widest line; a line ended by the text, and the last line, stay left.</summary>
    [Fact]
    public void JustifiedLinesMeetTheWidestLineExceptThoseTheTextEnded()
    {
        var width = world.Label("aaaa bbbb cccc").TextSize.X;

        var label = world.Label("aaaa bb cc dd ee ff\nx y", l =>
        {
            l.LineBreaking = true;
            l.LineAlignment = Orvane.UI.Text.Alignment.Justified;
            l.TextAnchor = TextAnchor.UpperLeft;
            l.Boundary = new Vector2(width, 100f);
        });

        var text = label.ProcessedText;
        var lines = text.Split('\n');
        Assert.True(lines.Length >= 3, text);
        var ends = LineEnds(text);
        var widest = ends.Max(end => label.Info[end].TopRightVert.X);
        Assert.Equal(widest, label.Info[ends[0]].TopRightVert.X, 3);
        var lastLineStart = text.LastIndexOf('\n') + 1;
        Assert.Equal(0f, label.Info[lastLineStart].Position.X, 3);
        var secondLast = text.LastIndexOf('\n', lastLineStart - 2) + 1;
        Assert.Equal(0f, label.Info[secondLast].Position.X, 3);
        Assert.True(label.Info[ends[^2]].TopRightVert.X < widest - 0.01f, "The line the text ended stays left-aligned.");
    }

    public static TheoryData<TextAnchor, float, float> Anchors => new()
    {
        // anchor, where the text's left edge is in widths, where its first baseline is in sizes
        { TextAnchor.UpperLeft, 0f, -0.75f },
        { TextAnchor.UpperCenter, -0.5f, -0.75f },
        { TextAnchor.UpperRight, -1f, -0.75f },
        { TextAnchor.LowerLeft, 0f, 0.25f },
        { TextAnchor.LowerRight, -1f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void TheAnchorPointSitsAtTheOrigin(TextAnchor anchor, float left, float baseline)
    {
        var label = world.Label("Hue", l =>
        {
            l.TextAnchor = anchor;
            l.Scale = 2f;
        });

        var widest = label.Info[^1].TopRightVert.X - label.Info[0].Position.X;
        Assert.Equal(left * widest, label.Info[0].Position.X, 3);
        Assert.Equal(baseline * 2f, label.Info[0].Position.Y, 3);
    }

    [Fact]
    public void AnEmptyTextHasNoLinesAndDrawsNothing()
    {
        var label = world.Label(string.Empty);

        Assert.Equal(1f, label.FactorSize);
        Assert.Equal(Vector2.Zero, label.TextSize);
        Assert.False(label.Renderer.Enabled);
    }

    private static int[] LineEnds(string text) =>
        Enumerable.Range(0, text.Length).Where(i => i == text.Length - 1 || text[i + 1] == '\n').ToArray();
}

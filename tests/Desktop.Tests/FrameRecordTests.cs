using System.Numerics;
using Engine;
using Texture2D = Engine.Rendering.Texture2D;

namespace Desktop.Tests;

/// <summary>
/// How far a frame repeats the last one decides what the retained layer may stand in for: the
/// match must stop at the first triangle, run or pass that would paint differently, and never
/// take in depth, which the layer does not keep.
/// </summary>
public sealed class FrameRecordTests
{
    private static readonly Color32 Page = new(236, 240, 246, 255);
    private static readonly FrameShape Window = new(540, 960, false);
    private static readonly Texture2D Atlas = new(4, 4);
    private static readonly Texture2D Font = new(4, 4);

    private static readonly Dictionary<string, (Frame Next, FramePoint Matched)> Cases = new()
    {
        ["the same frame again"] = (new Frame(), new FramePoint(1, 42)),
        ["the third quad moved"] = (new Frame(NudgedQuad: 2), new FramePoint(0, 12)),
        ["a font quad moved"] = (new Frame(NudgedQuad: 5), new FramePoint(0, 30)),
        ["the board clears to another colour"] = (new Frame(BoardClear: new Color32(0, 0, 0, 255)), FramePoint.None),
        ["one quad more in the board's first run"] = (new Frame(ExtraQuads: 1), new FramePoint(0, 24)),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheMatchStopsWhereTheFrameFirstDiffers(string change)
    {
        var (next, expected) = Cases[change];
        var (record, batch, passes) = Recorded(new Frame());

        Gather(batch, passes, next);

        Assert.True(expected == record.MatchedUntil(batch, passes, Window), change);
    }

    [Fact]
    public void ADepthMaskEndsTheMatchEvenWhenItRepeats()
    {
        var (record, batch, passes) = Recorded(new Frame(InterfaceDepth: DepthUse.WriteOnly));

        Gather(batch, passes, new Frame(InterfaceDepth: DepthUse.WriteOnly));

        Assert.Equal(new FramePoint(1, 36), record.MatchedUntil(batch, passes, Window));
    }

    [Fact]
    public void ATextureDrawnAgainAtANewVersionEndsTheMatchAtItsRun()
    {
        var font = new Texture2D(4, 4);
        var (record, batch, passes) = Recorded(new Frame(), font);

        font.Apply();
        Gather(batch, passes, new Frame(), font);

        Assert.Equal(new FramePoint(0, 24), record.MatchedUntil(batch, passes, Window));
    }

    [Fact]
    public void AnotherWindowSizeOrAFirstFrameMatchesNothing()
    {
        var (record, batch, passes) = Recorded(new Frame());
        Gather(batch, passes, new Frame());

        Assert.Equal(FramePoint.None, record.MatchedUntil(batch, passes, Window with { Width = 541 }));
        Assert.Equal(FramePoint.None, new FrameRecord().MatchedUntil(batch, passes, Window));
    }

    /// <summary>
    /// Two passes: a board pass of an atlas run of four quads and a font run of two, then an
    /// interface pass of one quad, which a mask makes draw with depth.
    /// </summary>
    private sealed record Frame(int NudgedQuad = -1, DepthUse InterfaceDepth = DepthUse.Off, Color32? BoardClear = null, int ExtraQuads = 0);

    private static (FrameRecord Record, VertexBatch Batch, List<PreparedPass> Passes) Recorded(Frame frame, Texture2D? font = null)
    {
        var record = new FrameRecord();
        var batch = new VertexBatch();
        var passes = new List<PreparedPass>();
        Gather(batch, passes, frame, font);
        record.Record(batch, passes, Window);
        return (record, batch, passes);
    }

    /// <summary>Gathers a frame into the batch as the renderer does, the last frame's triangles forgotten first.</summary>
    private static void Gather(VertexBatch batch, List<PreparedPass> passes, Frame frame, Texture2D? font = null)
    {
        batch.EndFrame();
        passes.Clear();
        batch.BeginPass();
        batch.BeginRun(Atlas, DepthUse.Off, true);
        for (var quad = 0; quad < 4 + frame.ExtraQuads; quad++)
        {
            AddQuad(batch, quad, frame.NudgedQuad == quad);
        }

        batch.BeginRun(font ?? Font, DepthUse.Off, true);
        AddQuad(batch, 4, frame.NudgedQuad == 4);
        AddQuad(batch, 5, frame.NudgedQuad == 5);
        passes.Add(new PreparedPass(0, 0, 540, 960, true, frame.BoardClear ?? Page, false, batch.EndPass()));

        batch.BeginPass();
        batch.BeginRun(Atlas, frame.InterfaceDepth, true);
        AddQuad(batch, 6, false);
        passes.Add(new PreparedPass(0, 0, 540, 960, false, Page, frame.InterfaceDepth != DepthUse.Off, batch.EndPass()));
    }

    /// <summary>A small quad in a row; a nudged one sits a hair to the right.</summary>
    private static void AddQuad(VertexBatch batch, int index, bool nudged)
    {
        var left = (-1f + (index * 0.2f)) + (nudged ? 0.001f : 0f);
        var corners = new[] { (0f, 0f), (0.1f, 0f), (0.1f, 0.1f), (0f, 0f), (0.1f, 0.1f), (0f, 0.1f) };
        foreach (var (x, y) in corners)
        {
            batch.Add(new Vector3(left + x, y, 0f), new Vector2(x, y), Color32.White);
        }
    }
}

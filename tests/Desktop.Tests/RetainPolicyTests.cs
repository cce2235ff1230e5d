namespace Desktop.Tests;

/// <summary>
/// The layer is worth its copy only for a part of the frame that stays put and covers enough of
/// the window; it must be given up the first frame that draws that part differently, and it must
/// not be redrawn at every short pause of an animation.
/// </summary>
public sealed class RetainPolicyTests
{
    private static readonly FramePoint Board = new(0, 3000);
    private static readonly FramePoint BoardAndCells = new(0, 4000);

    [Fact]
    public void AStillFrameIsRetainedOnceAfterAFewRepeats()
    {
        var policy = new RetainPolicy((_, _) => 1f);

        var redraws = Enumerable.Range(0, 20).Select(_ => policy.Update(Board)).ToList();

        Assert.Equal(RetainPolicy.FramesBeforeRetaining, redraws.IndexOf(true));
        Assert.Single(redraws, redraw => redraw);
        Assert.Equal(Board, policy.Retained);
    }

    [Fact]
    public void APartTooSmallToBeWorthItIsNeverRetained()
    {
        var policy = new RetainPolicy((_, _) => RetainPolicy.WorthwhileShare * 0.9f);

        Assert.DoesNotContain(Enumerable.Range(0, 60), _ => policy.Update(Board));
        Assert.True(policy.Retained.IsNone);
    }

    [Fact]
    public void AFrameThatRedrawsPartOfTheLayerDropsItAtOnce()
    {
        var policy = Retaining(BoardAndCells);

        Assert.False(policy.Update(Board));

        Assert.True(policy.Retained.IsNone);
    }

    [Fact]
    public void TheLayerGrowsOnlyAfterTheLongerCalm()
    {
        var policy = Retaining(Board);

        var redraws = Enumerable.Range(0, 40).Select(_ => policy.Update(BoardAndCells)).ToList();

        Assert.Equal(RetainPolicy.FramesBeforeGrowing, redraws.IndexOf(true));
        Assert.Equal(BoardAndCells, policy.Retained);
    }

    [Fact]
    public void CellsThatPauseBetweenStepsLeaveTheBoardLayerAlone()
    {
        var policy = Retaining(Board);

        for (var step = 0; step < 5; step++)
        {
            var redraws = Enumerable.Range(0, 20).Select(frame => policy.Update(frame < 15 ? Board : BoardAndCells));
            Assert.DoesNotContain(redraws, redraw => redraw);
        }

        Assert.Equal(Board, policy.Retained);
    }

    private static RetainPolicy Retaining(FramePoint point)
    {
        var policy = new RetainPolicy((_, _) => 1f);
        while (!policy.Update(point))
        {
        }

        return policy;
    }
}

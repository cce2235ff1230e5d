namespace Desktop;

/// <summary>
/// Decides frame by frame how much of the frame the retained layer holds. A part of the frame is
/// retained once it has stayed the same for a few frames and covers enough of the window to be
/// worth the copy; the layer grows only after a longer calm, so an animation that pauses between
/// steps does not have the layer redrawn at every pause; the layer is dropped the first frame
/// that draws anything of it differently.
/// </summary>
internal sealed class RetainPolicy
{
    /// <summary>Frames a part must repeat before it is first retained.</summary>
    public const int FramesBeforeRetaining = 3;

    /// <summary>Frames a longer part must repeat before the layer is redrawn to hold it: half a second at 60 frames a second.</summary>
    public const int FramesBeforeGrowing = 30;

    /// <summary>The least share of the window's pixels that retaining, or growing the layer, must spare from drawing.</summary>
    public const float WorthwhileShare = 0.25f;

    private readonly Func<FramePoint, FramePoint, float> shareBetween;
    private FramePoint lastMatched = FramePoint.None;
    private int repeats;

    /// <param name="shareBetween">The share of the window's pixels that the frame's triangles between two points cover.</param>
    public RetainPolicy(Func<FramePoint, FramePoint, float> shareBetween) => this.shareBetween = shareBetween;

    /// <summary>How far the layer holds the frame; <see cref="FramePoint.None"/> when it holds nothing.</summary>
    public FramePoint Retained { get; private set; } = FramePoint.None;

    /// <summary>
    /// Takes how far this frame repeats the last one; true when the layer must be drawn again, up
    /// to the new <see cref="Retained"/>, before this frame is drawn from it.
    /// </summary>
    public bool Update(FramePoint matched)
    {
        if (!matched.Covers(Retained))
        {
            Retained = FramePoint.None;
        }

        repeats = matched == lastMatched ? repeats + 1 : 0;
        lastMatched = matched;
        if (matched.IsNone || Retained.Covers(matched))
        {
            return false;
        }

        // A part that repeats covers the same pixels each time: it is weighed once, when it has been calm long enough.
        var calm = Retained.IsNone ? FramesBeforeRetaining : FramesBeforeGrowing;
        if (repeats != calm || shareBetween(Retained, matched) < WorthwhileShare)
        {
            return false;
        }

        Retained = matched;
        return true;
    }
}

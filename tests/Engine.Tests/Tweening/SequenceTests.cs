/*
 * Checks how a sequence lays out tweens, nested sequences, intervals and callbacks on one
 * timeline. Append places an item at the end, Join beside the previous one, and Insert at a given
 * time, while a prepended interval shifts what is already there. The tests build a sequence, step
 * the host frame by frame and compare values and callback frames with that layout. A sequence can
 * be changed only until it has begun to play.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : TweenFixture
{
    [Fact]
    public void AppendedTweensPlayInTurnEachFromWhereTheLastEnded()
    {
        var transform = NewTransform();
        var completedOnFrame = 0;
        Tween.Sequence()
            .Append(transform.ScaleTo(1.5f, 0.3f))
            .Append(transform.ScaleTo(0.95f, 0.3f))
            .Append(transform.ScaleTo(1f, 0.2f))
            .OnComplete(() => completedOnFrame = Time.FrameCount);

        Host.Step(3);
        Assert.Equal(1.5f, transform.LocalScale.X, 4);
        Host.Step(2);
        // Two thirds into the second tween the scale is about 1.01. The range only demands that it
        // has left 1.5 and not yet reached 0.95.
        Assert.InRange(transform.LocalScale.X, 0.96f, 1.49f);
        Host.Step();
        Assert.Equal(0.95f, transform.LocalScale.X, 4);
        Host.Step();
        Assert.Equal(0, completedOnFrame);
        Host.Step();
        Assert.Equal(Vector3.One, transform.LocalScale);
        // The parts last 0.3 + 0.3 + 0.2 seconds, eight frames, and the frame before must not have
        // completed.
        Assert.Equal(8, completedOnFrame);
    }

    [Fact]
    public void JoinedTweensRunTogetherAndInsertedOnesStartAtTheirTime()
    {
        var left = NewTransform("left");
        var right = NewTransform("right");
        var late = NewTransform("late");
        var inner = Tween.Sequence().Append(right.LocalMoveXTo(4f, 0.4f).SetEase(Ease.Linear));
        Tween.Sequence()
            .Join(left.LocalMoveXTo(2f, 0.4f).SetEase(Ease.Linear))
            .Join(inner)
            .Insert(0.5f, late.LocalMoveXTo(1f, 0.2f).SetEase(Ease.Linear));

        Host.Step(2);
        Assert.Equal(1f, left.LocalPosition.X, 4);
        Assert.Equal(2f, right.LocalPosition.X, 4);

        Host.Step(3);
        // Five frames are exactly the insert time, so the late move is at its start; the next two
        // frames bring it to its half and its end.
        Assert.Equal(0f, late.LocalPosition.X, 4);
        Host.Step();
        Assert.Equal(0.5f, late.LocalPosition.X, 4);
        Host.Step();
        Assert.Equal(1f, late.LocalPosition.X);
    }

    [Fact]
    public void CallbacksAndIntervalsKeepTheirPlaceOnTheTimeline()
    {
        // Shorter frames than the fixture's let a callback at 0.25 seconds fall on a frame of its
        // own.
        Host.FrameSeconds = 0.05f;
        var transform = NewTransform();
        var frames = new Dictionary<string, int>();
        void Mark(string name) => frames[name] = Time.FrameCount;
        var sequence = Tween.Sequence()
            .Append(transform.LocalMoveXTo(1f, 0.3f))
            .AppendCallback(() => Mark("after move"))
            .AppendInterval(0.2f)
            .AppendCallback(() => Mark("after interval"))
            .InsertCallback(0.25f, () => Mark("inserted"))
            .PrependInterval(0.1f)
            .OnComplete(() => Mark("complete"));

        Host.Step(2);
        Assert.Equal(0f, transform.LocalPosition.X);

        // Two frames beyond the end; a callback that fired again there would overwrite its frame
        // number and break the comparison.
        Host.Step(12);
        Assert.Equal(0.6f, sequence.Duration, 5);
        Assert.Equal(new Dictionary<string, int> { ["inserted"] = 7, ["after move"] = 8, ["after interval"] = 12, ["complete"] = 12 }, frames);
    }

    [Fact]
    public void RewoundSequenceShowsTheStartOfItsFirstTween()
    {
        var transform = NewTransform();
        var sequence = Tween.Sequence()
            .Append(transform.LocalMoveXTo(1f, 0.2f))
            .Append(transform.LocalMoveXTo(3f, 0.2f));
        Host.Step(3);

        sequence.Rewind();
        // Stepping on shows that a rewound sequence stays at the start and does not play by
        // itself.
        Host.Step(3);

        // The rewind happens during the second move, which began at 1, so it must undo both moves
        // to get back to 0.
        Assert.Equal(0f, transform.LocalPosition.X);
        Assert.False(sequence.IsPlaying);
    }

    [Fact]
    public void SequenceIsFixedOnceBegunAndTakesOnlyTweensWithAnEnd()
    {
        var transform = NewTransform();
        var sequence = Tween.Sequence().Append(transform.ScaleTo(2f, 1f));
        var endless = transform.LocalMoveXTo(1f, 1f).SetLoops(-1);

        // A tween without an end would leave no time at which later items could start.
        Assert.Throws<ArgumentException>(() => sequence.Append(endless));
        // One frame is enough to begin the sequence, after which even an interval is refused.
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}

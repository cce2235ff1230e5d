/*
 * Checks how loops repeat a tween or a sequence, and when the step and completion callbacks fire.
 * A pass lasts 0.4 seconds, which is four frames of the fixture's host, so expected values and
 * frame numbers follow directly from the number of steps taken.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class LoopTests : TweenFixture
{
    // Three passes of 0 -> 10 in 0.4 s (four frames), linear, sampled every other frame.
    public static TheoryData<LoopType, float[]> Passes => new()
    {
        { LoopType.Restart, [5f, 10f, 5f, 10f, 5f, 10f] },
        { LoopType.Yoyo, [5f, 10f, 5f, 0f, 5f, 10f] },
        { LoopType.Incremental, [5f, 10f, 15f, 20f, 25f, 30f] },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void LoopsPlayEveryPassAndCompleteOnceAtTheVeryEnd(LoopType loopType, float[] samples)
    {
        var box = new Box();
        var stepFrames = new List<int>();
        var completeFrames = new List<int>();
        Tween.To(() => box.Value, value => box.Value = value, 10f, 0.4f).SetEase(Ease.Linear).SetLoops(3, loopType)
            .OnStepComplete(() => stepFrames.Add(Time.FrameCount))
            .OnComplete(() => completeFrames.Add(Time.FrameCount));

        var seen = new List<float>();
        for (var i = 0; i < samples.Length; i++)
        {
            // Each second sample falls on the last frame of a pass and must show that pass's end,
            // so Restart reads 10 there and not 0.
            Host.Step(2);
            seen.Add(MathF.Round(box.Value, 3));
        }

        // Four frames past the end would reveal a fourth pass or a second completion.
        Host.Step(4);
        Assert.Equal(samples, seen);
        Assert.Equal([4, 8, 12], stepFrames);
        Assert.Equal([12], completeFrames);
    }

    [Fact]
    public void EndlessYoyoKilledWithCompletionEndsAtTheEndValue()
    {
        var box = new Box();
        var events = new List<string>();
        var tween = Tween.To(() => box.Value, value => box.Value = value, 10f, 0.4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));

        Host.Step(26);
        // Twenty-six frames are six whole passes and half of the seventh, which runs forward
        // again, so the value is 5.
        Assert.Equal(5f, box.Value, 4);
        Assert.Empty(events);

        tween.Kill(complete: true);
        // An endless tween has no last pass, so completing it goes to the end value given at
        // creation.
        Assert.Equal(10f, box.Value);
        Assert.Equal(["complete", "kill"], events);
    }

    [Fact]
    public void LoopingSequenceStartsItsTweensOverAndFiresItsCallbacksEachPass()
    {
        var transform = NewTransform();
        var callbacks = 0;
        Tween.Sequence()
            .AppendCallback(() => callbacks++)
            .Append(transform.LocalMoveXTo(1f, 0.2f).SetEase(Ease.Linear))
            .Append(transform.LocalMoveXTo(3f, 0.2f).SetEase(Ease.Linear))
            .SetLoops(2);

        Host.Step(5);
        // Frame five is 0.1 seconds into the second pass, halfway through the first move. Reading
        // 0.5 shows that the move starts from 0 again and not from the 3 where the first pass
        // ended.
        Assert.Equal(0.5f, transform.LocalPosition.X, 4);
        Assert.Equal(2, callbacks);

        Host.Step(3);
        Assert.Equal(3f, transform.LocalPosition.X);
        Assert.Equal(2, callbacks);
    }
}

/*
 * Checks when a finished tween object is handed out again for a new tween, and that nothing of its
 * former use remains. Object identity shows the reuse; the settings, motion and callback list show
 * the reset.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class RecyclableTweenTests : TweenFixture
{
    [Fact]
    public void ARecycledMoveComesBackWithNoneOfItsOldSettingsOrHandlers()
    {
        var transform = NewTransform();
        var heard = new List<string>();
        var first = transform.LocalMoveXTo(2f, 0.5f).SetRecyclable().SetDelay(0.3f).SetEase(Ease.Linear).SetLoops(2).OnComplete(() => heard.Add("old complete"));
        // The delay and two passes take 0.3 + 2 * 0.5 = 1.3 seconds, so the tween is over after
        // fifteen frames.
        Host.Step(15);

        var second = transform.MoveXTo(0f, 1f);
        Host.Step(5);

        Assert.Same(first, second);
        Assert.Equal((0f, 1, Tween.DefaultEase), (second.Delay, second.Loops, second.Ease));
        // Half the time on the default curve covers three quarters of the way from 2 to 0, leaving
        // 0.5.
        Assert.Equal(2f - (2f * 0.75f), transform.Position.X, 3);
        Host.Step(5);
        Assert.Equal(0f, transform.Position.X, 4);
        // A handler left over from the first use would add a second entry here.
        Assert.Equal(["old complete"], heard);
    }

    [Theory]
    [InlineData("not recyclable")]
    [InlineData("in a sequence")]
    [InlineData("still playing")]
    public void OnlyAKilledRecyclableTweenOutsideASequenceIsUsedAgain(string kind)
    {
        var transform = NewTransform();
        // Each case breaks one condition for reuse. Five seconds keep the tween running past the
        // four frames below, while 0.2 seconds let it end.
        var first = transform.LocalMoveXTo(1f, kind == "still playing" ? 5f : 0.2f);
        if (kind != "not recyclable")
        {
            first.SetRecyclable();
        }

        if (kind == "in a sequence")
        {
            Tween.Sequence().Append(first);
        }

        Host.Step(4);

        Assert.NotSame(first, transform.LocalMoveYTo(1f, 0.2f));
    }
}

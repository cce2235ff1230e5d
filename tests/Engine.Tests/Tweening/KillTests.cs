/*
 * Checks what ends a tween early: a direct kill, a kill by target or id, the destruction of its
 * object, and a kill from its own callback. Each test starts tweens, steps the host by frames of a
 * tenth of a second, ends some of them and steps on to show that nothing more happens to those
 * while the others finish. Callbacks append names to a list, so the order of events is checked
 * along with their number.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class KillTests : TweenFixture
{
    [Theory]
    [InlineData(false, 5f, new[] { "kill" })]
    [InlineData(true, 10f, new[] { "complete", "kill" })]
    public void KillStopsForGoodAndCompletesOnlyWhenAsked(bool complete, float valueAfterKill, string[] events)
    {
        var box = new Box();
        var heard = new List<string>();
        var tween = Tween.To(() => box.Value, value => box.Value = value, 10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => heard.Add("complete"))
            .OnKill(() => heard.Add("kill"));
        Host.Step(5);

        tween.Kill(complete);
        // The second kill must do nothing, or the event list would hold its names twice.
        tween.Kill(complete);
        Host.Step(10);

        // Five frames are half of the one second, so a plain kill leaves 5 while completion jumps
        // to 10.
        Assert.Equal(valueAfterKill, box.Value, 4);
        Assert.Equal(events, heard);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillByTargetReachesIntoSequencesAndSparesOtherTargets()
    {
        var mine = NewTransform("mine");
        var other = NewTransform("other");
        var sequenceDone = false;
        Tween.Sequence()
            .Append(mine.LocalMoveXTo(1f, 0.5f))
            .Join(other.LocalMoveXTo(1f, 0.5f))
            .OnComplete(() => sequenceDone = true);
        var alone = mine.ScaleTo(2f, 0.5f);
        Host.Step(2);
        var held = mine.LocalPosition.X;

        // The count takes in the move nested in the sequence as well as the scale tween that
        // stands alone.
        Assert.Equal(2, Tween.Kill(mine));
        Assert.False(Tween.IsTweening(mine));
        Host.Step(3);

        // Compared without a tolerance, since a killed tween must not write its property again.
        Assert.Equal(held, mine.LocalPosition.X);
        Assert.False(alone.IsActive);
        Assert.Equal(1f, other.LocalPosition.X);
        // The sequence still runs its full half second and completes, although one of its two
        // tweens was killed.
        Assert.True(sequenceDone);
    }

    [Fact]
    public void KillByIdWithCompletionFinishesThoseTweens()
    {
        var transform = NewTransform();
        transform.LocalMoveTo(new Vector3(3f, 3f, 0f), 1f).SetId("slide");
        transform.ScaleTo(2f, 1f);
        Host.Step(2);

        Assert.Equal(1, Tween.KillById("slide", complete: true));

        Assert.Equal(new Vector3(3f, 3f, 0f), transform.LocalPosition);
        // The scale tween has the same target but no id, so it must still be running.
        Assert.True(Tween.IsTweening(transform));
    }

    [Fact]
    public void TweensOfADestroyedObjectDieQuietlyWhileTheirSequenceGoesOn()
    {
        var transform = NewTransform();
        var sprite = transform.GameObject.AddComponent<SpriteRenderer>();
        var heard = new List<string>();
        var move = transform.LocalMoveXTo(1f, 1f).OnKill(() => heard.Add("kill"));
        var paused = transform.ScaleTo(2f, 1f);
        // A paused tween does not advance, so this checks that destruction ends it without relying
        // on playback.
        paused.Pause();
        // The setter throws if it is called once the sprite is gone, and the log check at the end
        // would then find the exception.
        var guarded = Tween.To(
            () => 0f,
            _ =>
            {
                if (sprite.IsDestroyed)
                {
                    throw new InvalidOperationException("the sprite has gone");
                }
            },
            1f,
            1f).SetTarget(sprite);
        var sequence = Tween.Sequence().Append(sprite.FadeTo(0f, 1f)).OnComplete(() => heard.Add("sequence complete"));
        Host.Step(2);

        EngineObject.Destroy(transform.GameObject);
        // These 1.5 seconds outlast each tween, so the sequence has time to reach its end without
        // its fade.
        Host.Step(15);

        Assert.False(move.IsActive);
        Assert.False(paused.IsActive);
        Assert.False(guarded.IsActive);
        Assert.False(sequence.IsActive);
        // The move's kill handler is not heard: destruction of the target ends a tween without
        // that callback.
        Assert.Equal(["sequence complete"], heard);
        Assert.DoesNotContain(Host.Log, entry => entry.Type is LogType.Error or LogType.Exception);
    }

    [Theory]
    [InlineData("update")]
    [InlineData("step")]
    public void AKillFromItsOwnCallbackOnTheLastFrameSilencesWhatWouldFollow(string killedFrom)
    {
        var box = new Box();
        var heard = new List<string>();
        Tweener? tween = null;
        void KillOn(string name)
        {
            heard.Add(name);
            // The value reaches 1 only on the third and last frame, so earlier updates are
            // recorded but do not kill.
            if (name == killedFrom && box.Value >= 1f)
            {
                // The callbacks run only while the host steps, by which time the variable has been
                // assigned.
                tween!.Kill();
            }
        }

        tween = Tween.To(() => box.Value, value => box.Value = value, 1f, 0.3f)
            .OnUpdate(() => KillOn("update"))
            .OnStepComplete(() => KillOn("step"))
            .OnComplete(() => heard.Add("complete"))
            .OnKill(() => heard.Add("kill"));
        Host.Step(10);

        Assert.Equal("kill", heard[^1]);
        // The killing callback must come right before the kill event, so in the update case no
        // step event slips in between.
        Assert.Equal(killedFrom, heard[^2]);
        Assert.DoesNotContain("complete", heard);
    }
}

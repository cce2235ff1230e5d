/*
 * Checks the playback of single tweens: timing, default easing, delay, time scale, pausing, start
 * and end options, restarting and faults. Each test starts tweens on a transform or on a Box,
 * steps the host by tenths of a second and compares the value with the curve worked out by hand.
 * Most use linear easing where a value is read partway, so that it is proportional to the time.
 * Exact comparisons at the end show that a finished tween lands on its end value itself.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenPlaybackTests : TweenFixture
{
    [Fact]
    public void MoveReachesItsEndAtItsDurationAndNotBefore()
    {
        var transform = NewTransform();
        var completedOnFrame = 0;
        var move = transform.LocalMoveTo(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completedOnFrame = Time.FrameCount);

        Host.Step(9);
        // At nine tenths of the time the out-quad curve has covered 1 - 0.1^2 = 0.99 of the way,
        // which gives 9.9.
        Assert.InRange(transform.LocalPosition.X, 9f, 9.99f);
        Assert.Equal(0, completedOnFrame);

        Host.Step();
        Assert.Equal(new Vector3(10f, 0f, 0f), transform.LocalPosition);
        Assert.Equal(10, completedOnFrame);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void EveryKindOfTweenEasesOutQuadUnlessTold()
    {
        var transform = NewTransform();
        var sprite = transform.GameObject.AddComponent<SpriteRenderer>();
        var material = new Material(Shader.UnlitTextured) { Color = Color.Black };
        var box = new Box();
        var clip = new Rect(0f, 0f, 0f, 1f);
        // The five tweens cover single coordinates, alpha, colour, plain numbers and rectangles,
        // so each kind of value is seen to use the same default curve.
        transform.MoveXTo(8f, 1f);
        sprite.FadeTo(0f, 1f);
        material.ColorTo(new Color(0.4f, 0.8f, 0f), 1f);
        Tween.To(() => box.Value, value => box.Value = value, 4f, 1f);
        Tween.To(() => clip, value => clip = value, new Rect(0f, 0f, 1f, 1f), 1f);

        Host.Step(5);

        // Halfway through its time an out-quad tween has made three quarters of its change.
        Assert.Equal(6f, transform.Position.X, 4);
        // Alpha falls from 1 to 0, so three quarters of the change leave a quarter.
        Assert.Equal(0.25f, sprite.Color.A, 4);
        Assert.Equal(0.6f, material.Color.G, 4);
        Assert.Equal(3f, box.Value, 4);
        Assert.Equal(0.75f, clip.Width, 4);
    }

    [Fact]
    public void DelayWaitsAndTheStartValueIsReadWhenItEnds()
    {
        var box = new Box();
        var started = false;
        Tween.To(() => box.Value, value => box.Value = value, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);

        Host.Step(3);
        // The value changes while the delay still runs; the tween must take 5 as its start and not
        // the 0 it was created with.
        box.Value = 5f;
        Host.Step();
        Assert.False(started);
        // The waiting tween must not write to its property, or the 5 would be lost.
        Assert.Equal(5f, box.Value);

        Host.Step(6);
        Assert.True(started);
        // Frame ten is half a second after the delay, so the value is halfway from 5 to 10. A
        // start of 0 would give 5.
        Assert.Equal(7.5f, box.Value, 4);
        Host.Step(5);
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void GameTimeTweensStopAtTimeScaleZeroWhileRealTimeOnesRunOn()
    {
        var game = new Box();
        var real = new Box();
        Tween.To(() => game.Value, value => game.Value = value, 1f, 0.5f);
        Tween.To(() => real.Value, value => real.Value = value, 1f, 0.5f).SetUpdate(TweenTime.Real);
        // Scale zero stops game time only; the tween set to real time still gets its half second
        // and finishes.
        Time.TimeScale = 0f;

        Host.Step(5);

        Assert.Equal(0f, game.Value);
        Assert.Equal(1f, real.Value);
    }

    [Fact]
    public void PausedTweenHoldsAndPlayGoesOnFromThere()
    {
        var box = new Box();
        var tween = Tween.To(() => box.Value, value => box.Value = value, 10f, 1f).SetEase(Ease.Linear);
        Host.Step(3);

        tween.Pause();
        Host.Step(5);
        Assert.Equal(3f, box.Value, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // Three frames were played before the pause, so six more make 9. Had the pause counted as
        // time, the tween would have ended already.
        Host.Step(6);
        Assert.Equal(9f, box.Value, 4);
        Host.Step();
        Assert.Equal(10f, box.Value);
    }

    [Fact]
    public void FromJumpsToTheGivenValueAndTweensBackToTheCurrentOne()
    {
        var transform = NewTransform();
        transform.ScaleTo(0f, 0.5f).From();

        // Checked before the first step, because From must apply the given value at once and not
        // show the old scale for a frame.
        Assert.Equal(Vector3.Zero, transform.LocalScale);
        Host.Step(5);
        Assert.Equal(Vector3.One, transform.LocalScale);
    }

    [Fact]
    public void RelativeEndIsAChangeFromTheStart()
    {
        var transform = NewTransform();
        transform.LocalPosition = new Vector3(2f, 1f, 0f);
        transform.LocalMoveXTo(3f, 0.5f).SetRelative();
        transform.LocalRotateZTo(270f, 0.5f).SetRelative();

        Host.Step(5);

        // The end is 2 + 3 = 5 on X, while Y keeps its own value.
        Assert.Equal(new Vector3(5f, 1f, 0f), transform.LocalPosition);
        // The angle is read back as 270 and not as the equal -90, since this comparison knows
        // nothing of full turns.
        Assert.Equal(270f, transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void TweenStartedByACompletionRunsItsWholeDurationAfterIt()
    {
        var box = new Box();
        var secondDoneOnFrame = 0;
        Tween.To(() => box.Value, value => box.Value = value, 1f, 0.3f).OnComplete(() =>
            Tween.To(() => box.Value, value => box.Value = value, 2f, 0.2f).OnComplete(() => secondDoneOnFrame = Time.FrameCount));

        Host.Step(6);

        // The first tween ends on frame 3 and the second needs two frames. If it were already
        // advanced in the frame that created it, it would end on frame 4.
        Assert.Equal(5, secondDoneOnFrame);
        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void RestartOfAKeptTweenPlaysItAgainFromTheStart()
    {
        var box = new Box();
        var completions = 0;
        // Without automatic killing the tween stays active after completion, which is what lets it
        // be restarted.
        var tween = Tween.To(() => box.Value, value => box.Value = value, 4f, 0.4f).SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => completions++);
        Host.Step(5);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);

        tween.Restart();
        // Restart puts the start value back at once, before any frame runs.
        Assert.Equal(0f, box.Value);
        Host.Step(2);
        Assert.Equal(2f, box.Value, 4);
        Host.Step(2);
        Assert.Equal(2, completions);
    }

    [Fact]
    [ExpectsLoggedException(typeof(InvalidOperationException))]
    public void FaultInOneTweenIsLoggedAndTheOthersGoOn()
    {
        var box = new Box();
        // This setter throws on its first write; the host must log the exception and go on to the
        // other tween.
        Tween.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        Tween.To(() => box.Value, value => box.Value = value, 1f, 0.5f);

        Host.Step(5);

        Assert.Equal(1f, box.Value);
        Assert.Contains(Host.Log, entry => entry.Type == LogType.Exception && entry.Message.Contains("broken setter"));
    }
}

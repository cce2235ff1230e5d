/*
 * Checks that a step always ends in these cases: with an animation that has no work, with one that
 * never reports back, and with no animator left. The first two tests queue a custom animation,
 * make a move and watch StepController.IsExecutingStep. The last one works on the registration
 * held by CoreAnimationManager, which is shared by all animators in the test. Animations must be
 * queued before the move that is to play them.
 */
using Casual.Core.Animation;
using Casual.Core.Animation.DefaultPixels;
using Engine;
using Pigmora2;
using Pigmora2.Core.Mechanics.Controllers.Step;
using Pigmora2.Core.Mechanics.StepAnimations;

namespace Game.Tests.Presentation.Board;

public sealed class StepAndAnimatorTests : IDisposable
{
    private readonly Game.Tests.Board.BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AnAnimationWithoutAWorkCompletesAtOnce()
    {
        world.Start(["a2", "22"], FigureTypes.Square, GameMode.Adventure);
        StepAnimationController.AddCustomAnimation(null, null, 0f);

        // Colour 2 fills the three cells around the start cell, so one completed move gives the
        // whole board to owner 0.
        world.Tap(2);

        Assert.False(StepController.IsExecutingStep);
        Assert.Equal("00|00", string.Join('|', world.Owners()));
    }

    [Fact]
    public void AnAnimationThatNeverReportsHoldsTheStepOnlyUntilTheLimit()
    {
        world.Start(["a2", "23"], FigureTypes.Square, GameMode.Adventure);
        // The callback handed to this work is dropped, so nothing but the time limit can end the
        // step.
        StepAnimationController.AddCustomAnimation(_ => { }, null, 0f);
        world.Click(2);
        world.Host.Step(2);

        world.Host.RunFor(AnimatedActivation.LimitSeconds - 1f);
        Assert.True(StepController.IsExecutingStep);

        // Together the two runs pass the limit by about half a second, so the step must now have
        // been released and a warning logged.
        world.Host.RunFor(1.5f);
        Assert.False(StepController.IsExecutingStep);
        Assert.Contains(world.Host.Log, entry => entry.Type == LogType.Warning && entry.Message.Contains("still running", StringComparison.Ordinal));
        // The cell of colour 3 was left over on purpose: taking it shows that the board accepts a
        // further move after the timeout.
        world.Tap(3);
        Assert.Equal("00|00", string.Join('|', world.Owners()));
    }

    [Fact]
    public void ARegistrationReplacesTheEarlierOneAndLeavesWithItsAnimator()
    {
        var first = new GameObject("First").AddComponent<DefaultCoreAnimator>();
        var second = new GameObject("Second").AddComponent<DefaultCoreAnimator>();
        CoreAnimationManager.Register(world.Animator);
        var steps = world.Animator.Steps;

        // Both animators are older than the current registration, so destroying them must not
        // remove world.Animator. The count of exactly one more step below proves that it is still
        // the one called.
        EngineObject.Destroy(first.GameObject);
        EngineObject.Destroy(second.GameObject);
        world.Host.Step();
        world.Start(["a2", "22"], FigureTypes.Square, GameMode.Adventure);
        world.Tap(2);

        Assert.Equal(steps + 1, world.Animator.Steps);

        var third = new GameObject("Third").AddComponent<DefaultCoreAnimator>();
        EngineObject.Destroy(third.GameObject);
        world.Host.Step();
        var completed = false;
        CoreAnimationManager.PrepareAnimations(true, false);
        // No host step follows this call, so the callback has to run before AnimateStep returns.
        CoreAnimationManager.AnimateStep(new BasePlayer(), () => completed = true);
        Assert.True(completed, "with its animator gone a step must complete at once, not call a destroyed one");
    }
}

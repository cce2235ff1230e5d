/*
 * Checks the palette together with what surrounds it: mouse input, the click blocker, the button
 * pool, sounds and skeleton animation. Most tests start the same strip, press through the world,
 * let the host run and then read the palette, the StepController or the skeleton slots. Tap is
 * used where the step may finish, Click where the test needs to act or look before that. Game
 * state and the sound list are static, so the world is disposed after each case.
 */
using System.Numerics;
using Core.Controllers.Palette;
using Engine;
using Engine.Audio;
using Orvane;
using Orvane.ObjectPool;
using Pigmora2;
using Pigmora2.Core.GameFiledItems.Support;
using Pigmora2.Core.Levels.Extensions.LevelDescriptionExtensions;

namespace Game.Tests.Board;

public sealed class PaletteWiringTests : IDisposable
{
    /// <summary>
    /// One start cell followed by one cell of each colour from 1 to 6, so a press of 1 can take a
    /// cell at once.
    /// </summary>
    private static readonly string[] Strip = ["a123456"];

    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void MouseClickOnAButtonPlaysItsColourAndTheRowClosesUp()
    {
        world.Start(Strip, FigureTypes.Square, GameMode.Adventure);
        // Positions are copied before the press. Colour 2 stands at slots[1] then and becomes
        // Item(0) afterwards, so an X below slots[1] shows that it moved.
        var slots = Enumerable.Range(0, 5).Select(k => world.Palette.Item(k).Transform.Position.X).ToArray();

        world.Tap(1);
        world.Host.RunFor(1f);

        Assert.Equal(1, world.Animator.Steps);
        Assert.Equal(1, Pigmora2.Core.Mechanics.Controllers.Step.StepController.LastStepState);
        Assert.Equal([2, 3, 4, 5, 6], world.Row());
        Assert.True(world.Palette.Item(0).Transform.Position.X < slots[1], "the row slid together after the press");
    }

    [Fact]
    public void ClickWhileTheRowIsStillShowingIsSwallowedByTheBlocker()
    {
        world.Start(Strip, FigureTypes.Square, GameMode.Adventure);
        world.Palette.Show(null);
        world.Host.RunFor(1f);
        // One second in, the row is still being shown and refuses input, which is the moment the
        // click has to hit.
        Assert.False(world.Palette.Interactively);

        world.Click(1);
        world.Settle();

        Assert.Equal(0, world.Animator.Steps);
        // An accepted press would have left five buttons, so six means that the click never
        // reached the palette.
        Assert.Equal(6, world.Palette.Count);
    }

    [Fact]
    public void PressWhileAStepRunsIsDroppedWithoutASound()
    {
        world.Start(Strip, FigureTypes.Square, GameMode.Adventure);
        world.Tap(1);
        world.Host.RunFor(1f);
        world.Click(2);
        // The press does not start its step at once, so the host runs until the step is executing;
        // only then is the next click a press during a step.
        world.Host.RunUntil(() => Pigmora2.Core.Mechanics.Controllers.Step.StepController.IsExecutingStep, 60);
        var row = world.Row();
        // Clicks of 1 and 2 have already sounded, so the test compares with this count instead of
        // expecting none.
        var clicks = GameClicks().Count;

        world.Click(3);

        Assert.Equal(row, world.Row());
        Assert.Equal(clicks, GameClicks().Count);
        world.Settle();
        Assert.Equal(2, world.Animator.Steps);
    }

    [Fact]
    public void RebuiltRowReturnsItsButtonsToThePoolAndTakesThemBack()
    {
        world.Start(Strip, FigureTypes.Square, GameMode.Adventure);
        // ToList reads the buttons now; a lazy sequence would ask the palette again after Clear.
        var first = Enumerable.Range(0, world.Palette.Count).Select(world.Palette.Item).ToList();

        world.Palette.Clear();
        Assert.All(first, button => Assert.True(button.GetComponent<PoolableButton>()!.InPool));

        world.BuildPalette();
        var second = Enumerable.Range(0, world.Palette.Count).Select(world.Palette.Item).ToList();
        // Sets are compared because the pool may hand the same buttons back in another order.
        Assert.Equal(first.ToHashSet(), second.ToHashSet());

        // A reused button answers its new row once, not its old one as well.
        world.Tap(second[0].Id);
        Assert.Equal(1, world.Animator.Steps);
        Assert.Equal(5, world.Palette.Count);
    }

    [Theory]
    [InlineData(4, GamePage.GameMode.Adventure, 1.1f)]
    [InlineData(0, GamePage.GameMode.Adventure, 1.5f)]
    [InlineData(5, GamePage.GameMode.Adventure, 1f)]
    [InlineData(2, GamePage.GameMode.Daily, 1f)]
    public void ClickSoundRisesOverTheLastStepsOfACampaignLevel(int stepsLeft, GamePage.GameMode pageMode, float pitch)
    {
        world.Start(Strip, FigureTypes.Square, GameMode.Adventure);
        GamePage.GetMode = pageMode;
        // The counter is set directly, so the wanted number of steps is left without playing the
        // earlier ones.
        Pigmora2.GameController.CurrentPlayer.stepsMade = Pigmora2.GameController.Level.allSteps - stepsLeft;

        world.Click(1);

        // Single also fails if one press plays the click sound twice.
        Assert.Equal(pitch, Assert.Single(GameClicks()).AudioSource.Pitch, 3);
    }

    [Fact]
    public void DisabledButtonsShowTheirColourFaintAndLoseTheirTint()
    {
        world.Start(Strip, FigureTypes.Square, GameMode.Adventure);
        var button = world.Palette.Item(0);

        world.Palette.EnableButtonInteractivity(false);
        world.Click(button.Id);
        world.Settle();

        var slots = button.Animation.Skeleton!.Slots;
        // Disabling works on two slots: the colour slot keeps its hue at an alpha of 0.15, and the
        // tint slot changes to DisableColor. Enabling has to restore both.
        Assert.Equal(0.15f, slots[PaletteButton.ColorSlotIndex].Color.A, 3);
        Assert.Equal(PaletteButton.DisableColor, slots[PaletteButton.TintSlotIndex].Color);
        Assert.Equal(0, world.Animator.Steps);

        world.Palette.EnableButtonInteractivity(true);
        Assert.Equal(Colors.GetGameColor((ColorType)button.Id), (Color32)slots[PaletteButton.ColorSlotIndex].Color);
        Assert.Equal(PaletteButton.EnableColor, slots[PaletteButton.TintSlotIndex].Color);
    }

    [Fact]
    public void StartMarkerCyclesOnItsSkeletonEventsThenPlaysOffAndLeavesTheCell()
    {
        world.Start(Strip, FigureTypes.Square, GameMode.Adventure);
        var cell = world.Board.matrix[0, 0];
        // The marker and its skeleton are kept in locals because the cell drops its item once the
        // marker has played off.
        var marker = Assert.IsType<StartPixelFieldItem>(cell.baseFieldItem);
        var skeleton = marker.FieldObjectSkeleton!;

        world.Board.AnimatedShowFieldItems();
        // The loop fires its event at 0.25 s and every 0.5 s after; the colour tween takes a third of a second.
        world.Host.RunFor(0.5f);
        Assert.Equal((byte)ColorType.Blue, marker.CurrentColor);
        Assert.Equal("starting", skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        // At 0.7 s the tween begun at 0.25 s has ended, at about 0.58, and the next event at 0.75
        // has not come, so the slot holds plain blue.
        world.Host.RunFor(0.2f);
        Assert.Equal(Colors.GetGameColor(ColorType.Blue), (Color32)skeleton.Skeleton!.Slots[0].Color);

        world.Tap(1);
        Assert.Equal("off", skeleton.AnimationState.GetCurrent(0)!.Animation.Name);
        world.Host.RunFor(0.5f);

        Assert.False(skeleton.GameObject.ActiveSelf);
        Assert.Null(cell.baseFieldItem);
        Assert.Equal(Vector3.One, skeleton.Transform.LocalScale);
        // More than 0.75 s has passed by now, so a marker still cycling would have moved on from
        // blue.
        Assert.Equal((byte)ColorType.Blue, marker.CurrentColor);
    }

    /// <summary>
    /// Returns a snapshot, so a count taken before a press can be compared with one taken after it.
    /// </summary>
    private static List<Audio> GameClicks() => SoundManager.SoundsAudio.Where(audio => audio.AudioSource.Clip == Sounds.Click.GameClick).ToList();
}

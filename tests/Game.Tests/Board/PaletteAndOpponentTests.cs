/*
 * Exercises the colour row and the computer opponent through a BoardWorld, which builds a board,
 * presses buttons and advances the host's time. Presses go through the palette into the static
 * GameController and StepController, and the tests then read the row, the animator's step count
 * and the players' counters. The computer and the remote player also move in these tests, so the
 * timing of RunFor, RunUntil and Settle decides which step is running when an assertion is made.
 * The world is disposed after each case because that game state is static.
 */
using Engine;
using Pigmora2;

namespace Game.Tests.Board;

public sealed class PaletteAndOpponentTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(-20, new[] { 1 }, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(-20, new[] { 1, 2 }, new[] { 1, 3, 4, 5, 6 })]
    [InlineData(-20, new[] { 1, 2, 3 }, new[] { 2, 1, 4, 5, 6 })]
    [InlineData(-20, new[] { 1, 6 }, new[] { 2, 3, 4, 5, 1 })]
    [InlineData(-20, new[] { 1, 4 }, new[] { 2, 3, 1, 5, 6 })]
    [InlineData(-9, new[] { 1, 2 }, new[] { 3, 4, 5, 6 })]
    [InlineData(-9, new[] { 1, 2, 3 }, new[] { 1, 4, 5, 6 })]
    [InlineData(-9, new[] { 1, 2, 3, 4 }, new[] { 2, 1, 5, 6 })]
    public void RowNeverOffersTheColoursUsedLast(int level, int[] presses, int[] row)
    {
        world.Start(level, level == -9 ? GamePage.GameMode.PVP : GamePage.GameMode.Adventure);

        foreach (var color in presses)
        {
            world.Tap(color);
        }

        Assert.Equal(row, world.Row());
    }

    [Fact]
    public void TapWhileAStepRunsChangesNothing()
    {
        world.Start(-20, GamePage.GameMode.Adventure);
        // Click does not wait for the step to finish, so the next click arrives while it is
        // running.
        world.Click(world.Palette.Item(0).Id);
        var row = world.Row();

        world.Click(world.Palette.Item(0).Id);

        Assert.Equal(row, world.Row());
        Assert.Equal(1, world.Animator.Steps);
    }

    [Fact]
    public void DuelSendsOnlyThisPhonesAcceptedMoves()
    {
        world.Start(-24, GamePage.GameMode.Multiplayer, seed: 99);
        NetworkGame.EnemyClick += world.Palette.AIClick;
        try
        {
            PlayDuelMoves();
        }
        finally
        {
            // EnemyClick is static, so a handler left on it would tie this palette to later tests.
            NetworkGame.EnemyClick -= world.Palette.AIClick;
        }
    }

    private void PlayDuelMoves()
    {
        world.Tap(2);
        Assert.Equal(["step:0,2"], world.Sent);
        Assert.False(world.Palette.Item(0).Interactivity);

        world.Network.Receive("step:1,3");
        world.Host.RunUntil(() => Pigmora2.Core.Mechanics.Controllers.Step.StepController.IsExecutingStep, 60);
        // The row is enabled again as soon as the other player's step begins, so the tap below has
        // to be refused because a step is running, not because its button is disabled.
        Assert.True(world.Palette.Item(0).Interactivity);

        // The other phone's step still runs: this tap is dropped and must not reach the other phone.
        world.Click(world.Palette.Item(0).Id);
        world.Settle();

        Assert.Equal(["step:0,2"], world.Sent);
        Assert.Equal(2, world.Animator.Steps);
    }

    [Fact]
    public void ComputerPressesAfterItsWaitsAndHandsTheRowBack()
    {
        world.Start(-5, GamePage.GameMode.PVE);

        world.Tap(world.Palette.Item(0).Id);
        Assert.False(world.Palette.Item(0).Interactivity);
        // The computer's press falls between 1.0 and 1.3 seconds after the tap: one step is
        // counted at the first mark and the second comes after the next 0.3.
        world.Host.RunFor(1.0f);
        Assert.Equal(1, world.Animator.Steps);

        world.Host.RunFor(0.3f);
        world.Settle();
        world.Host.Step(5);

        Assert.Equal(2, world.Animator.Steps);
        Assert.Equal(1, Pigmora2.GameController.Players[1].stepsMade);
        Assert.True(world.Palette.Item(0).Interactivity);
    }

    [Fact]
    public void ComputerMovePendingWhenANewBoardBeginsNeverPresses()
    {
        world.Start(-5, GamePage.GameMode.PVE);
        world.Tap(world.Palette.Item(0).Id);

        world.Start(-5, GamePage.GameMode.PVE);
        // Two seconds outlast the computer's usual wait of at most 1.3, so a press that survived
        // the restart would show up.
        world.Host.RunFor(2f);

        // The animator's count carries over from the first board, so the 1 is the tap made there;
        // the new players have made no steps.
        Assert.Equal(1, world.Animator.Steps);
        Assert.All(Pigmora2.GameController.Players, player => Assert.Equal(0, player.stepsMade));
    }

    /// <summary>
    /// In the first case 1 gains two cells and 2 gains one, while the three cells of 3 do not touch
    /// b. With b1 over 2. both gain one, so the order of the row decides. In the b5 case counting
    /// the start cell would give 5 two cells and the win; without it the tie goes to 2, further
    /// left.
    /// </summary>
    [Theory]
    [InlineData(new[] { "b11", "2..", "333" }, null, 1)]
    [InlineData(new[] { "b1", "2." }, null, 1)]
    [InlineData(new[] { "b1", "2." }, new[] { ColorType.Blue, ColorType.Orange }, 2)]
    [InlineData(new[] { "b.", ".." }, null, 0)]
    [InlineData(new[] { "b2", "22" }, null, 2)]
    // The unused start cell wears violet until its first step; it is the computer's own, never a gain.
    [InlineData(new[] { "b5", "2." }, null, 2)]
    public void ComputerChoosesTheLargestGainAndTheLeftmostAmongEquals(string[] rows, ColorType[]? order, int expected)
    {
        world.Start(rows, FigureTypes.Square, GameMode.PvE);
        world.Palette.Create(2, 6, order);

        Assert.Equal(expected, AI.ChooseColor(Pigmora2.GameController.Level, Pigmora2.GameController.Players[1], world.Palette));
    }

    [Fact]
    public void ComputerNeverCountsTheOtherPlayersCells()
    {
        world.Start(["a1b"], FigureTypes.Square, GameMode.PvE);
        world.Step(1);

        // The middle cell still shows colour 1 and touches b, but it was taken by the first
        // player, so it adds nothing.
        Assert.Equal(0, AI.CountGain(Pigmora2.GameController.Level, Pigmora2.GameController.Players[1], 1));
    }

    [Fact]
    public void ComputerWithNothingToGainPressesAnOfferedColour()
    {
        // Holes surround b, so no colour gains a cell and the choice has to fall back on the row.
        // The row is read first because a press changes it.
        world.Start(["a1.", "..b"], FigureTypes.Square, GameMode.PvE);
        var offered = world.Row();
        Pigmora2.GameController.NextPlayer();

        AI.Step(Pigmora2.GameController.Level, Pigmora2.GameController.Players[1]);
        world.Host.RunFor(1.5f);
        world.Settle();

        Assert.Equal(1, world.Animator.Steps);
        Assert.Contains(Pigmora2.Core.Mechanics.Controllers.Step.StepController.LastStepState, offered.Select(id => (byte)id));
    }
}

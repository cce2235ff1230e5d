/*
 * Plays complete games on a BoardWorld by tapping palette colours, stepping the host and reading
 * the outcome from the world's counters and the static Pigmora2.GameController. One campaign game
 * is won, one is lost by running out of steps, and one is played against the computer until either
 * side wins.
 */
using Engine;
using Pigmora2;

namespace Game.Tests.Board;

public sealed class WholeGameTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void FirstCampaignLevelIsWonWithThreeStars()
    {
        world.Start(1, GamePage.GameMode.Adventure);

        foreach (var color in new[] { ColorType.Violet, ColorType.Blue, ColorType.Red, ColorType.Green, ColorType.Yellow })
        {
            world.Tap((int)color);
        }

        world.Host.Step(60);
        // A row of five zeros means that the same owner, 0, holds all five of its cells.
        Assert.All(world.Owners(), row => Assert.Equal("00000", row));
        Assert.Equal((1, 0), (world.Victories, world.Losses));
        Assert.Equal(5, Pigmora2.GameController.CurrentPlayer.stepsMade);
        Assert.Equal(3, Pigmora2.GameController.GetStars);

        // The palette button is pressed once more after the win: neither the result nor the five
        // animated steps may change.
        world.Palette.Item(0).Button.Tap();
        world.Host.Step(60);
        Assert.Equal((1, 0), (world.Victories, world.Losses));
        Assert.Equal(5, world.Animator.Steps);
    }

    [Fact]
    public void CampaignLevelRunOutOfStepsIsLostOnceAndTakesNoFurtherPress()
    {
        world.Start(1, GamePage.GameMode.Adventure);

        // The start cell touches only Violet and Red, so Orange and Yellow never grow the region.
        for (var step = 0; step < 14; step++)
        {
            world.Tap(step % 2 == 0 ? (int)ColorType.Orange : (int)ColorType.Yellow);
        }

        world.Host.Step(30);
        Assert.Equal((0, 1), (world.Victories, world.Losses));
        // The row is kept before the extra press, so that the comparison below shows the board did
        // not move after the loss.
        var row = world.Row();

        world.Palette.Item(0).Button.Tap();
        world.Settle();
        world.Host.Step(30);

        Assert.Equal((0, 1), (world.Victories, world.Losses));
        Assert.Equal(row, world.Row());
        Assert.Equal(14, Pigmora2.GameController.CurrentPlayer.stepsMade);
    }

    [Fact]
    public void GameAgainstTheComputerIsPlayedToItsEnd()
    {
        // Both the level seed and the shared random state are fixed, so that the game runs the
        // same way each time.
        world.Start(-5, GamePage.GameMode.PVE, seed: 0);
        SharedRandom.InitState(7);

        // The limit of 200 moves ends the loop even if no result ever comes; the assertions below
        // then fail instead of the test hanging.
        for (var move = 0; move < 200 && world.Victories + world.Losses == 0; move++)
        {
            world.Host.RunUntil(() => world.Palette.Item(0).Interactivity || world.Victories + world.Losses > 0, 600);
            if (world.Victories + world.Losses > 0)
            {
                break;
            }

            var color = AI.ChooseColor(Pigmora2.GameController.Level, Pigmora2.GameController.Players[0], world.Palette);
            // A choice of 0 is not tapped; the first palette item's colour is used in its place.
            world.Tap(color != 0 ? color : world.Palette.Item(0).Id);
        }

        world.Host.Step(120);
        var players = Pigmora2.GameController.Players;
        Assert.True(Pigmora2.GameController.Finished);
        Assert.Equal(1, world.Victories + world.Losses);
        // Equal scores count as a victory for player 0.
        Assert.Equal(players[0].scores >= players[1].scores, world.Victories == 1);
        Assert.DoesNotContain(world.Owners(), row => row.Contains('-'));
        Assert.True(world.Animator.Steps > 2);
    }
}

/*
 * Plays level two of the campaign to its end on a simulated host and checks the victory page, the
 * failure page and the ways on from them: next, restart, back and buying more steps. Each test
 * opens the level, runs it until Play.IsGameOver, waits for the result page with WaitFor and then
 * taps its buttons. A loss is forced by PlayBadlyToTheEnd, which avoids the colour the AI would
 * choose. The current level, player and coins are static state that the game replaces as it goes
 * on, so tests read what they compare before tapping on.
 */
using Orvane.UI;
using Pigmora2;
using Pigmora2.Core.Mechanics.Controllers.Step;
using Play = Pigmora2.GameController;

namespace Content.Tests.Screens;

/// <summary>The end of a campaign level as the player meets it: the victory page with its stars and the failure page, and the ways on from each.</summary>
public sealed class ResultPagesTests
{
    [Fact]
    public void AWonLevelShowsItsStepsAndStarsLitOneByOneAndNextOpensTheLevelAfterIt()
    {
        using var world = GamePageTests.LevelTwoOpen();
        var levels = world.OpenLevelSelect();
        var game = GamePageTests.OpenLevelTwo(world, levels);
        // IsGameOver ends the loop on a loss as well; the wait for the victory page below is what
        // proves the win.
        while (!Play.IsGameOver)
        {
            GamePageTests.Press(world, game._gameButtonManager!);
        }

        // Read now, because the next level resets the step count to zero.
        var made = Play.CurrentPlayer.stepsMade;
        var earned = Play.GetStars;
        var victory = WaitFor<VictoryAdventurePage>(world);
        Assert.False(game.GameObject.ActiveInHierarchy, "The game page stays up under the victory page.");
        Assert.Equal(LocalizationText.GetText("steps") + " " + made, victory._steps!.Value);
        Assert.Equal(3, victory._stars.Length);

        // Stars light one per interval: after 1.5 intervals exactly one is lit, and after 4.5 in
        // total even a third has had its turn.
        world.Host.RunFor(VictoryAdventurePage.StarInterval * 1.5f);
        Assert.Equal(1, Lit(victory));
        world.Host.RunFor(VictoryAdventurePage.StarInterval * 3f);
        Assert.Equal(earned, Lit(victory));
        Assert.InRange(earned, 1, 3);

        world.Tap(victory._nextButton!.Transform, LayerManager.Page);
        // The same game page serves every level, so its being open is not enough; the level number
        // shows that the new level has replaced the old.
        Assert.True(world.Host.RunUntil(() => game.State == ViewState.Open && Play.Level?.levelNumber == 3 && game._gameButtonManager!.Interactively), "Next does not start level 3.");
        Assert.Equal(0, Play.CurrentPlayer.stepsMade);
        Assert.Equal(0, Lit(victory));
    }

    [Fact]
    public void ALostLevelShowsTheFailurePageAndRestartPlaysTheSameLevelOnAFreshBoard()
    {
        using var world = GamePageTests.LevelTwoOpen();
        var levels = world.OpenLevelSelect();
        var game = GamePageTests.OpenLevelTwo(world, levels);
        PlayBadlyToTheEnd(world, game._gameButtonManager!);

        var failure = WaitFor<FailureAdventurePage>(world);
        Assert.Equal(LocalizationText.GetText(FailureAdventurePage.MessageKey), failure._message!.Value);
        Assert.False(BasePage.GetPage<VictoryAdventurePage>() is { GameObject.ActiveInHierarchy: true }, "A lost level shows the victory page.");

        var restart = failure.GetComponentsInChildren<RestartButtonClick>().Single();
        world.Tap(restart.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => game.State == ViewState.Open && game._gameButtonManager!.Interactively), "Restart does not bring the game page back.");
        Assert.Equal(2, Play.Level.levelNumber);
        Assert.Equal(0, Play.CurrentPlayer.stepsMade);
        Assert.False(Play.IsGameOver);
        Assert.False(failure.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void BackFromTheFailurePageLeavesForTheLevelSelectWithTheLevelStillUnpassed()
    {
        using var world = GamePageTests.LevelTwoOpen();
        var levels = world.OpenLevelSelect();
        var game = GamePageTests.OpenLevelTwo(world, levels);
        PlayBadlyToTheEnd(world, game._gameButtonManager!);
        var failure = WaitFor<FailureAdventurePage>(world);

        world.Tap(failure._backButton!.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => levels.State == ViewState.Open), "Back does not lead to the level select.");
        Assert.False(Data.LevelData.IsPass(Data.LevelData.GetInfo(2)));
        Assert.False(failure.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The steps cost 500 coins: 750 leaves 250 and the game goes on, while 499 is one short, so
    /// nothing is spent and the game page stays closed.
    /// </summary>
    [Theory]
    [InlineData(750, true)]
    [InlineData(499, false)]
    public void ThreeMoreStepsFromTheFailurePageGoOnWithTheSameBoardOnlyWhenTheCoinsCoverThem(int coins, bool continues)
    {
        using var world = GamePageTests.LevelTwoOpen();
        var levels = world.OpenLevelSelect();
        var game = GamePageTests.OpenLevelTwo(world, levels);
        PlayBadlyToTheEnd(world, game._gameButtonManager!);
        var failure = WaitFor<FailureAdventurePage>(world);
        var board = Play.Level;
        Shop.Gold = coins;

        world.Tap(failure.GetComponentsInChildren<Add3StepsButtonClick>().Single().Transform, LayerManager.Page);
        // A fixed wait, because the refused purchase changes nothing that could be waited for.
        world.Host.RunFor(2f);

        Assert.Equal(continues, game.State == ViewState.Open);
        Assert.Equal(continues ? coins - 500 : coins, Shop.Gold);
        Assert.Same(board, Play.Level);
        if (continues)
        {
            Assert.False(Play.IsGameOver);
            // The step count is set back from the limit by ExtraSteps, so exactly that many moves
            // remain.
            Assert.Equal(Play.Level.currentSubLevel!.steps - Add3StepsButtonClick.ExtraSteps, Play.CurrentPlayer.stepsMade);
        }
    }

    internal static TPage WaitFor<TPage>(StartWorld world) where TPage : BasePage
    {
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<TPage>() is { State: ViewState.Open }), $"The {typeof(TPage).Name} never opened.");
        return BasePage.GetPage<TPage>()!;
    }

    /// <summary>
    /// A star counts as lit when it no longer shows its first state.
    /// </summary>
    private static int Lit(VictoryAdventurePage page) => page._stars.Count(star => !star.IsFirst);

    /// <summary>Keeps flooding with the two colours that help least, so the steps run out before the board fills.</summary>
    internal static void PlayBadlyToTheEnd(StartWorld world, GameButtonManager palette)
    {
        var turn = 0;
        while (!Play.IsGameOver)
        {
            var best = AI.ChooseColor(Play.Level, Play.CurrentPlayer, palette);
            var choices = Enumerable.Range(0, palette.Count).Select(palette.Item).Where(item => item.Interactivity && item.Id != best).ToList();
            // Alternates between the first two tappable colours left after the AI's choice is
            // removed: indexes 0, 1, 0, 1. With one left the remainder is always 0; with none the
            // division would throw.
            var button = choices[turn++ % Math.Min(2, choices.Count)];
            var made = Play.CurrentPlayer.stepsMade;
            world.Tap(button.Transform, LayerManager.Page);
            // The next tap must wait until the step is counted and carried out and the palette
            // takes input again. The game-over arm covers the last step, after which the palette
            // need not come back.
            Assert.True(world.Host.RunUntil(() => Play.CurrentPlayer.stepsMade > made && !StepController.IsExecutingStep && (palette.Interactively || Play.IsGameOver)), "A tap on the palette made no step.");
        }
    }
}

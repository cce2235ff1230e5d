/*
 * Runs the started game headlessly and checks what surrounds the board: turn label, sliding
 * panels, bonus strip and warning border. A test builds a StartWorld with the stored progress it
 * needs, opens the game page through OpenSettled, a level button or the adventure controller, and
 * then advances frames by hand. State is read from static game objects such as the current level
 * and players, so it is valid only after the host has run far enough. BonusLevelOpen and
 * PressForTheMover supply the progress and the moves that the tests share.
 */
using Data;
using Engine.Tweening;
using Orvane.UI;
using Pigmora2;
using Pigmora2.Core.Mechanics.Controllers.Step;
using UI;
using Play = Pigmora2.GameController;

namespace Content.Tests.Screens;

/// <summary>The game page's turn label, the bonus level's strip and final fill, and the warning border, as the started game shows them.</summary>
public sealed class GameLabelsTests
{
    [Fact]
    public void TwoPlayersOnOneDeviceSeeWhoseTurnItIsAfterEveryPress()
    {
        using var world = StartWorld.Returning(() => { });
        world.WaitForMenu();
        var page = OpenSettled(world, new ViewParam(GamePage.Mode, GamePage.GameMode.PVP));
        var label = page._turnLabel!;

        Assert.True(label.GameObject.ActiveInHierarchy, "No turn label in a game of two.");
        Assert.Equal(0f, label.Transform.LocalPosition.X, 3);
        Assert.Equal(LocalizationText.GetText(TurnLabel.MyTurnKey), label._label!.Value);
        Assert.False(page._taskLabel!.GameObject.ActiveSelf, "A game of two names a task.");

        // The helper returns only when the step is over, so the label already belongs to the other
        // player when it is read. Two presses are needed to show that the label changes both ways.
        PressForTheMover(world, page._gameButtonManager!);
        Assert.Equal(LocalizationText.GetText(TurnLabel.EnemyTurnKey), label._label.Value);
        PressForTheMover(world, page._gameButtonManager!);
        Assert.Equal(LocalizationText.GetText(TurnLabel.MyTurnKey), label._label.Value);

        PageManager.Open<MainPage>(null);
        world.Host.RunFor(1.5f);
        Assert.False(label.GameObject.ActiveSelf, "The turn label stays after the game page has closed.");
    }

    [Theory]
    [InlineData(GamePage.GameMode.Adventure)]
    [InlineData(GamePage.GameMode.PVP)]
    public void AGamePageAtRestAllocatesNothingPerFrame(GamePage.GameMode mode)
    {
        using var world = GamePageTests.LevelTwoOpen();
        world.WaitForMenu();
        var parameters = new ViewParam(GamePage.Mode, mode);
        // The adventure case plays level 2, which LevelTwoOpen has stored as open.
        parameters.Add(GamePage.Level, mode == GamePage.GameMode.Adventure ? 2 : -9);
        OpenSettled(world, parameters);
        // Ten seconds pass before measuring so that allocations made once, while the page opens
        // and its code first runs, stay out of the count.
        world.Host.RunFor(10f);

        // The counter covers this thread alone and is compared with exactly zero, so a single
        // small object in any of the 300 frames fails the test. Nothing that allocates may be put
        // between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.Step(300);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheReloadButtonTakesThePanelsAwayAndBringsThemBackWithTheLevelOnAFreshBoard()
    {
        using var world = GamePageTests.LevelTwoOpen();
        var page = GamePageTests.OpenLevelTwo(world, world.OpenLevelSelect());
        Assert.True(world.Host.RunUntil(() => !page.Locker), "The panels never came to rest.");
        // One step is made before the reload, otherwise the later check for zero steps would hold
        // even if the board had been kept.
        GamePageTests.Press(world, page._gameButtonManager!);
        var board = Play.Level;

        world.Tap(page._reloadButton!.Transform, LayerManager.Page);
        // Half a second lands in the middle of the reload, when the page is locked and its panel
        // has moved out, before the wait below lets it finish.
        world.Host.RunFor(0.5f);
        Assert.True(page.Locker);
        Assert.True(page._topRight!.LocalPosition.X > 0.5f, "The reload button's panel does not leave.");

        Assert.True(world.Host.RunUntil(() => !page.Locker && page._gameButtonManager!.Interactively), "The page never came back from the reload.");
        // Identity is compared as well as the level number, because a reset of the old board would
        // also show level 2 with no steps.
        Assert.NotSame(board, Play.Level);
        Assert.Equal(2, Play.Level.levelNumber);
        Assert.Equal(0, Play.CurrentPlayer.stepsMade);
        Assert.Equal(0f, page._topRight.LocalPosition.X, 3);
        Assert.Equal(1, GameManager.RestartCount);
    }

    [Fact]
    public void TheBackKeyIsIgnoredWhileThePanelsSlideIn()
    {
        using var world = GamePageTests.LevelTwoOpen();
        var levels = world.OpenLevelSelect();
        world.Tap(levels.Panels[0]!.ButtonOf(2)!.Transform, LayerManager.Page);
        var page = BasePage.GetPage<GamePage>()!;
        Assert.True(world.Host.RunUntil(() => page.State == ViewState.Open), "The game page never opened.");
        // The page already counts as open while its panels still move, and this lock marks the
        // short time in which the key must do nothing. If it were already released, the first key
        // press would test the wrong moment.
        Assert.True(page.Locker);

        world.Host.PressKey(Engine.KeyCode.Escape);
        world.Host.RunFor(0.5f);
        Assert.Equal(ViewState.Open, page.State);

        Assert.True(world.Host.RunUntil(() => !page.Locker), "The panels never came to rest.");
        world.Host.PressKey(Engine.KeyCode.Escape);
        Assert.True(world.Host.RunUntil(() => levels.State == ViewState.Open), "Back after the panels arrived does not leave.");
    }

    [Fact]
    public void ABonusLevelSweepsItsStripOverTheBoardHoldingOffTouchesThenFillsItsPictureBeforeItsVictoryPage()
    {
        // With all four tasks done the gate of level 5 is open, so the board comes up and not the
        // bonus page.
        using var world = BonusLevelOpen(tasks: 4);
        world.WaitForMenu();
        AdventureLevelController.OpenAdventure(5);
        var page = BasePage.GetPage<GamePage>()!;
        Assert.True(world.Host.RunUntil(() => page.State == ViewState.Open), "The game page never opened.");
        world.Host.Step(2);
        var strip = Engine.EngineObject.FindObjectsOfType<BonusLevelStrip>().SingleOrDefault(found => found.IsRunning);
        Assert.True(strip is not null, "No strip when the bonus level opened.");
        Assert.NotNull(strip.HeldBlocker);

        // The strip is given about two seconds. The tap comes after some 1.7 of them and is
        // followed by 0.2 more, so it falls inside the sweep, and the next 0.3 carry the clock
        // past the end.
        world.Host.RunFor(1.7f);
        Assert.True(strip.IsRunning);
        var palette = page._gameButtonManager!;
        // An interactive button is chosen on purpose: a tap on a disabled one would make no step
        // anyway and would prove nothing about the blocker.
        var button = Enumerable.Range(0, palette.Count).Select(palette.Item).First(item => item.Interactivity);
        world.Tap(button.Transform, LayerManager.Page);
        world.Host.RunFor(0.2f);
        Assert.Equal(0, Play.CurrentPlayer.stepsMade);

        world.Host.RunFor(0.3f);
        Assert.False(strip.IsRunning, "The strip runs longer than two seconds.");
        Assert.Null(strip.HeldBlocker);
        // A strip out of use is told by its place far to the right, beyond 500, as its object
        // still exists.
        Assert.True(strip.Transform.Position.X > 500f, "The strip did not go back to the pool.");
        GamePageTests.Press(world, palette);

        // Victory is raised directly, so the fill can be checked without playing the board to its
        // end.
        GameController.InvokeVictory(Reason.GameOver);
        world.Host.RunFor(1f);
        Assert.False(page.IsFinalButtonShown, "The button after the fill came before its time.");
        Assert.False(BasePage.GetPage<VictoryAdventurePage>() is { GameObject.ActiveInHierarchy: true }, "A bonus win skips its fill.");
        // Being shown is not enough: the button must also take taps and have finished its tween,
        // or the position read next would be one from the middle of its slide.
        Assert.True(world.Host.RunUntil(() => page.IsFinalButtonShown && page._dailyFinalButton!.Interactively && !Tween.IsTweening(page._dailyFinalButton.Transform)), "The button after the fill never came in.");
        Assert.Equal(0f, page._dailyFinalButton!.Transform.LocalPosition.X, 3);
        Assert.True(LevelData.IsCompleted(LevelData.GetInfo(5)), "The bonus win is not stored.");

        world.Tap(page._dailyFinalButton.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<VictoryAdventurePage>() is { State: ViewState.Open }), "The button after the fill does not open the victory page.");
    }

    [Fact]
    public void WithATaskMissingLevelFiveShowsTheBonusPageWhoseWayOnLeadsToLevelSix()
    {
        using var world = BonusLevelOpen(tasks: 3);
        var levels = world.OpenLevelSelect();

        world.Tap(levels.Panels[0]!.ButtonOf(5)!.Transform, LayerManager.Page);
        var bonus = ResultPagesTests.WaitFor<BonusPage>(world);
        // Three tasks are stored and level 5 asks for four, hence "3/4" and the bonus page in
        // place of the board.
        Assert.Equal("3/4", bonus.StepText!.Value);
        Assert.False(BasePage.GetPage<GamePage>() is { GameObject.ActiveInHierarchy: true }, "The closed bonus level opened its board.");

        world.Host.RunFor(1f);
        world.Tap(bonus.NextButton!.Transform, LayerManager.Page);
        world.Host.RunFor(0.5f);
        Assert.Equal(6, GameController.instance!.current_level);
    }

    [Fact]
    public void OneWarningBorderFlashesAndAShowDuringItsFadeKeepsIt()
    {
        using var world = StartWorld.Returning(() => { });
        world.WaitForMenu();
        var red = new Engine.Color(1f, 66f / 255f, 66f / 255f, 125f / 255f);

        // Hiding comes first here, before this test has shown a border, so that such a call is
        // covered too.
        WarningBorderController.HideBorder();
        WarningBorderController.ShowWarning(red, LayerManager.Page);
        var border = WarningBorderController.Border!;
        Assert.True(border.IsDrawn);
        world.Host.RunFor(0.25f);
        // The full alpha is 125/255, about 0.49. A value between 0.1 and 0.48 after a quarter
        // second shows that the border is part-way through a flash, neither invisible nor at its
        // peak.
        Assert.InRange(border.Color.A, 0.1f, red.A - 0.01f);

        // A second warning while one is up must reuse the border and leave it on the layer of the
        // first, although Popup is asked for.
        WarningBorderController.ShowWarning(Engine.Color.White, LayerManager.Popup);
        Assert.Same(border, WarningBorderController.Border);
        Assert.Equal(LayerManager.Page, border.GameObject.Layer);

        WarningBorderController.HideBorder();
        // The new show comes 0.1 seconds into the fade. The half second after it outlasts the 0.3
        // in which a hidden border is gone at the end of this test, so a fade left running would
        // have removed it by then.
        world.Host.RunFor(0.1f);
        WarningBorderController.ShowWarning(red, LayerManager.Page);
        world.Host.RunFor(0.5f);
        Assert.Same(border, WarningBorderController.Border);
        Assert.True(border.IsDrawn, "A show during the fade lost the border.");

        WarningBorderController.HideBorder();
        world.Host.RunFor(0.3f);
        Assert.Null(WarningBorderController.Border);
        Assert.False(border.IsDrawn, "A border back in the pool is still drawn.");
    }

    /// <summary>A later start with levels 1 to 4 passed and as many tasks done as given, and the bonus introduction behind the player.</summary>
    internal static StartWorld BonusLevelOpen(int tasks) => StartWorld.Returning(() =>
    {
        // The middle digit of a record stands for the task, the last for the stars. With tasks at
        // 3, levels 1 to 3 get "213" and level 4 gets "203", passed with three stars but its task
        // undone.
        for (var level = 1; level <= 4; level++)
        {
            LevelData.SetInfo(level, level <= tasks ? "213" : "203");
        }

        LevelData.SetInfo(6, "100");
        // The counter is set by hand and has to agree with the number of "213" records written
        // above.
        AdventureLevelController.Tasks = tasks;
        AdventureLevelController.LastFinishedLevel = 4;
    });

    /// <summary>Opens the game page and runs until its panels have come to rest and the palette takes taps.</summary>
    internal static GamePage OpenSettled(StartWorld world, ViewParam parameters)
    {
        PageManager.Open<GamePage>(parameters);
        // Two conditions beyond the open state matter: the lock is released only when the panels
        // rest, and the palette has its own flag for taking taps. Tapping before both hold could
        // be ignored.
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<GamePage>() is { State: ViewState.Open, Locker: false } page && page._gameButtonManager!.Interactively), "The game page never came to rest.");
        return BasePage.GetPage<GamePage>()!;
    }

    /// <summary>The best colour for the player whose turn it is, and frames until the step is over.</summary>
    private static void PressForTheMover(StartWorld world, GameButtonManager palette)
    {
        // Steps are summed over all players because the turn passes on after a move, and the
        // current player's count would then belong to someone else. If both have made 1, the sum
        // goes from 2 to 3 whoever moves.
        var moves = Play.Players.Sum(player => player.stepsMade);
        var best = AI.ChooseColor(Play.Level, Play.CurrentPlayer, palette);
        // A choice of 0 means no particular colour, and the first button that takes taps is used.
        // Disabled buttons are skipped, and First throws if none is left.
        var button = Enumerable.Range(0, palette.Count).Select(palette.Item).First(item => item.Interactivity && (best == 0 || item.Id == best));
        world.Tap(button.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => Play.Players.Sum(player => player.stepsMade) > moves && !StepController.IsExecutingStep && palette.Interactively), "A tap on the palette made no step.");
    }
}

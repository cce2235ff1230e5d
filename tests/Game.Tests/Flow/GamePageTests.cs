/*
 * Checks how the game page's mode decides the board, the rules, the page that follows a win, a
 * loss or a step back, and what a reload costs. Each test opens the page through FlowWorld, acts
 * on it or ends the game, and lets the pages settle before it reads the results. Those are read
 * from the pages opened, the recorded analytics calls, the host's log and the static game state.
 * Boards without a built-in grid must have a level file registered before they are opened.
 */
using Data;
using Storage;
using Game.Tests.Flow.Pages;

namespace Game.Tests.Flow;

/// <summary>Where the game page sends a game by its mode: the board asked for, the result pages, the way back, the reload.</summary>
public sealed class GamePageTests : IDisposable
{
    private readonly FlowWorld world = new();

    [Fact]
    public void TheModeIsTutorialUntilAGamePageOpensAndOutlivesThePage()
    {
        Assert.Equal(GamePage.GameMode.Tutorial, GamePage.GetMode);

        world.OpenGame(GamePage.GameMode.PVE);
        world.Leave();

        // The mode is static, so PVE remains after the page has gone, while IsOpen turns false.
        Assert.Equal(GamePage.GameMode.PVE, GamePage.GetMode);
        Assert.False(GamePage.IsOpen);
    }

    [Theory]
    [InlineData(GamePage.GameMode.PVE, -5, GameType.bot_pvp, 2, Pigmora2.GameMode.PvE)]
    [InlineData(GamePage.GameMode.PVP, -9, GameType.Pvp, 2, Pigmora2.GameMode.PvP)]
    [InlineData(GamePage.GameMode.Tutorial, -20, GameType.FreeGame, 1, Pigmora2.GameMode.Adventure)]
    public void AnOpeningWithoutALevelPlaysTheModesOwnBoard(GamePage.GameMode mode, int level, GameType type, int players, Pigmora2.GameMode rules)
    {
        // A known starting type, so that bot_pvp or Pvp afterwards can only come from the opening.
        FlowWorld.Controller.GameType = GameType.FreeGame;

        world.OpenGame(mode);

        Assert.Equal(level, Pigmora2.GameController.Level.levelNumber);
        Assert.Equal(type, FlowWorld.Controller.GameType);
        Assert.Equal(players, Pigmora2.GameController.Players.Length);
        Assert.Equal(rules, Pigmora2.GameController.GameMode);
        Assert.Equal(level, FlowWorld.Controller.current_level);
        Assert.True(FlowWorld.Controller.Game);
    }

    [Fact]
    public void TheDailyLevelPlaysTheBonusLevelOfTheLastAttemptsDate()
    {
        DailyController.LastAttempt = new DateTime(2026, 4, 3, 18, 0, 0, DateTimeKind.Utc);
        // Deliberately another date than LastAttempt, so the board number shows which of the two
        // was used.
        DailyController.TimeD = new DateTime(2026, 7, 9);
        // Midnight here against 18:00 above: the time of day plays no part in the choice.
        var expected = LoadGame.DailyBonusLevel(new DateTime(2026, 4, 3));
        FlowWorld.RegisterLevel(expected);
        FlowWorld.Controller.GameType = GameType.Pvp;

        world.OpenGame(GamePage.GameMode.Daily);

        Assert.Equal(expected, Pigmora2.GameController.Level.levelNumber);
        Assert.Equal(GameType.Daily, FlowWorld.Controller.GameType);
        Assert.Contains($"OnBeginLevel {expected}", world.Analytics.Calls);
    }

    [Fact]
    public void AShapeLevelIsLoadedWithoutARequest()
    {
        FlowWorld.RegisterLevel(6);
        // Left at Pvp on purpose. It is still Pvp after the opening and Game is still false, which
        // shows that the level did not go through the controller's usual request.
        FlowWorld.Controller.GameType = GameType.Pvp;

        world.OpenGame(GamePage.GameMode.Adventure, 6);

        Assert.Equal(6, Pigmora2.GameController.Level.levelNumber);
        Assert.Equal(GameType.Pvp, FlowWorld.Controller.GameType);
        Assert.False(FlowWorld.Controller.Game);
        Assert.Empty(FlowWorld.Opened);
    }

    [Theory]
    [InlineData(GamePage.GameMode.PVE, nameof(VictoryPvePage), "JustRobot")]
    [InlineData(GamePage.GameMode.PVP, nameof(VictoryPvpPage), "Duel")]
    [InlineData(GamePage.GameMode.Adventure, nameof(VictoryAdventurePage), null)]
    public void AWinOpensTheVictoryPageOfTheMode(GamePage.GameMode mode, string page, string? achievement)
    {
        // Adventure is given level 2, while the versus modes open their own default boards.
        world.OpenGame(mode, mode == GamePage.GameMode.Adventure ? 2 : null);

        world.Win(stepsMade: 4, withTask: false);

        Assert.Equal([page], FlowWorld.Opened);
        // The two versus wins earn an achievement each; an adventure win earns none.
        Assert.Equal(achievement is null ? [] : [achievement], world.Achievements);
        Assert.False(GamePage.IsOpen);
    }

    [Fact]
    public void AWinAgainstTheComputerReportsTheLevelAndTheSteps()
    {
        world.OpenGame(GamePage.GameMode.PVE, -6);

        world.Win(stepsMade: 4, withTask: false);

        // The type follows the board: -6 reports _AICircle, while the default -5 reports _AISquare
        // in the loss test.
        Assert.Contains("level_complete level=-6,steps=4,type=_AICircle", world.Analytics.Calls);
    }

    [Theory]
    [InlineData(GamePage.GameMode.PVE, nameof(FailurePvePage), "level_fail level=-5,attempts=0,type=_AISquare")]
    [InlineData(GamePage.GameMode.Adventure, nameof(FailureAdventurePage), null)]
    [InlineData(GamePage.GameMode.PVP, null, null)]
    public void ALossOpensTheFailurePageOfTheMode(GamePage.GameMode mode, string? page, string? reported)
    {
        world.OpenGame(mode);

        GameController.InvokeLose(Reason.GameOver);
        world.Settle();

        // A PVP loss opens no page, so its row expects an empty list.
        Assert.Equal(page is null ? [] : [page], FlowWorld.Opened);
        if (reported is not null)
        {
            Assert.Contains(reported, world.Analytics.Calls);
        }
    }

    [Fact]
    public void ALossWithNoGamePageOnScreenOpensNothing()
    {
        // No game page was opened in this test, so the loss is only logged.
        GameController.InvokeLose(Reason.GameOver);
        world.Settle();

        Assert.Empty(FlowWorld.Opened);
        Assert.Contains(GamePage.LossOutsideMessage, world.Host.LogMessages);
    }

    [Theory]
    [InlineData(GamePage.GameMode.Adventure, nameof(SelectLevelPage))]
    [InlineData(GamePage.GameMode.PVE, nameof(MultiplayerPage))]
    [InlineData(GamePage.GameMode.PVP, nameof(MultiplayerPage))]
    [InlineData(GamePage.GameMode.Tutorial, null)]
    public void BackLeavesForThePageTheModeCameFrom(GamePage.GameMode mode, string? page)
    {
        world.OpenGame(mode, mode == GamePage.GameMode.Adventure ? 2 : null);

        FlowWorld.Page.Back();
        world.Settle();

        Assert.Equal(page is null ? [] : [page], FlowWorld.Opened);
        // Only leaving an adventure level counts as a failed level in analytics; the tutorial's
        // Back opens nothing at all.
        Assert.Equal(page is not null && mode == GamePage.GameMode.Adventure, world.Analytics.Calls.Contains("OnFailureLevel 2"));
    }

    [Fact]
    public void AVersusReloadDrawsItsShapeFromTheRunningGenerator()
    {
        world.OpenGame(GamePage.GameMode.PVP);
        var boards = new HashSet<int>();

        // Forty draws make it very unlikely to miss a shape: if the four are equally likely, a
        // given one is absent with a chance of 0.75^40, about 1 in 100,000.
        for (var reload = 0; reload < 40; reload++)
        {
            FlowWorld.Page.Restart();
            boards.Add(Pigmora2.GameController.Level.levelNumber);
        }

        Assert.Equal([-12, -11, -10, -9], boards.Order());
        // A reload changes the board but not current_level, which keeps the -9 of the opening.
        Assert.Equal(-9, FlowWorld.Controller.current_level);
    }

    [Fact]
    public void TheTenthReloadAndEveryLaterOneReportRestarter()
    {
        LevelData.SetInfo(2, "100");
        world.OpenGame(GamePage.GameMode.Adventure, 2);

        for (var reload = 1; reload <= 11; reload++)
        {
            FlowWorld.Page.ReloadButtonClick();
            world.Settle();
        }

        // Eleven reloads give two reports, from the tenth and the eleventh.
        Assert.Equal(["Restarter", "Restarter"], world.Achievements);
        Assert.Equal(2, Pigmora2.GameController.Level.levelNumber);
        world.Leave();
        // Leaving the page sets the restart count back to zero.
        Assert.Equal(0, GameManager.RestartCount);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<level><lv8><header><r si=\"3\"/></header></lv8></level>")]
    public void ABoardThatCannotBeBuiltGoesBackAndStoresNothing(string? file)
    {
        // A known value, so the check below can tell that the failed opening did not overwrite it.
        LevelData.SetInfo(8, "100");
        if (file is not null)
        {
            // This file has a header with rows alone and no cells; in the null case no file is
            // registered at all.
            Board.BoardWorld.RegisterLevelFile(8, file);
        }

        world.Tap(8);

        Assert.False(GamePage.IsOpen);
        Assert.Equal([nameof(SelectLevelPage)], FlowWorld.Opened);
        Assert.Contains(world.Host.LogMessages, line => line.StartsWith("The board of level 8 cannot be built", StringComparison.Ordinal));
        Assert.Equal(("100", "100", 0, 0), (LevelData.GetInfo(8), LevelData.GetInfo(1), LocalStorage.Adventure.Stars, LocalStorage.Adventure.LastFinished));
        // The start is reported before the build fails, and the way back then reports the failure.
        Assert.Equal(["OnBeginLevel 8", "OnFailureLevel 8"], world.Analytics.Calls);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void ADailyReloadNeedsAnAttemptElseItGoesToTheDailyPage(int attempts, bool toDailyPage)
    {
        // The daily board is one of the bonus levels, drawn by the date.
        for (var level = 5; level <= 170; level += 5)
        {
            // Registers 34 boards, 5 to 170, so whichever one the current date picks can be built.
            FlowWorld.RegisterLevel(level);
        }

        world.OpenGame(GamePage.GameMode.Daily);
        // Set after the opening, so the reload meets exactly this number.
        DailyController.CountAttempts = attempts;

        FlowWorld.Page.ReloadButtonClick();
        world.Settle();

        Assert.Equal(toDailyPage ? [nameof(DailyPage)] : [], FlowWorld.Opened);
        Assert.Equal(toDailyPage ? 0 : 1, GameManager.RestartCount);
        // A reload spends one attempt, 2 to 1, and counts as a restart. With none left it does
        // neither and opens the daily page.
        Assert.Equal(toDailyPage ? 0 : attempts - 1, DailyController.CountAttempts);
    }

    [Theory]
    [InlineData(200, false)]
    [InlineData(201, true)]
    public void ATouchHeldLongEnoughWinsTheLevelOutsideTheMasterBuild(int frames, bool won)
    {
        world.OpenGame(GamePage.GameMode.Adventure, 2);
        FlowWorld.Page.DebugWinEnabled = true;

        world.Host.MouseDown(new System.Numerics.Vector2(5f, 5f));
        // The hold has to last more than 200 frames: 200 do nothing, 201 win.
        world.Host.Step(frames);
        world.Host.MouseUp();
        world.Settle();

        Assert.Equal(won ? [nameof(VictoryAdventurePage)] : [], FlowWorld.Opened);
        // The counter is back at zero after the release, whether or not the hold won.
        Assert.Equal(0, FlowWorld.Page._tapCounter);
    }

    public void Dispose() => world.Dispose();
}

/*
 * Drives the whole game on a simulated host through the endings outside an ordinary campaign win,
 * and checks what each result page shows and where its buttons lead. The tests open a game and
 * then declare the ending themselves, through InvokeVictory, InvokeLose or PageManager.Open, so no
 * board has to be solved; the wait for the page is shared through ResultPagesTests.WaitFor. Only
 * the test of the failure page's coins plays a level out, with a HeldVideo registered so that the
 * test decides when a video loads, closes or finishes. Scores, coins and pages are reached through
 * statics, so each test starts and disposes its own world.
 */
using Orvane.UI;
using Platform.Browser;
using Services.Ads;
using Play = Pigmora2.GameController;

namespace Content.Tests.Screens;

/// <summary>The result pages after the last level, after games of two and online duels, and the failure page's coins for a video.</summary>
public sealed class OtherResultPagesTests
{
    [Fact]
    public void TheLastLevelWonShowsTheFinalPageWhoseButtonOpensTheStorePage()
    {
        using var world = StartWorld.Returning(() => Data.LevelData.SetInfo(175, "100"));
        world.WaitForMenu();
        AdventureLevelController.OpenAdventure(175);
        var game = BasePage.GetPage<GamePage>()!;
        Assert.True(world.Host.RunUntil(() => game.State == ViewState.Open && !game.Locker), "Level 175 never opened.");

        // The win is declared without a step being played, so the ending is reached whatever the
        // board of the level holds.
        GameController.InvokeVictory(Reason.GameOver);
        Assert.True(world.Host.RunUntil(() => game.IsFinalButtonShown && game._dailyFinalButton!.Interactively), "The last level's fill ends in no button.");
        world.Tap(game._dailyFinalButton!.Transform, LayerManager.Page);
        var final = ResultPagesTests.WaitFor<FinalVictoryPage>(world);
        // The pattern is false both for a page that was never created and for one that exists but
        // is hidden, so either passes.
        Assert.False(BasePage.GetPage<VictoryAdventurePage>() is { GameObject.ActiveInHierarchy: true }, "The last level also opened the campaign victory page.");

        world.Tap(final._compliteButton!.Transform, LayerManager.Page);
        Assert.Equal([WebAddresses.BuiltInStore], world.Opened);

        world.Host.PressKey(Engine.KeyCode.Escape);
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<SelectLevelPage>() is { State: ViewState.Open }), "Back from the final page does not lead to the level select.");
    }

    /// <summary>
    /// The number goes to the higher score, and a draw goes to the second player: 12 to 9 gives
    /// "1", 10 to 10 gives "2". A null winner stands for the game against the computer, whose
    /// message carries no number.
    /// </summary>
    [Theory]
    [InlineData(GamePage.GameMode.PVP, 12, 9, "1")]
    [InlineData(GamePage.GameMode.PVP, 10, 10, "2")]
    [InlineData(GamePage.GameMode.PVP, 7, 12, "2")]
    [InlineData(GamePage.GameMode.PVE, 14, 6, null)]
    public void AGameOfTwoWonShowsBothScoresAndTheWinner(GamePage.GameMode mode, int first, int second, string? winner)
    {
        using var world = StartWorld.Returning(() => { });
        world.WaitForMenu();
        GameLabelsTests.OpenSettled(world, new ViewParam(GamePage.Mode, mode));
        (Play.Players[0].scores, Play.Players[1].scores) = (first, second);

        // InvokeVictory is told no winner, so the number in the message has to come from the two
        // scores, which must be written before this call.
        GameController.InvokeVictory(Reason.GameOver);

        var (score, message) = mode == GamePage.GameMode.PVP
            ? Texts(ResultPagesTests.WaitFor<VictoryPvpPage>(world))
            : Texts(ResultPagesTests.WaitFor<VictoryPvePage>(world));
        Assert.Equal($"{first}/{second}", score);
        // The translated text holds an "@" where the winner's number goes; for 12 to 9 it becomes
        // "1".
        var expected = winner is null ? LocalizationText.GetText("youwin") : LocalizationText.GetText("victory").Replace("@", winner, StringComparison.Ordinal);
        Assert.Equal(expected, message);
    }

    [Fact]
    public void AGameAgainstTheComputerLostShowsBothScoresAndRestartPlaysAgain()
    {
        using var world = StartWorld.Returning(() => { });
        world.WaitForMenu();
        var game = GameLabelsTests.OpenSettled(world, new ViewParam(GamePage.Mode, GamePage.GameMode.PVE));
        (Play.Players[0].scores, Play.Players[1].scores) = (5, 20);

        GameController.InvokeLose(Reason.GameOver);

        var failure = ResultPagesTests.WaitFor<FailurePvePage>(world);
        Assert.Equal("5/20", failure._message!.Value);
        world.Tap(failure.GetComponentsInChildren<RestartButtonClick>().Single().Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => game.State == ViewState.Open && !game.Locker), "Restart does not bring the game back.");
        Assert.Equal(GamePage.GameMode.PVE, GamePage.GetMode);
        Assert.Equal(0, Play.Players.Sum(player => player.stepsMade));
    }

    /// <summary>
    /// A null key means the message falls back to the bare scores, "8/3". A lost duel with
    /// Disconnect does so too, but must also log that the reason is not handled; a missing reason
    /// falls back without a log line.
    /// </summary>
    [Theory]
    [InlineData(true, Reason.Disconnect, "enemyDisconnected", false)]
    [InlineData(true, Reason.TimeLeft, "enemyTime", false)]
    [InlineData(true, Reason.GameOver, null, false)]
    [InlineData(true, null, null, false)]
    [InlineData(false, Reason.TimeLeft, "youTime", false)]
    [InlineData(false, Reason.GameOver, null, false)]
    [InlineData(false, Reason.Disconnect, null, true)]
    public void AnOnlineResultSaysWhyTheDuelEnded(bool won, Reason? reason, string? key, bool logged)
    {
        using var world = StartWorld.Returning(() => { });
        world.WaitForMenu();
        // No duel is played: a local game supplies the two players whose scores the page reads,
        // and the online page is then opened directly.
        GameLabelsTests.OpenSettled(world, new ViewParam(GamePage.Mode, GamePage.GameMode.PVE));
        (Play.Players[0].scores, Play.Players[1].scores) = (8, 3);
        var parameters = reason is { } given ? new ViewParam(VictoryMultiplayerPage.ReasonParameter, given) : new ViewParam();
        // Starting the game may log lines of its own, so the log is emptied to leave only what the
        // result page writes.
        world.Host.ClearLog();

        Text message;
        if (won)
        {
            PageManager.Open<VictoryMultiplayerPage>(parameters);
            message = ResultPagesTests.WaitFor<VictoryMultiplayerPage>(world)._message!;
        }
        else
        {
            PageManager.Open<FailureMultiplayerPage>(parameters);
            message = ResultPagesTests.WaitFor<FailureMultiplayerPage>(world)._message!;
        }

        Assert.Equal(key is null ? "8/3" : LocalizationText.GetText(key), message.Value);
        Assert.Equal(logged, world.Host.LogMessages.Any(line => line.Contains("does not handle", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheFailurePagesVideoGrowsInWhenOneLoadsAndPaysFiftyCoinsOnlyWhenWatchedToTheEnd()
    {
        using var world = GamePageTests.LevelTwoOpen();
        var video = new HeldVideo();
        AdsController.RegisterRewardedProvider(video);
        var game = GamePageTests.OpenLevelTwo(world, world.OpenLevelSelect());
        ResultPagesTests.PlayBadlyToTheEnd(world, game._gameButtonManager!);
        var failure = ResultPagesTests.WaitFor<FailureAdventurePage>(world);
        var button = failure._freeCoinButton!;
        Assert.Equal(0f, button.Transform.LocalScale.X);

        video.Load();
        world.Host.RunFor(0.6f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);

        var coins = Shop.Gold;
        world.Tap(button.Transform, LayerManager.Page);
        Assert.Equal(1, video.Shows);
        // Closing without finishing must pay nothing. The button shrinks back to zero because
        // showing the video used it up.
        video.Close();
        world.Host.RunFor(0.6f);
        Assert.Equal(coins, Shop.Gold);
        Assert.Equal(0f, button.Transform.LocalScale.X, 3);

        // A second load is needed before the next tap, since the first showing cleared the loaded
        // flag and hid the button.
        video.Load();
        world.Host.RunFor(0.6f);
        world.Tap(button.Transform, LayerManager.Page);
        video.Finish();
        world.Host.Step(2);
        Assert.Equal(coins + FailureAdventurePage.VideoRewardCoins, Shop.Gold);
    }

    private static (string Score, string Message) Texts(VictoryPvpPage page) => (page._score!.Value, page._message!.Value);

    private static (string Score, string Message) Texts(VictoryPvePage page) => (page._score!.Value, page._message!.Value);

    /// <summary>A video the test loads, and ends by closing it early or watching it to the end.</summary>
    private sealed class HeldVideo : IRewardedVideoProvider
    {
        /// <summary>
        /// Set by Load and cleared by ShowRewardedVideo, so each load is good for one showing.
        /// </summary>
        private bool loaded;

        public event Action? RewardedVideoLoaded;

        public event Action<string>? RewardedVideoFailedToLoad;

        public event Action? RewardedVideoShown;

        public event Action? RewardedVideoFinished;

        public event Action? RewardedVideoClosed;

        public int Shows { get; private set; }

        public void Load()
        {
            loaded = true;
            RewardedVideoLoaded?.Invoke();
        }

        public void Close() => RewardedVideoClosed?.Invoke();

        /// <summary>
        /// Finished is raised before Closed, so a listener learns of the reward before the video
        /// goes away; Close raises Closed alone, which is how an early exit differs.
        /// </summary>
        public void Finish()
        {
            RewardedVideoFinished?.Invoke();
            RewardedVideoClosed?.Invoke();
        }

        /// <summary>
        /// Reports a failed load at once, so the button starts out hidden until the test calls
        /// Load.
        /// </summary>
        public void InitRewardedVideo() => RewardedVideoFailedToLoad?.Invoke("not yet");

        /// <summary>
        /// A request from the game loads nothing; the video becomes available only when the test
        /// calls Load.
        /// </summary>
        public void LoadRewardedVideo()
        {
        }

        public bool IsAvailableRewardedVideo() => loaded;

        public void ShowRewardedVideo()
        {
            // Cleared before the Shown event, so a listener that asks for availability during it
            // already gets false.
            loaded = false;
            Shows++;
            RewardedVideoShown?.Invoke();
        }

        public void ReleaseRewardedVideo()
        {
        }
    }
}

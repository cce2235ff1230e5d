/*
 * Drives the daily page, its victory page and the rating popup through taps in a headless
 * StartWorld, as a returning player would. The clock reads the field now, so a test can move the
 * date, while countdowns and animations advance with the host's frames. OpenDaily, WaitForDaily
 * and WinDaily bring the game to a settled page before its texts are compared. Attempts, coins and
 * the day's record live in static game classes, which the tests set directly where they need a
 * certain state.
 */
using Orvane.UI;
using Sharing;
using Storage;

namespace Content.Tests.Screens;

/// <summary>
/// The daily page reached from the menu of a later start, on a clock the test sets: its countdown to
/// 08:00 UTC and the day's turn, the wait group and the attempt bought with coins, and the daily
/// victory page with its restart.
/// </summary>
public sealed class DailyPageTests : IDisposable
{
    private static readonly DateTime Evening = new(2026, 3, 10, 20, 0, 0, DateTimeKind.Utc);

    private readonly StartWorld world = StartWorld.Returning(() => { });
    private DateTime now = Evening;

    /// <summary>
    /// The lambda reads the field at each call, so a later assignment to now changes the game's
    /// time at once.
    /// </summary>
    public DailyPageTests() => GameClock.Read = () => now;

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheCountdownFallsToEightUtcWhereTheDayTurnsWithFreshAttemptsAndNoRecord()
    {
        world.Tap(world.WaitForMenu().DailyButton!.Transform, LayerManager.Page);
        var page = BasePage.GetPage<DailyPage>()!;
        Assert.True(world.Host.RunUntil(() => page.Countdown.IsStarted), "The countdown did not start with the opening.");
        // From 20:00 to 08:00 UTC of the next day is 12 hours. The dash stands for a day without a
        // record.
        Assert.Equal(("12:00:00", "Attempts left: 3", "Best: -"), Texts(page));
        // The countdown runs on frame time, since now stands still here. A little over one second
        // takes it down by exactly one.
        world.Host.RunFor(1.01f);
        Assert.Equal("11:59:59", page._timerText!.Value);
        WaitForDaily();

        world.Tap(page._startButton!.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => GamePage.IsOpenIn(GamePage.GameMode.Daily)), "The start button did not open the daily game.");
        // The record is set while the daily game is open, in place of a win, so that the page has
        // something to show on the way back.
        DailyController.TodayHighscore = 12;
        BasePage.GetPage<GamePage>()!.Back();
        page = WaitForDaily();
        // Starting the game has used one of the three attempts, even though it was left without an
        // end.
        Assert.Equal(("Attempts left: 2", "Best: 12"), (Texts(page).Attempts, Texts(page).Record));

        now = new DateTime(2026, 3, 11, 8, 0, 1, DateTimeKind.Utc);
        // The date already lies past the turn, and the running countdown is cut to one second so
        // that its end needn't be waited for. The new one then counts from 08:00:01 to 08:00:00 of
        // the next day, which is 23:59:59.
        page.Countdown.SetTime(TimeSpan.FromSeconds(1));
        Assert.True(world.Host.RunUntil(() => page._timerText!.Value.StartsWith("23:", StringComparison.Ordinal), maxFrames: 90), "No new countdown after the old one ended.");

        Assert.Equal(("23:59:59", "Attempts left: 3", "Best: -"), Texts(page));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void WithoutAttemptsTheWaitGroupSellsOneForCoinsOnlyWhenTheyCoverThePrice(int coins, bool bought)
    {
        // The update comes before the count is set to zero, so that it can't replace the tested
        // value.
        DailyController.UpdateAvailableAttempts();
        DailyController.CountAttempts = 0;
        Shop.Gold = coins;
        var page = OpenDaily();
        Assert.Equal((true, false), (page._waitButtons!.ActiveSelf, page._startButton!.GameObject.ActiveSelf));
        Assert.Equal("1 attempt for 100", page._buyText!.Value);

        world.Tap(page._coinsButton!.Transform, LayerManager.Page);
        // The two groups change places with a scale animation, so their active states are read
        // after it has ended.
        world.Host.RunFor(DailyPage.WaitScaleSeconds + 0.1f);

        // With 100 coins the purchase leaves 1 attempt and 0 coins. With 99 it is refused and both
        // values stay as they were.
        Assert.Equal((bought ? 1 : 0, bought ? 0 : coins), (DailyController.CountAttempts, Shop.Gold));
        Assert.Equal((!bought, bought), (page._waitButtons.ActiveSelf, page._startButton.GameObject.ActiveSelf));
        Assert.Equal(bought ? "+1 attempt" : string.Empty, RewardIndicator.Instance.Label);
    }

    [Fact]
    public void TheDailyVictoryShowsTheStepsAndTheRecordAndItsRestartNeedsAnAttempt()
    {
        var victory = WinDaily(OpenDaily(), steps: 14);
        Assert.Equal(("Steps: 14", "Best: 14"), (victory._steps!.Value, victory._record!.Value));
        // The rating popup opens over the victory page and must be closed first, or the tap on
        // restart below wouldn't reach its button.
        Assert.True(world.Host.RunUntil(() => BasePopup.Get<RateUsPopup>() is { State: ViewState.Open }), "No rating offer after the daily win.");
        world.Tap(BasePopup.Get<RateUsPopup>()!._laterButton!.Transform, LayerManager.Popup);
        world.Host.RunFor(1f);

        world.Tap(victory.GetComponentInChildren<RestartButtonClick>()!.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => GamePage.IsOpenIn(GamePage.GameMode.Daily)), "Restart did not start the daily game again.");
        // Of three attempts the start button took one and the restart another, which leaves 1.
        Assert.Equal(1, DailyController.CountAttempts);

        DailyController.CountAttempts = 0;
        // No page is passed, because the restart has already opened a daily game and the helper
        // goes on with it. Its 16 steps are worse than the record, so the best stays 14.
        victory = WinDaily(null, steps: 16);
        Assert.Equal(("Steps: 16", "Best: 14"), (victory._steps!.Value, victory._record!.Value));
        // Without attempts the restart leads back to the daily page and not into a game, and the
        // count doesn't fall below zero.
        world.Tap(victory.GetComponentInChildren<RestartButtonClick>()!.Transform, LayerManager.Page);
        WaitForDaily();
        Assert.Equal(0, DailyController.CountAttempts);
    }

    [Theory]
    [InlineData("rate", false)]
    [InlineData("stars", false)]
    [InlineData("later", true)]
    [InlineData("back key", true)]
    public void OnlyARatingActionOpensTheStoreAndEndsTheOffers(string action, bool offeredAgain)
    {
        world.WaitForMenu();
        RateUsManager.ShowDialog();
        Assert.True(world.Host.RunUntil(() => BasePopup.Get<RateUsPopup>() is { State: ViewState.Open }), "The rating popup never opened.");
        var popup = BasePopup.Get<RateUsPopup>()!;

        if (action == "back key")
        {
            // The back key of a phone arrives as Escape, and it must act like closing the popup.
            world.Host.PressKey(Engine.KeyCode.Escape);
            world.Host.Step(2);
        }
        else
        {
            world.Tap((action switch { "rate" => popup._rateButton!, "stars" => popup._starsButton!, _ => popup._laterButton! }).Transform, LayerManager.Popup);
        }

        world.Host.RunFor(1f);
        Assert.NotEqual(ViewState.Open, popup.State);
        Assert.Equal(offeredAgain, LocalStorage.Social.RepeatRateUs);
        // Rate and stars open the store address once and end the offers. Later and the back key
        // open nothing and leave the offers on.
        Assert.Equal(offeredAgain ? [] : [Platform.Browser.WebAddresses.BuiltInStore], world.Opened);
        // The back key is recorded as close, while the other actions are recorded under their own
        // names.
        Assert.Contains(world.Analytics.Calls, call => call.StartsWith("RateUs_click_" + (action == "back key" ? "close" : action), StringComparison.Ordinal));
    }

    private static (string Timer, string Attempts, string Record) Texts(DailyPage page)
        => (page._timerText!.Value, page._availableAttemptText!.Value, page._highscoreText!.Value);

    private DailyPage OpenDaily()
    {
        world.Tap(world.WaitForMenu().DailyButton!.Transform, LayerManager.Page);
        return WaitForDaily();
    }

    private DailyPage WaitForDaily()
    {
        // An open state isn't enough: the page's centre must also have stopped moving, or a tap
        // could miss a button still on its way.
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<DailyPage>() is { State: ViewState.Open } open && !Engine.Tweening.Tween.IsTweening(open.Center!)), "The daily page never opened.");
        // Leaves time for the scale animation of the wait group and the start button, which can
        // still run after the page has come to rest.
        world.Host.RunFor(DailyPage.WaitScaleSeconds + 0.1f);
        return BasePage.GetPage<DailyPage>()!;
    }

    /// <summary>Starts today's board from the page (or goes on with the one in play), wins it in the given steps and opens its victory page as the final button does.</summary>
    private VictoryDailyPage WinDaily(DailyPage? page, int steps)
    {
        if (page is not null)
        {
            world.Tap(page._startButton!.Transform, LayerManager.Page);
        }

        Assert.True(world.Host.RunUntil(() => GamePage.IsOpenIn(GamePage.GameMode.Daily) && Pigmora2.GameController.Level is not null), "No daily board.");
        world.Host.RunFor(2f);
        // The step count is set before the victory is raised, so that the record and the page's
        // text are made from it. No colour has to be pressed for this win.
        Pigmora2.GameController.CurrentPlayer.stepsMade = steps;
        GameController.InvokeVictory(Reason.GameOver);
        BasePage.GetPage<GamePage>()!.OpenVictory();
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<VictoryDailyPage>() is { State: ViewState.Open }), "The daily victory page never opened.");
        return BasePage.GetPage<VictoryDailyPage>()!;
    }
}

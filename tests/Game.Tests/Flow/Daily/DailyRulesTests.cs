/*
 * Checks how the daily mode counts days, attempts and the day's record, and what a purchase or a
 * late win does to them. Each test sets the clock with At and then calls UpdateAvailableAttempts,
 * which brings the attempts and the daily date in line with that time. The daily state is static
 * on DailyController, so this order matters: a refresh made before the clock is set would use
 * another day.
 */
using Platform.GameServices;
using Xunit;

namespace Game.Tests.Flow.Daily;

/// <summary>The daily day, its attempts and its record, on a daily clock that the test moves.</summary>
public sealed class DailyRulesTests : IDisposable
{
    /// <summary>
    /// The two instants are one minute apart but belong to different daily dates: 07:59 UTC still
    /// counts as 9 March, 08:00 as 10 March.
    /// </summary>
    private static readonly DateTime BeforeTheTurn = new(2026, 3, 10, 7, 59, 0, DateTimeKind.Utc);
    private static readonly DateTime AfterTheTurn = new(2026, 3, 10, 8, 0, 0, DateTimeKind.Utc);

    private readonly FlowWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheDayTurnsAtEightUtcGrantingFreshAttemptsAndClearingTheRecord()
    {
        var updates = 0;
        DailyController.UpdateAvailableAttempted += () => updates++;
        At(BeforeTheTurn);
        DailyController.UpdateAvailableAttempts();
        DailyController.MinusAttemps();
        DailyController.TodayHighscore = 12;

        DailyController.UpdateAvailableAttempts();
        // A second refresh on the same day restores nothing: 3 attempts less the one spent leaves
        // 2, and the record of 12 stays.
        Assert.Equal((2, 12, 9), (DailyController.CountAttempts, DailyController.TodayHighscore, DailyController.TimeD.Day));

        At(AfterTheTurn);
        DailyController.UpdateAvailableAttempts();

        Assert.Equal((3, 0, 10), (DailyController.CountAttempts, DailyController.TodayHighscore, DailyController.TimeD.Day));
        Assert.Equal("True", DataBase.GetString(DailyController.TodayHaveDailyRewardKey));
        // Four raises over three refreshes, one spent attempt and one stored record.
        Assert.Equal(4, updates);
    }

    [Fact]
    public void WithNoAttemptLeftTheLastAttemptStaysOnItsDayUntilOneIsAdded()
    {
        At(BeforeTheTurn.AddMinutes(-30));
        DailyController.UpdateAvailableAttempts();
        DailyController.CountAttempts = 1;
        DailyController.MinusAttemps();
        At(BeforeTheTurn);

        DailyController.UpdateAvailableAttempts();
        // The refresh at 07:59 finds no attempts and leaves the date at 07:29 less the offset; the
        // attempt added next moves it to 07:59 less the offset.
        Assert.Equal(BeforeTheTurn.AddMinutes(-30) - DailyController.DayTurnOffset, DailyController.LastAttempt);

        DailyController.AddAttempt();
        Assert.Equal((1, BeforeTheTurn - DailyController.DayTurnOffset), (DailyController.CountAttempts, DailyController.LastAttempt));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void AnAttemptIsBoughtOnlyWhenTheCoinsCoverThePrice(int coins, bool bought)
    {
        At(BeforeTheTurn);
        DailyController.UpdateAvailableAttempts();
        Shop.Gold = coins;

        Assert.Equal(bought, DailyController.TryBuyAttempt());

        // The price is 100: 100 coins become 0 and the 3 attempts become 4, while 99 coins change
        // nothing.
        Assert.Equal(bought ? (0, 4) : (99, 3), (Shop.Gold, DailyController.CountAttempts));
        Assert.Equal(bought, world.Analytics.Calls.Contains("Purchase action=Attempts,label=1AttemptsCoins,value=1"));
        Assert.Equal(bought ? "+" + DailyController.OneAttemptText : string.Empty, RewardIndicator.Instance.Label);
    }

    [Theory]
    [InlineData(7, 50, true)]
    [InlineData(8, 1, false)]
    public void ADailyGameWonAfterTheDayTurnedIsNeitherStoredNorPosted(int wonAtHour, int wonAtMinute, bool stored)
    {
        At(BeforeTheTurn.AddMinutes(-30));
        DailyController.UpdateAvailableAttempts();
        DailyController.TodayHighscore = 12;
        // The daily board is chosen by the last attempt's date, so its file must be registered
        // before the game opens.
        FlowWorld.RegisterLevel(LoadGame.DailyBonusLevel(DailyController.LastAttempt));
        Achievements.instance!.Connect();
        world.OpenGame(GamePage.GameMode.Daily);

        // The game began at 07:29. A win at 07:50 is on the same daily date and replaces 12 with
        // 5; at 08:01 the day has turned and 12 stays in both places.
        At(new DateTime(2026, 3, 10, wonAtHour, wonAtMinute, 0, DateTimeKind.Utc));
        world.Win(stepsMade: 5, withTask: false);

        Assert.Equal(stored ? 5 : 12, DailyController.TodayHighscore);
        Assert.Equal(stored ? 5 : 12, LocalGameServices.Current.PlayerScore(DailyController.LeaderboardId, todayOnly: false).Score);
    }

    /// <summary>
    /// Freezes the game's clock at the given instant until the next call.
    /// </summary>
    private static void At(DateTime utc) => GameClock.Read = () => utc;
}

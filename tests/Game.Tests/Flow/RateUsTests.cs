using Data;
using Game.Tests.Flow.Pages;
using Sharing;
using Storage;

namespace Game.Tests.Flow;

using RateUsPopup = Pages.RateUsPopup;

/// <summary>When the rating popup is offered: the campaign's rhythm, the daily wins, the day between offers and the player's rating.</summary>
public sealed class RateUsTests : IDisposable
{
    private static readonly DateTime FirstDay = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly FlowWorld world = new();

    public RateUsTests() => On(FirstDay);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheCampaignOffersAfterTheThirdWinAndThenOnlyAtAHigherLevelOfItsRhythm()
    {
        var offersAfter = new List<int>();
        foreach (var level in new[] { 2, 3, 4 })
        {
            WinCounting(level, offersAfter);
        }

        // Two days on, the day rule no longer blocks: 7 is off the rhythm, 8 offers, and 3 fails
        // because it is below the stored 8.
        On(FirstDay.AddDays(2));
        foreach (var level in new[] { 7, 8, 3 })
        {
            WinCounting(level, offersAfter);
        }

        Assert.Equal([3, 8], offersAfter);
        Assert.Equal(8, LocalStorage.Social.RatePopupLastLevel);
    }

    /// <summary>
    /// An offer on the 10th also blocks the 11th; the 12th is the first day that offers again.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheDayOfAnOfferIsKeptSoNoSecondOfferComesTheSameDay(int daysLater, bool offered)
    {
        RateUsManager.ShowRateUsFromTorunament();
        Assert.Equal((1, FirstDay.Day), (RateUsPopup.Openings, LocalStorage.Social.RatePopupLastDay));

        On(FirstDay.AddDays(daysLater));
        RateUsManager.ShowRateUsFromTorunament();

        Assert.Equal(offered ? 2 : 1, RateUsPopup.Openings);
    }

    [Fact]
    public void OnceThePlayerHasRatedNoOfferComes()
    {
        LocalStorage.Social.RepeatRateUs = false;

        RateUsManager.ShowRateUsFromTorunament();
        WinCounting(3, []);

        Assert.Equal(0, RateUsPopup.Openings);
    }

    private static void On(DateTime utc) => GameClock.Read = () => utc;

    private void WinCounting(int level, List<int> offersAfter)
    {
        FlowWorld.RegisterLevel(level);
        LevelData.SetInfo(level, "100");
        // The counter is static and keeps growing within a test, so only the difference tells
        // whether this level offered.
        var before = RateUsPopup.Openings;
        world.Play(level);
        world.Leave();
        if (RateUsPopup.Openings > before)
        {
            offersAfter.Add(level);
        }
    }
}

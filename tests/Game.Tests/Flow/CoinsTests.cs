/*
 * Checks the coin balance, the reward banner and the purchase of three extra steps after a lost
 * level. Every test gets its own FlowWorld, because xUnit builds a new instance of the class for
 * each case and disposes it afterwards. Awards reach the balance only when the host runs a frame,
 * so the tests step or settle the host between an action and its assertion. The purchase tests
 * first call LoseLevel to reach the failure page and then click the button from Offer.
 */
using Engine;
using Game.Tests.Flow.Pages;
using Orvane.UI;
using Storage;
using Xunit;

namespace Game.Tests.Flow;

// The game has its own campaign failure page by that name; these tests mean the stand-in.
using FailureAdventurePage = Pages.FailureAdventurePage;

public sealed class CoinsTests : IDisposable
{
    private readonly FlowWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("lots")]
    [InlineData("99999999999")]
    public void AnUnreadableBalanceReadsAsTheFirstRunBalanceAndIsOverwrittenOnlyByTheNextChange(string stored)
    {
        // Written straight to storage before the first read. The three cases are empty text,
        // letters, and a number too large for an int.
        DataBase.SetString(LocalStorage.Currency.GoldKey, stored);

        Assert.Equal(750, Shop.Gold);
        Assert.Equal(750, Shop.Gold);
        // Two reads above, yet one warning: the fallback to 750 is logged once, and the bad text
        // stays stored until a change replaces it.
        Assert.Single(world.Host.Log, entry => entry.Type == LogType.Warning && entry.Message.Contains("coin balance", StringComparison.Ordinal));
        Assert.Equal(stored, DataBase.GetString(LocalStorage.Currency.GoldKey));

        Shop.Add(50);
        world.Host.Step();

        // The change counts from the fallback balance: 750 + 50 = 800.
        Assert.Equal("800", DataBase.GetString(LocalStorage.Currency.GoldKey));
    }

    [Fact]
    public void AwardsOfOneFrameLandTogetherWithOneEventAndOneBanner()
    {
        var coinText = new GameObject("Coins").AddComponent<Text>();
        coinText.GameObject.AddComponent<CoinsUI>();
        var events = 0;
        Events.OnGoldCountersEvent += () => events++;

        Shop.Add(50);
        Shop.Add(50);
        // No frame has run yet, so both awards are still pending.
        Assert.Equal(750, Shop.Gold);
        world.Host.Step(3);

        // 750 + 50 + 50 = 850, with one event for the pair; the banner likewise shows the sum,
        // 100.
        Assert.Equal((850, 1, "850"), (Shop.Gold, events, coinText.Value));
        Assert.Equal("+" + LocalizationText.GetText("conisprice").Replace("@", "100", StringComparison.Ordinal), RewardIndicator.Instance.Label);
    }

    [Fact]
    public void TheBannerSlidesDownAndBackAndAShowDuringTheSlideStartsFromWhereItIs()
    {
        var banner = RewardIndicator.Instance;
        banner.ShowLabel("one");
        world.Host.RunFor(1f);
        var partWay = banner.Transform.LocalPosition.Y;
        Assert.InRange(partWay, -1.5f, -0.01f);

        banner.ShowLabel("two");
        world.Host.RunFor(0.05f);
        // Y falls as the banner slides out. Just after the second show it must be no higher than
        // partWay; a restart from the rest position at 0 would fail here.
        Assert.InRange(banner.Transform.LocalPosition.Y, -1.5f, partWay);

        world.Host.RunFor(4.5f);
        Assert.Equal(0f, banner.Transform.LocalPosition.Y, 3);
        Assert.Equal("two", banner.Label);
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void ThreeExtraStepsGoOnWithTheLostBoardOnlyWhenTheCoinsCoverThem(int coins, bool continues)
    {
        var board = LoseLevel(coins);

        Offer().Click();
        world.Settle();

        // The price is 500: 500 coins drop to 0, while 499 stay untouched and the failure page
        // remains on top.
        Assert.Equal(continues ? 0 : coins, Shop.Gold);
        Assert.Equal(continues, BasePage.TopPage is GamePage);
        Assert.Same(board, Pigmora2.GameController.Level);
        Assert.Equal(continues ? 3 : 0, Pigmora2.GameController.StepsAvailable);
        Assert.Equal(continues, world.Analytics.Calls.Any(call => call.Contains("3Steps_level_2", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASecondTapWhoseReopenIsRefusedTakesNoCoins()
    {
        LoseLevel(coins: 1000);
        var offer = Offer();

        offer.Click();
        // Clicked again before any frame has run. 1000 coins would cover both taps, so a balance
        // of 500 shows that one was charged.
        offer.Click();
        world.Settle();

        Assert.Equal(500, Shop.Gold);
        Assert.Equal(3, Pigmora2.GameController.StepsAvailable);
        Assert.Single(world.Analytics.Calls, call => call.Contains("3Steps_level_2", StringComparison.Ordinal));
    }

    private Pigmora2.Level LoseLevel(int coins)
    {
        Shop.Gold = coins;
        world.OpenGame(GamePage.GameMode.Adventure, 2);
        var level = Pigmora2.GameController.Level;
        // Uses up the whole step allowance, so any steps available later come from the purchase.
        Pigmora2.GameController.CurrentPlayer.stepsMade = level.currentSubLevel!.steps;
        GameController.InvokeLose(Reason.GameOver);
        world.Settle();
        Assert.IsType<FailureAdventurePage>(BasePage.TopPage);
        return level;
    }

    private static Add3StepsButtonClick Offer() => new GameObject("Add3Steps").AddComponent<Add3StepsButtonClick>();
}

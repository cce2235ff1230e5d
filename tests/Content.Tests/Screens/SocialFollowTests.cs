/*
 * Drives the follow popup and the share button through a headless game whose settings file names
 * test addresses. The world comes from StartWorld.Returning, so that file is written during a
 * first start and lies in the data folder before the start under test. The constructor then fixes
 * the game clock on FirstDay, and tests move it with On where the day matters. Win brings a level
 * to its victory page, after which a test waits for the popup or for its absence. Results are read
 * from the shop's gold, LocalStorage, the recorded analytics calls and the addresses handed to the
 * browser.
 */
using Engine;
using Orvane.UI;
using Platform.Browser;
using Platform.Sharing;
using Storage;
using Social = ServiceSubscriptionPopup.SocialType;

namespace Content.Tests.Screens;

/// <summary>The follow popup after campaign wins, its networks one after another with their addresses from the settings, its day rule, and the share button's post.</summary>
public sealed class SocialFollowTests : IDisposable
{
    private const string InstagramPage = "https://social.test/instagram";
    private const string YouTubePage = "https://social.test/youtube";
    private const string SharedLink = "https://short.test/pigmora";
    private static readonly DateTime FirstDay = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The setup runs while the first start is still alive, so Runtime.Current.DataPath is the
    /// folder the second start reopens. The Facebook entry has a file scheme on purpose: it feeds
    /// the test of the refused address.
    /// </summary>
    private readonly StartWorld world = StartWorld.Returning(() => File.WriteAllText(
        Path.Combine(Runtime.Current.DataPath, WebAddresses.FileName),
        $$"""{"Instagram": "{{InstagramPage}}", "YouTube": "{{YouTubePage}}", "SharedLink": "{{SharedLink}}", "Facebook": "file:///etc/passwd"}"""));

    /// <summary>
    /// Runs after the field initializers, so the world is already built when the clock is replaced,
    /// and the frames a test runs see the fixed date.
    /// </summary>
    public SocialFollowTests() => On(FirstDay);

    public void Dispose() => world.Dispose();

    private static ServiceSubscriptionPopup Popup => BasePopup.Get<ServiceSubscriptionPopup>()!;

    /// <summary>Closed and moved away: its close has completed.</summary>
    private static bool PopupGone => Popup.State == ViewState.Close && !Engine.Tweening.Tween.IsTweening(Popup.Transform);

    /// <summary>
    /// Cuts a recorded line at its first space: "social_view_showed level=21 network=1 time=0"
    /// becomes "social_view_showed". The lists below therefore compare names and order without
    /// parameters.
    /// </summary>
    private IEnumerable<string> SocialEvents => world.Analytics.Calls.Where(call => call.StartsWith("social_", StringComparison.Ordinal)).Select(call => call.Split(' ')[0]);

    [Fact]
    public void AWinOnTheRhythmOffersInstagramAndComingBackFromItsPagePaysFiftyCoinsOnce()
    {
        world.WaitForMenu();
        var coins = Shop.Gold;
        Win(21);
        Assert.True(world.Host.RunUntil(() => BasePopup.IsOpen<ServiceSubscriptionPopup>()), "No follow popup after the win of level 21.");
        Assert.Equal(Social.Instagram, Popup.Social);
        Assert.Equal("+50", Popup._priceText!.Value);
        Assert.Equal(ServiceSubscriptionPopup.IconName(Social.Instagram), Popup._socialImage!.CurrentSprite!.Name);
        Assert.Equal((21, FirstDay), (LocalStorage.ServiceSubscription.LastShowLevel, LocalStorage.ServiceSubscription.LastShowDate));

        world.Tap(Popup._subscribeButton!.Transform, LayerManager.Popup);
        Assert.Equal([InstagramPage], world.Opened);
        // Plays the trip to the browser as the platform reports it: focus lost, paused, resumed,
        // focus regained. The popup takes this return as the visit.
        Application.SetFocus(false);
        Application.SetPaused(true);
        Application.SetPaused(false);
        Application.SetFocus(true);
        Assert.True(world.Host.RunUntil(() => PopupGone), "The popup stayed after the player came back.");

        // The balance grows by a single reward; paying once for the resume and again for the focus
        // would show here as twice the reward.
        Assert.Equal(coins + ServiceSubscriptionPopup.Reward, Shop.Gold);
        Assert.False(ServiceSubscriptionPopup.GetNeedShow(Social.Instagram));
        Assert.Equal(["social_view_showed", "social_subscribe_clicked", "social_app_minimized", "social_close_clicked", "social_view_closed"], SocialEvents);
        Assert.Contains("social_view_showed level=21 network=1 time=0", world.Analytics.Calls);

        // The clock moves on a day because the day rule allows no second offer on the date of the
        // last one. Instagram has been visited by now, so the offer passes to YouTube.
        On(FirstDay.AddDays(1));
        Win(26);
        Assert.True(world.Host.RunUntil(() => BasePopup.IsOpen<ServiceSubscriptionPopup>()), "No follow popup after the win of level 26.");
        Assert.Equal(Social.YouTube, Popup.Social);
        world.Tap(Popup._subscribeButton!.Transform, LayerManager.Popup);
        Assert.Equal([InstagramPage, YouTubePage], world.Opened);
    }

    [Fact]
    public void ClosedWithTheBackKeyTheNetworkStaysOnOfferForTheNextDueShowing()
    {
        world.WaitForMenu();
        Win(21);
        Assert.True(world.Host.RunUntil(() => BasePopup.IsOpen<ServiceSubscriptionPopup>()));
        // Lets a second of frames pass, so that the key is not pressed on the very frame in which
        // the popup first counts as open.
        world.Host.RunFor(1f);
        world.Host.PressKey(KeyCode.Escape);
        Assert.True(world.Host.RunUntil(() => PopupGone), "The back key left the popup open.");

        Assert.True(ServiceSubscriptionPopup.GetNeedShow(Social.Instagram));
        Assert.Equal(["social_view_showed", "social_close_clicked", "social_view_closed"], SocialEvents);
        Assert.Empty(world.Opened);
        // Showing the popup does not use a network up; without a visit Instagram is still the next
        // one.
        Assert.Equal(Social.Instagram, ServiceSubscriptionPopup.GetNextSocialType());
    }

    // The last showing was at 23:30 UTC. The next offer waits for the next day in UTC, whatever the
    // machine's own time zone makes of either moment.
    [Theory]
    [InlineData(20, false)]
    [InlineData(40, true)]
    [InlineData(60 * 24, true)]
    public void TheDayRuleReadsTodayInUtcLikeTheStoredShowing(int minutesLater, bool offered)
    {
        world.WaitForMenu();
        // From 23:30, 20 minutes lead to 23:50 on the same date and no offer, while 40 minutes
        // lead to 00:10 on 11 March and an offer, long before 24 hours are over.
        var shown = new DateTime(2026, 3, 10, 23, 30, 0, DateTimeKind.Utc);
        LocalStorage.ServiceSubscription.LastShowLevel = 16;
        LocalStorage.ServiceSubscription.LastShowDate = shown;
        On(shown.AddMinutes(minutesLater));
        // The level is set by hand and Show is called directly, so no win has to be played. It is
        // 21 in all three cases, which leaves the date as the difference between them.
        GameController.instance!.current_level = 21;

        ServiceSubscriptionPopup.Show();
        world.Host.RunFor(1f);

        Assert.Equal(offered, BasePopup.IsOpen<ServiceSubscriptionPopup>());
        // A refused showing must leave the stored level at 16; an opened one replaces it with 21.
        Assert.Equal(offered ? 21 : 16, LocalStorage.ServiceSubscription.LastShowLevel);
    }

    [Fact]
    public void AnIdleFollowPopupAllocatesNothingPerFrame()
    {
        world.WaitForMenu();
        Win(21);
        Assert.True(world.Host.RunUntil(() => BasePopup.IsOpen<ServiceSubscriptionPopup>()));
        // Nine seconds pass first, so that what the opening allocates stays out of the measured
        // frames.
        world.Host.RunFor(9f);

        Assert.Equal(0L, Allocations.OverIdleFrames(() => world.Host.Step(300)));
    }

    [Fact]
    public void WithEveryNetworkVisitedNothingOpensAndNothingIsStored()
    {
        world.WaitForMenu();
        foreach (var network in ServiceSubscriptionPopup.OfferOrder)
        {
            ServiceSubscriptionPopup.SetNeedShow(network, false);
        }

        Win(21);
        world.Host.RunFor(2f);

        Assert.False(BasePopup.IsOpen<ServiceSubscriptionPopup>());
        // Level 0 and DateTime.MinValue stand for no showing so far, so a win with nothing to
        // offer must not count as one for the day rule.
        Assert.Equal((0, DateTime.MinValue), (LocalStorage.ServiceSubscription.LastShowLevel, LocalStorage.ServiceSubscription.LastShowDate));
    }

    [Fact]
    public void TheFacebookAddressThatIsNoWebPageIsRefusedAndTheBuiltInOneStays()
    {
        world.WaitForMenu();
        Assert.Equal(WebAddresses.BuiltInFacebook, WebAddresses.Current.Facebook);
        // Both fragments must be in the same log line, which ties the refusal to the Facebook
        // entry.
        Assert.Contains(world.Host.LogMessages, line => line.Contains("\"Facebook\"", StringComparison.Ordinal) && line.Contains("not an http or https address", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShareButtonWritesThePostWithItsLinkIntoTheDataFolder()
    {
        world.Tap(world.WaitForMenu().SettingButton!.Transform, LayerManager.Page);
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<SettingPage>() is { State: ViewState.Open } open && !Engine.Tweening.Tween.IsTweening(open.Center!)));
        var share = BasePage.GetPage<SettingPage>()!.GetComponentsInChildren<TwitterButtonClick>().Single();

        world.Tap(share.Transform, LayerManager.Page);

        var post = Assert.Single(Directory.GetFiles(Path.Combine(world.DataFolder, ShareSheet.FolderName), "*.txt"));
        // The link is the SharedLink of the settings file, so the comparison also shows that the
        // post takes its address from there.
        Assert.Equal(
            "Pigmora\n" + LocalizationText.GetText("posting") + " " + SharedLink + " #android #ios #amazon #tvOS #Pigmora\n",
            File.ReadAllText(post));
        Assert.Contains("screen_change screen=UniversalPost", world.Analytics.Calls);
    }

    /// <summary>
    /// The clock stands still at this moment, however many frames run, until the next call.
    /// </summary>
    private static void On(DateTime utc) => GameClock.Read = () => utc;

    /// <summary>
    /// Waits until the button row accepts input, then declares the victory directly instead of
    /// playing the board. It returns once the victory page is open and does not wait for the follow
    /// popup, which callers check themselves.
    /// </summary>
    private void Win(int level)
    {
        AdventureLevelController.OpenAdventure(level);
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<GamePage>() is { State: ViewState.Open } page && page._gameButtonManager!.Interactively), $"Level {level} never came up.");
        GameController.InvokeVictory(Reason.GameOver);
        Assert.True(world.Host.RunUntil(() => BasePage.GetPage<VictoryAdventurePage>() is { State: ViewState.Open }), $"The win of level {level} shows no victory page.");
    }
}

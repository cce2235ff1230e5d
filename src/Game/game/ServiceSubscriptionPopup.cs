/*
 * Decides when to invite the player to a social network, shows the invitation and pays for the
 * return from the browser. A finished opening of the victory page leads to the static Show, which
 * checks level, day and network, stores the showing and opens the popup with both parameters. The
 * subscribe button opens the address and waits for focus; the first return clears the network's
 * flag and, a frame later, pays and closes. The focus handler and the analytics listener live for
 * one showing and must be released when it ends.
 */
using System.Globalization;
using Engine.Sprites;
using Orvane;
using Orvane.UI;
using Platform.Browser;
using Services.Analytics;
using Storage;

/// <summary>
/// The invitation, after some campaign wins, to follow the game on one social network at a time;
/// coming back from the network's page pays 50 coins, once per network. It watches every page that
/// finishes opening and makes its offer only after the campaign victory page.
/// </summary>
public class ServiceSubscriptionPopup : AnimatedPopup
{
    public const string StateTypeParam = "State";
    public const string LevelTypeParam = "Level";
    public const int Reward = 50;
    public const int StartFromLevel = 5;
    public const int ShowAfterEach = 5;

    public Button? _subscribeButton;

    public Text? _priceText;

    public BaseSprite? _socialImage;

    private readonly Dictionary<SocialType, int> _spriteindexs = new();

    /// <summary>
    /// Filled in OnCreate, one address for each network in OfferOrder; a network added to the enum
    /// needs an entry here too.
    /// </summary>
    private readonly Dictionary<SocialType, string> _urls = new();

    private SocialType _social = SocialType.Instagram;

    private ServicePopupAnalytics? _analytics;

    /// <summary>
    /// True exactly while OnFocus is attached, so that it is added once and removed once.
    /// </summary>
    private bool _listeningToFocus;

    /// <summary>
    /// The numbers are sent in the analytics reports, so renumbering would change what the reported
    /// values mean.
    /// </summary>
    public enum SocialType
    {
        Facebook = 0,
        Instagram = 1,
        YouTube = 2,
    }

    /// <summary>The order in which the networks are offered.</summary>
    public static IReadOnlyList<SocialType> OfferOrder { get; } = [SocialType.Instagram, SocialType.YouTube, SocialType.Facebook];

    public SocialType Social => _social;

    /// <summary>The offer after a campaign win, when the rhythm, the day and a network still to offer allow it.</summary>
    public static void Show()
    {
        // Without a running game the level counts as 0.
        var level = GameController.instance?.current_level ?? 0;
        if (!AdventureLevelController.CanShowPopup(StartFromLevel, ShowAfterEach, level, LocalStorage.ServiceSubscription.LastShowLevel))
        {
            return;
        }

        // The last showing is stored in UTC, so today is read in UTC too: a local date would let a
        // second offer through on the same day, or hold one back a day, near midnight.
        var now = GameClock.UtcNow;
        // Whole days are compared, so an offer at 23:50 UTC allows another at 00:10. A clock set
        // back to before the last showing also holds the offer until that day has passed.
        if (now.Date <= LocalStorage.ServiceSubscription.LastShowDate.Date)
        {
            return;
        }

        // Checked before anything is stored: once no network is left, the last level and date stay
        // as they were.
        if (GetNextSocialType() is not { } network)
        {
            return;
        }

        // Stored when the offer is made, not when it is accepted, so an invitation that is simply
        // closed still uses up the day.
        LocalStorage.ServiceSubscription.LastShowLevel = level;
        LocalStorage.ServiceSubscription.LastShowDate = now;
        var parameters = new ViewParam();
        parameters.Add(StateTypeParam, network);
        parameters.Add(LevelTypeParam, level);
        Open<ServiceSubscriptionPopup>(parameters, closeLast: false);
    }

    public static SocialType? GetNextSocialType()
    {
        // The first network not yet paid for wins. Closing the popup does not clear its flag, so
        // Instagram keeps coming until the player has returned from its page, then YouTube, then
        // Facebook.
        foreach (var network in OfferOrder)
        {
            if (GetNeedShow(network))
            {
                return network;
            }
        }

        return null;
    }

    /// <summary>
    /// The stored value runs opposite to its key's wording: true, also the default, means still to
    /// be offered, and false means done.
    /// </summary>
    public static bool GetNeedShow(SocialType network) => DataBase.GetBool(GetShowKey(network), true);

    public static void SetNeedShow(SocialType network, bool value) => DataBase.SetBool(GetShowKey(network), value);

    public static string GetShowKey(SocialType network) => "IsSocialSubscribed[" + ToString(network) + "]";

    /// <summary>
    /// These strings become part of the stored keys, such as IsSocialSubscribed[Youtube]. Changing
    /// the spelling, even the small t, would lose the flag, and the network would be offered and
    /// paid for again.
    /// </summary>
    public static string ToString(SocialType network) => network switch
    {
        SocialType.Facebook => "Facebook",
        SocialType.Instagram => "Instagram",
        SocialType.YouTube => "Youtube",
        _ => throw new ArgumentOutOfRangeException(nameof(network), network, null),
    };

    public static string IconName(SocialType network) => network switch
    {
        SocialType.Facebook => "fb_icon",
        SocialType.Instagram => "inst_icon",
        SocialType.YouTube => "yt_icon",
        _ => throw new ArgumentOutOfRangeException(nameof(network), network, null),
    };

    public override void OnCreate()
    {
        // The handler is static, but only a created popup attaches it: no offer follows a victory
        // page until an instance exists, and OnDestroy detaches it again.
        BasePage.OpenComplete += OnPageOpenComplete;
        if (_socialImage?.Collection is { } icons)
        {
            foreach (var network in OfferOrder)
            {
                _spriteindexs[network] = icons.GetSpriteIdByName(IconName(network));
            }
        }

        var addresses = WebAddresses.Current;
        _urls[SocialType.Instagram] = addresses.Instagram;
        _urls[SocialType.YouTube] = addresses.YouTube;
        _urls[SocialType.Facebook] = addresses.Facebook;
        base.OnCreate();
    }

    public override void OnOpenStart(ViewParam param)
    {
        if (_subscribeButton is not null)
        {
            // Paired with the removal in OnCloseComplete, so a popup that is reopened does not
            // gather handlers.
            _subscribeButton.ClickOnce += OnSubscribeButtonClick;
        }

        _social = param.GetValueOrDefault(StateTypeParam, SocialType.Instagram);
        var level = param.GetValueOrDefault(LevelTypeParam, 0);
        // The icon is changed only when the name was found in the collection; with a missing or
        // negative id the sprite stays as it is.
        if (_socialImage?.Collection is { } icons && _spriteindexs.TryGetValue(_social, out var icon) && icon >= 0)
        {
            _socialImage.SetSprite(icons, icon);
        }

        if (_priceText is not null)
        {
            _priceText.Value = "+" + Reward.ToString(CultureInfo.InvariantCulture);
        }

        // The reports of an earlier showing must stop listening before they are replaced, or they
        // would go on reporting minimising with the old level and network.
        _analytics?.StopListening();
        _analytics = new ServicePopupAnalytics(level, _social);
        _analytics.TrackOpen();
        base.OnOpenStart(param);
    }

    public override void BackPressed()
    {
        GameSound.NegativeClick();
        _analytics?.TrackClickClose();
        base.BackPressed();
    }

    public override void OnCloseComplete()
    {
        // Once the popup has closed, a later return to the game must not pay, so the wait for
        // focus ends here.
        StopListeningToFocus();
        if (_subscribeButton is not null)
        {
            _subscribeButton.ClickOnce -= OnSubscribeButtonClick;
        }

        _analytics?.TrackCloseComplete();
        base.OnCloseComplete();
    }

    protected override void OnDestroy()
    {
        BasePage.OpenComplete -= OnPageOpenComplete;
        StopListeningToFocus();
        _analytics?.StopListening();
        base.OnDestroy();
    }

    private static void OnPageOpenComplete(BasePage page)
    {
        if (page is VictoryAdventurePage)
        {
            Show();
        }
    }

    private void OnSubscribeButtonClick()
    {
        // Attached before the browser opens, so the return cannot be missed, and only once, so a
        // repeated tap does not lead to a second payment.
        if (!_listeningToFocus)
        {
            MainThreadHelper.OnFocus += OnFocus;
            _listeningToFocus = true;
        }

        WebBrowser.Open(_urls.GetValueOrDefault(_social));
        _analytics?.TrackClickSubscribe();
    }

    // The player is paid for coming back, whether or not they followed: nothing can tell.
    private void OnFocus(bool focused)
    {
        // Losing focus raises the same event with false, as when the browser comes to the front;
        // only the return counts.
        if (!focused)
        {
            return;
        }

        // Detached first, so that focus changing again before the popup has closed cannot pay
        // twice. The flag is cleared at once, while the coins, the closing and the sound wait for
        // the next frame.
        StopListeningToFocus();
        SetNeedShow(_social, false);
        DelayedCall.OnNextFrameRun(() =>
        {
            Shop.Add(Reward);
            BackManager.Back(this);
            GameSound.Donate();
        });
    }

    private void StopListeningToFocus()
    {
        if (_listeningToFocus)
        {
            MainThreadHelper.OnFocus -= OnFocus;
            _listeningToFocus = false;
        }
    }

    /// <summary>The popup's reports of one showing, each with its level, network and the seconds since it opened.</summary>
    public sealed class ServicePopupAnalytics
    {
        private readonly int _level;
        private readonly SocialType _network;
        private readonly AppMinimizedListener _minimized;
        /// <summary>
        /// Stays at the minimum date until TrackOpen, which therefore has to come before the other
        /// reports: Now would otherwise count from year 1.
        /// </summary>
        private DateTime _openPageTime = DateTime.MinValue;

        public ServicePopupAnalytics(int level, SocialType network)
        {
            (_level, _network) = (level, network);
            _minimized = new AppMinimizedListener(OnAppMinimized);
        }

        public float Now => (float)(GameClock.UtcNow - _openPageTime).TotalSeconds;

        public void TrackOpen()
        {
            // Taken before the first report, so the opening is sent with a time of about zero.
            _openPageTime = GameClock.UtcNow;
            _minimized.Start();

            TrackEvent("social_view_showed");
        }

        public void TrackClickSubscribe() => TrackEvent("social_subscribe_clicked");

        public void TrackClickClose() => TrackEvent("social_close_clicked");

        public void TrackCloseComplete()
        {
            // Listening ends before the last report, so no minimising is reported after the view
            // has closed.
            StopListening();
            TrackEvent("social_view_closed");
        }

        public void StopListening() => _minimized.Stop();

        private void OnAppMinimized() => TrackEvent("social_app_minimized");

        private void TrackEvent(string name) => AnalyticsController.CustomEvent(name, new Dictionary<string, object>
        {
            ["level"] = _level,
            ["network"] = (int)_network,
            ["time"] = Now,
        });
    }
}

/*
 * Passes achievement unlocks, the campaign score and requests for a screen on to the current game
 * services. Start subscribes to connection changes and OnDestroy unsubscribes; a sign-in found at
 * Start or reported later ends in OnConnected. Other code reaches the component through the static
 * instance, while PostTopLevel works without one.
 */
using Platform.GameServices;

/// <summary>
/// The achievements and leaderboards on the platform's game services: nothing is unlocked or posted
/// while the player is not signed in, and nothing is kept for later; signing in posts the daily score.
/// </summary>
public class Achievements : Behaviour
{
    public const string TopLevelLeaderboard = "TopLevel";

    public const string MultiplayerWinsLeaderboard = "MultiplayerWins";

    /// <summary>
    /// The texts are the very ids handed to UnlockAchievement, so editing one changes what is
    /// unlocked. Report indexes the table directly, and a missing key throws KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<AchievementType, string> Ids = new Dictionary<AchievementType, string>
    {
        [AchievementType.Restarter] = "Restarter",
        [AchievementType.NiceWork] = "Nice work",
        [AchievementType.Unlocked] = "Unlocked",
        [AchievementType.OnePicture] = "One picture",
        [AchievementType.BitOfArt] = "A bit of art",
        [AchievementType.ColorWall] = "Color wall",
        [AchievementType.Gallery] = "Gallery",
        [AchievementType.FullCollection] = "Full Collection",
        [AchievementType.ColorfulLife] = "Colorful life",
        [AchievementType.CollectAll] = "Collect all",
        [AchievementType.Duel] = "Duel",
        [AchievementType.JustRobot] = "Just a robot",
        [AchievementType.Gladiator] = "Gladiator",
        [AchievementType.BestOfTheBest] = "Best of the best",
    };

    /// <summary>
    /// Null before Awake and after OnDestroy, so callers use a null-conditional call.
    /// </summary>
    public static Achievements? instance;

    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same object; null when Start never
    /// ran.
    /// </summary>
    private LocalGameServices? _services;

    /// <summary>The campaign levels passed so far, the score of the level leaderboard.</summary>
    public static int LevelsCount
        => Enumerable.Range(AdventureLevelController.MinLevel, AdventureLevelController.MaxLevel).Count(level => Data.LevelData.IsPass(Data.LevelData.GetInfo(level)));

    private static LocalGameServices Services => LocalGameServices.Current;

    /// <summary>Posts the number of passed campaign levels, when signed in.</summary>
    public static void PostTopLevel()
    {
        if (Services.IsSignedIn)
        {
            // The score is counted afresh at each post, and gaps do not matter: three passed
            // levels with unpassed ones between them score 3.
            Services.SubmitScore(TopLevelLeaderboard, LevelsCount);
        }
    }

    public void Report(AchievementType achievement)
    {
        // Logged before the sign-in check, so the line appears even when nothing is unlocked.
        Debug.Log($"Achievment : {achievement}");
        if (Services.IsSignedIn)
        {
            Services.UnlockAchievement(Ids[achievement]);
        }
    }

    public void OpenAnievements()
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.Achievments);
        Services.ShowAchievements();
    }

    public void OnClickLeaderboards()
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.Leaderboards);
        if (Services.IsSignedIn)
        {
            Services.ShowLeaderboards();
        }
        else
        {
            // The request is not remembered: OnConnected opens no leaderboard, so the player has
            // to click again after signing in.
            Connect();
        }
    }

    public void OpenMultiplayerLeaderboard()
    {
        MyAnalitics.SendScreen(MyAnalitics.Screen.Leaderboards);
        if (Services.IsSignedIn)
        {
            Services.ShowLeaderboard(MultiplayerWinsLeaderboard);
        }
        else
        {
            Connect();
        }
    }

    public void OpenGamecenter() => SignInToggle.Toggle(positiveWhenSignedIn: true);

    public void Connect() => Services.SignIn();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        _services = Services;
        _services.ConnectionStateChanged += ActionConnectionResultReceived;
        // A sign-in completed before the subscription raises no event for this component, so the
        // state is checked once by hand.
        if (_services.IsSignedIn)
        {
            OnConnected();
        }
    }

    protected override void OnDestroy()
    {
        if (_services is not null)
        {
            _services.ConnectionStateChanged -= ActionConnectionResultReceived;
        }

        // A newer component may already have replaced this one in Awake; its registration must
        // stay.
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void OnConnected()
    {
        DailyController.PostDailyLeaderboard();
        Debug.Log("Connected!");
    }

    private void ActionConnectionResultReceived(bool connected)
    {
        // A lost connection needs no work, since the posting methods ask for the sign-in state
        // each time.
        if (connected)
        {
            OnConnected();
        }
    }
}

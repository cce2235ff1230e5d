using Platform.RemoteSettings;
using RemoteConfig.Localization;

namespace RemoteConfig;

/// <summary>
/// The game's remote values with their built-in defaults. The properties are made (and subscribed
/// to the service) on first use, before <see cref="Init"/> subscribes the manager's own report, so
/// handlers of <see cref="Update"/> always see refreshed values.
/// </summary>
public static class RemoteConfigManager
{
    public static event Action Update
    {
        add => Values.Update += value;
        remove => Values.Update -= value;
    }

    public static RemoteBool ShowTutorialText => Values.ShowTutorialText;

    public static RemoteInt DailyAttempts => Values.DailyAttempts;

    public static RemoteInt OneAttemptPrice => Values.OneAttemptPrice;

    public static RemoteInt PvpRewardCoins => Values.PvpRewardCoins;

    public static RemoteInt PvpRewardWins => Values.PvpRewardWins;

    public static RemoteInt PvpPrice => Values.PvpPrice;

    public static RemoteInt PvpReward => Values.PvpReward;

    public static RemoteInt PvpBigPrice => Values.PvpBigPrice;

    public static RemoteInt PvpBigReward => Values.PvpBigReward;

    public static RemoteLocalization RemoteLocalization => Values.RemoteLocalization;

    private static Properties Values => Runtime.Current.Service<Properties>();

    /// <summary>Start-up hook: reports the service's updates to the manager's handlers.</summary>
    public static void Init()
    {
        var values = Values;
        if (!values.Subscribed)
        {
            values.Subscribed = true;
            RemoteSettingsService.Updated += RemoteSettingsUpdated;
        }
    }

    public static void RemoteSettingsUpdated() => Values.Update?.Invoke();

    /// <summary>Most attempts or wins a remote value may ask for.</summary>
    public const int MostCount = 1000;

    /// <summary>Most coins a remote price or reward may be: far below what a coin count can hold, so sums cannot overflow.</summary>
    public const int MostCoins = 1_000_000;

    private sealed class Properties
    {
        public readonly RemoteBool ShowTutorialText = new("ShowTutorialText", true);
        public readonly RemoteInt DailyAttempts = new("DailyAttempts", 3, 1, MostCount);
        public readonly RemoteInt OneAttemptPrice = new("OneAttemptPrice", 100, 1, MostCoins);
        public readonly RemoteInt PvpRewardCoins = new("PvpRewardCoins", 15, 0, MostCoins);
        public readonly RemoteInt PvpRewardWins = new("PvpRewardWins", 5, 0, MostCount);
        public readonly RemoteInt PvpPrice = new("PvpPrice", 15, 0, MostCoins);
        public readonly RemoteInt PvpReward = new("PvpReward", 25, 0, MostCoins);
        public readonly RemoteInt PvpBigPrice = new("PvpBigPrice", 150, 0, MostCoins);
        public readonly RemoteInt PvpBigReward = new("PvpBigReward", 250, 0, MostCoins);
        public readonly RemoteLocalization RemoteLocalization = new("Localization", RemoteLocalization.EmptyList);

        public Action? Update { get; set; }

        public bool Subscribed { get; set; }
    }
}

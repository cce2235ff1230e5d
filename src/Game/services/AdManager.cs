/// <summary>
/// When an interstitial is due: finished games are counted per kind (in memory, so every run starts
/// at 0), and every third campaign or daily game and every versus game asks for one.
/// </summary>
public static class AdManager
{
    public enum Reason
    {
        Adventure = 0,
        Daily = 1,
        Multiplayer = 2,
    }

    /// <summary>The games counted so far per counter key; the keys -1 to 2 exist from the start.</summary>
    public static IReadOnlyDictionary<int, int> Counters => Counter;

    private static Dictionary<int, int> Counter => Runtime.Current.Service<Counts>().ByKey;

    /// <summary>Counts one finished game of a game page mode; every n-th of its kind asks for an interstitial.</summary>
    public static void UpdateInterstitial(GamePage.GameMode mode)
    {
        if (GetReason(mode) is not { } reason)
        {
            Debug.LogError(DebugExtensions.OutOfRange(nameof(GetReason), mode));
            return;
        }

        var key = (int)reason;
        Counter[key]++;
        if (Counter[key] % GetRequiredAmount(reason) == 0)
        {
            Counter[key] = 0;
            AdNetworkController.ShowInterstitial(GetAdKey(reason));
        }
    }

    public static void ShowVideo(string reason, Action<bool>? completion)
        => Services.Ads.AdsController.ShowRewarderVideo(watched => completion?.Invoke(watched), reason);

    private static Reason? GetReason(GamePage.GameMode mode) => mode switch
    {
        GamePage.GameMode.Adventure => Reason.Adventure,
        GamePage.GameMode.Daily => Reason.Daily,
        GamePage.GameMode.Multiplayer or GamePage.GameMode.PVE or GamePage.GameMode.PVP => Reason.Multiplayer,
        _ => null,
    };

    private static int GetRequiredAmount(Reason reason) => reason == Reason.Multiplayer ? 1 : 3;

    private static string GetAdKey(Reason reason) => reason switch
    {
        Reason.Adventure => "game_adventure",
        Reason.Daily => "game_daily",
        _ => "game_multiplayer",
    };

    private sealed class Counts
    {
        public Dictionary<int, int> ByKey { get; } = new() { [-1] = 0, [0] = 0, [1] = 0, [2] = 0 };
    }
}

using System.Globalization;
using Orvane;
using Storage;

/// <summary>
/// The coin balance and the two ways to change it that the player sees: awards, gathered over a
/// frame into one write and one banner, and spending. Callers check the balance before they spend.
/// </summary>
public static class Shop
{
    public const string CoinsPriceKey = "conisprice";

    /// <summary>
    /// The balance; an unreadable stored text reads as the first-run balance and is logged, and the
    /// stored text stays as it is until the balance next changes.
    /// </summary>
    public static int Gold
    {
        get
        {
            var text = DataBase.GetString(LocalStorage.Currency.GoldKey);
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold))
            {
                return gold;
            }

            ReportUnreadable(text);
            return LocalStorage.Currency.DefaultGold;
        }

        set
        {
            DataBase.SetString(LocalStorage.Currency.GoldKey, value.ToString(CultureInfo.InvariantCulture));
            CoinsUI.Refill();
        }
    }

    /// <summary>The completed-task counter of the campaign, which is stored under this name; not money.</summary>
    public static int Coins => LocalStorage.Adventure.Tasks;

    public static string CoinsPriceText => LocalizationText.GetText(CoinsPriceKey);

    private static PendingAward Pending => Runtime.Current.Service<PendingAward>();

    /// <summary>Awards coins; everything awarded in one frame lands together on the next.</summary>
    public static void Add(int amount)
    {
        var pending = Pending;
        pending.Amount += amount;
        pending.Flush ??= DelayedCall.OnNextFrameRun(FlushAward);
    }

    public static void SpendCoins(int amount)
    {
        Gold -= amount;
        Events.OnGoldCounters();
    }

    /// <summary>Takes the price when the balance covers it; a coin short, nothing is taken.</summary>
    public static bool TrySpend(int price)
    {
        if (Gold < price)
        {
            return false;
        }

        SpendCoins(price);
        return true;
    }

    private static void FlushAward()
    {
        var pending = Pending;
        var amount = pending.Amount;
        pending.Amount = 0;
        pending.Flush = null;
        Gold += amount;
        Events.OnGoldCounters();
        RewardIndicator.Instance.Show(CoinsPriceText.Replace("@", amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    private static void ReportUnreadable(string text)
    {
        var pending = Pending;
        if (pending.UnreadableReported)
        {
            return;
        }

        pending.UnreadableReported = true;
        Debug.LogWarning($"The coin balance \"{text}\" cannot be read; it counts as {LocalStorage.Currency.DefaultGold} until the next change.");
    }

    // An award waits at most one frame; the state belongs to the running game.
    private sealed class PendingAward
    {
        public int Amount { get; set; }

        public Routine? Flush { get; set; }

        public bool UnreadableReported { get; set; }
    }
}

using Orvane.UI;
using Storage;

namespace Sharing;

/// <summary>When the game asks the player to rate it: after wins on the campaign's rhythm and after daily wins, until the player rates.</summary>
public static class RateUsManager
{
    public const int BeginFromLevel = 3;

    public const int ShowAfterEach = 5;

    public const string PopupName = "RateUsPopup";

    /// <summary>Offers may still be made; the master build also keeps a day between offers.</summary>
    public static bool CanShowRateUs => LocalStorage.Social.RepeatRateUs && (!Version.IsMaster || DayAllowsOffer());

    /// <summary>The offer after a campaign win; the highest level offered at is kept.</summary>
    public static void ShowRateFromLevel(int level)
    {
        if (!CanShowRateUs || !AdventureLevelController.CanShowPopup(BeginFromLevel, ShowAfterEach, level, LocalStorage.Social.RatePopupLastLevel))
        {
            return;
        }

        ShowDialog();
        if (LocalStorage.Social.RatePopupLastLevel < level)
        {
            LocalStorage.Social.RatePopupLastLevel = level;
        }
    }

    /// <summary>The offer after a daily win: no level rule.</summary>
    public static void ShowRateUsFromTorunament()
    {
        if (CanShowRateUs)
        {
            ShowDialog();
        }
    }

    /// <summary>
    /// Opens the popup over any popup already shown. The day of the opening is stored, which is
    /// what keeps a second offer from coming the same day.
    /// </summary>
    public static void ShowDialog()
    {
        if (BasePopup.Popups.Keys.FirstOrDefault(popupType => popupType.Name == PopupName) is not { } popupType)
        {
            Debug.LogError($"[Popup] The popup \"{PopupName}\" is not registered; nothing opens.");
            return;
        }

        LocalStorage.Social.RatePopupLastDay = GameClock.UtcNow.Day;
        BasePopup.Open(popupType, null, closeLast: false);
    }

    private static bool DayAllowsOffer() => Math.Abs(LocalStorage.Social.RatePopupLastDay - GameClock.UtcNow.Day) > 1;
}

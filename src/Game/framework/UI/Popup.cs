namespace Orvane.UI;

/// <summary>The plain popup: it jumps into place and away, completing at once.</summary>
public class Popup : BasePopup
{
    private static readonly string[] GamePopups = ["ServiceSubscriptionPopup", "RateUsPopup", "ARSetupPopup"];

    /// <summary>Start-up hook: registers the game's popups, each under "UI/Popup/" and its type name.</summary>
    public static void Initialization()
    {
        foreach (var popupType in ViewTypes.Resolve(GamePopups))
        {
            TypePath[popupType] = "UI/Popup/" + popupType.Name;
        }
    }

    public override void PlayAnimationOpen(View? previous) => ShowAtOnce();

    public override void PlayAnimationClose(View? next) => ParkAtOnce();
}

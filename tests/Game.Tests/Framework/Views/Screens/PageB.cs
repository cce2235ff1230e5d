using Orvane.UI;

namespace Game.Tests.Framework.Views.Screens;

/// <summary>A page that answers the back key by asking for a popup, as an exit question would.</summary>
public sealed class PageB : JournalPage
{
    public override void BackPressed()
    {
        base.BackPressed();
        BasePopup.Open<PopupQ>(null, false);
    }
}
